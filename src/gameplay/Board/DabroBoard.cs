namespace Kestrune.Varnicle;

/// <summary>The easel, with the picture on it and the effects around it.</summary>
public class DabroBoard : LoadableComponent
{
    public MeshRenderer? Easel, Picture;

    /// <summary>The level's picture replaces everything below this.</summary>
    public Transform? LayersContainerT;

    public DabroBoardLayers? Layers;
    public Material? LayerBasicMaterial;

    /// <summary>Its shader cuts along "_LimitPoint" and "_LimitNormal", given in texture coordinates.</summary>
    public Material? LayerPaintingMaterial;

    public Rect LayerArea;
    public Vector2 PhaseTransparencyRange = Vector2.One;

    /// <summary>The brush's pose while it paints. The reveal moves it over the picture.</summary>
    public Transform? BrushPlace;

    public Transform? BrushPos0OnPicture, BrushPos1OnPicture;

    /// <summary>The droplets that fly from the brush.</summary>
    public ParticleSystem? PaintPx;

    [RunTime] public bool PaintPxIsOn;
    public AudioSource? PaintSound;

    /// <summary>By the reveal's progress, 0..1.</summary>
    public Curve PaintSoundVolume = Curve.Empty;

    public Transform? PriceTagT;
    public Label? PriceText;

    /// <summary>Celebrates a perfect picture.</summary>
    public ParticleSystem? CompletePx;
}
