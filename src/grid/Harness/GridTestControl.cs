namespace Kestrune.Common;

/// <summary>
/// A developer's bench for a <see cref="GridMap"/>: buttons change its resolution or clear it, the mouse drags the boxes
/// below this object, and a label shows the map's status.
/// </summary>
public class GridTestControl : LoadableComponent
{
    public GridMap? Map;
    public Int2[] MapResolutions = [];
    public int MapResolutionIndex;

    /// <summary>Holds the buttons and the label; active while a map is bound.</summary>
    public Transform? PanelT;

    public UiLabel? InfoText;

    readonly RayHit[] hits = new RayHit[100];
    GridTestControlBox[] boxes = [];
    bool isDragging;
    GridTestControlBox? draggingBox;

    /// <summary>Where the pointer last held the box, in world space.</summary>
    Vector3 draggingPos0;

    /// <summary>Binds another map. The boxes are not searched again.</summary>
    public void SetMap(GridMap? map)
    {
        if (map == Map) return;

        Map = map;
        SetResolution();
        RefreshPanel();
    }

    /// <summary>Builds the map again at the chosen resolution.</summary>
    public void SetResolution()
    {
        if (!Map.IsAlive() || MapResolutions is []) return;

        MapResolutionIndex = Maths.Clamp(MapResolutionIndex, 0, MapResolutions.Length - 1);
        Map.UnitSize = MapResolutions[MapResolutionIndex];
        Map.ReloadMap();
    }

    public void OnResolutionUp()
    {
        MapResolutionIndex++;
        SetResolution();
    }

    public void OnResolutionDown()
    {
        MapResolutionIndex--;
        SetResolution();
    }

    public void OnClearMap() => Map.IfAlive()?.ClearMap();

    public void OnReloadMap() => Map.IfAlive()?.ReloadMap();

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        if (Map.IsAlive()) LoadControl();
    }

    protected override void OnFrame()
    {
        if (!Map.IsAlive()) return;

        ProcessControl(World.Time.Delta);
        Map.UpdateMapByBlobs(isForced: false);
        if (InfoText.IsAlive()) InfoText.Text = Map.GetInfo();
    }

    void LoadControl()
    {
        RefreshPanel();
        if (!Map.IsAlive()) return;

        SetResolution();
        boxes = LoadChildren<GridTestControlBox>();
        foreach (var box in boxes) box.LoadBlob();
    }

    void RefreshPanel()
    {
        if (PanelT.IsAlive()) PanelT.Object.IsActive = Map.IsAlive();
    }

    void ProcessControl(float time)
    {
        if (Camera.Main is not { } camera) return;

        if (World.Input.WentDown(MouseButton.Left)) PickBox(camera);
        else if (World.Input.IsHeld(MouseButton.Left) && isDragging && draggingBox.IsAlive()) DragBox(camera, draggingBox);
        else isDragging = false;
    }

    void PickBox(Camera camera)
    {
        int count = World.CastRay(camera.RayThroughScreen(World.Input.PointerPosition), hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            if (Toolkit.GetHereOrAnyParent<GridTestControlBox>(hit.Collider) is not { } box) continue;

            (draggingBox, isDragging, draggingPos0) = (box, true, hit.Point);
            return;
        }
    }

    void DragBox(Camera camera, GridTestControlBox box)
    {
        float depth = draggingPos0.Z - camera.Transform.Position.Z;
        var held = camera.ScreenToWorld(World.Input.PointerPosition.WithZ(depth)) with { Z = draggingPos0.Z };
        box.Transform.Position += held - draggingPos0;
        draggingPos0 = held;
        box.RefreshBlob();
    }
}
