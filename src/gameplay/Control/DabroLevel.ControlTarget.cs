namespace Kestrune.Varnicle;

// What the control points at, in the scene and on the HUD.
public partial class DabroLevel
{
    const int MostRaycastHits = 100;

    /// <summary>From the camera through the control's point; all zero while the control does not move.</summary>
    public Ray ControlRay { get; set; }

    public bool ControlRayIsValid => !ControlRay.Direction.IsNear(Vector3.Zero);

    public RayHit[] RaycastHits { get; private set; } = [];

    public DabroColliderItem? ControlHitItem { get; set; }

    public void RefreshControlTarget()
    {
        ControlHitItem = null;
        if (!ControlRayIsValid) return;

        // The nearest hit comes first.
        int count = World.CastRay(ControlRay, RaycastHits, Set.ControlMaxRadius, Set.ControlMask | Set.BaseMask);
        if (count > 0) ControlHitItem = Toolkit.GetHereOrAnyParent<DabroColliderItem>(RaycastHits[0].Collider);
    }

    /// <summary>The item under the control if it is a T, or else the nearest T on or above its object.</summary>
    public T? GetControlHitItem<T>() where T : Component =>
        ControlHitItem.IfAlive() as T ?? Toolkit.GetHereOrAnyParent<T>(ControlHitItem);

    public SceneObject? GetControlOnUIObject() => World.EventSystem.Selected;

    public void DeselectUIObjects()
    {
        World.EventSystem.Selected = null;
        ControlHitItem = null;
    }

    /// <summary>The rectangle of the world at depth <paramref name="z"/> that a part of the HUD covers.</summary>
    public Rect GetRectOfUIArea(UiRect? uiArea, float z)
    {
        if (!uiArea.IsAlive() || Game.Camera.IfAlive() is not { } camera) return default;

        float depth = z - camera.Transform.Position.Z;
        var min = camera.ScreenToWorld(uiArea.WorldCorner(0) with { Z = depth }).XY;
        var max = camera.ScreenToWorld(uiArea.WorldCorner(2) with { Z = depth }).XY;
        return new(min, max - min);
    }
}
