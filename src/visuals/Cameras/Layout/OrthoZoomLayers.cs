/*
 * Picks the layers to show by comparing the main camera's view height with each layer's threshold,
 * from the coarsest to the finest. A covering layer that has faded in completely hides the finer
 * ones. Loading records the layers' places before the first refresh can move them; camera late
 * updates then repeat the refresh.
 */
namespace Kestrune.Visuals;

/// <summary>Lets ever coarser layers of scenery take over as the orthographic main camera zooms out.</summary>
public class OrthoZoomLayers : PureCameraComponent
{
    /// <summary>From the finest to the coarsest.</summary>
    public OrthoZoomLayer[]? Layers;

    /// <summary>How far along x a hidden layer is parked, in world units. At 0 it is deactivated instead.</summary>
    public float InvisibleOffset = 1000;

    /// <summary>
    /// With an offset, call it only while the layers stand in their own places, as later refreshes
    /// restore the positions read here.
    /// </summary>
    public void LoadLayers()
    {
        if (Layers is null) return;

        if (InvisibleOffset != 0)
        {
            for (int i = Layers.Length - 1; i >= 0; i--) RecordPlace(Layers[i]);
        }
        RefreshLayers();
    }

    public void RefreshLayers()
    {
        if (Layers is null) return;

        float viewHeight = (MainCamera as OrthoCamera)?.GetViewHeight()
            ?? throw new ConfigurationException($"Zoom layers need an OrthoCamera as main camera:{HierarchyPath}");
        bool isCovered = false;
        for (int i = Layers.Length - 1; i >= 0; i--)
        {
            var layer = Layers[i];
            if (!layer.LayerObject.IsAlive()) continue;

            bool isShown = !isCovered && viewHeight >= layer.VisibleHeight;
            ShowOrPark(layer.LayerObject, layer.LayerOriginalPosition, isShown);
            if (!isShown) continue;

            // With a threshold of 10 and a fade of 4, a height of 12 gives 0.5, so finer layers
            // still show through; from 14 on it is 1.
            float transparency = layer.TransparencyAt(viewHeight);
            layer.LayerSprite?.LocalTransparency = transparency;
            isCovered = transparency >= 1 && layer.IsFullCovering;
        }
    }

    protected override void OnCameraIsLoaded()
    {
        base.OnCameraIsLoaded();
        LoadLayers();
    }

    protected override void OnCameraIsLateUpdating()
    {
        base.OnCameraIsLateUpdating();
        if (Object.IsActiveInHierarchy) RefreshLayers();
    }

    static void RecordPlace(OrthoZoomLayer layer)
    {
        if (!layer.LayerObject.IsAlive()) return;

        layer.LayerOriginalPosition = layer.LayerObject.Transform.Position;
        // Parking only moves layers, so one left inactive would never appear.
        layer.LayerObject.IsActive = true;
    }

    void ShowOrPark(SceneObject layerObject, Vector3 place, bool isShown)
    {
        // Starting from the recorded place keeps repeated refreshes from adding up the offset.
        if (InvisibleOffset == 0) layerObject.IsActive = isShown;
        else layerObject.Transform.Position = isShown ? place : place + new Vector3(InvisibleOffset, 0, 0);
    }
}
