namespace Kestrune.Visuals;

/// <summary>One layer of scenery in <see cref="OrthoZoomLayers"/>.</summary>
public class OrthoZoomLayer
{
    /// <summary>Where the layer stands in the world while it is shown; recorded at load.</summary>
    [RunTime] public Vector3 LayerOriginalPosition;

    public SceneObject? LayerObject;

    /// <summary>The view height from which the layer shows.</summary>
    public float VisibleHeight;

    /// <summary>The further view height over which it fades in.</summary>
    public float FadingOnViewHeight = 1;

    /// <summary>Once fully shown, the layer hides those before it.</summary>
    public bool IsFullCovering = true;

    AnySprite? mLayerSprite;

    public AnySprite? LayerSprite =>
        LayerObject.IsAlive() ? mLayerSprite = LoadableComponent.LoadComponent(LayerObject, mLayerSprite) : null;

    internal float TransparencyAt(float viewHeight) =>
        FadingOnViewHeight > 0 ? MathF.Min((viewHeight - VisibleHeight) / FadingOnViewHeight, 1) : 1;
}
