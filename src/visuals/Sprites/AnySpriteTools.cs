namespace Kestrune.Visuals;

/// <summary>The settings of the editor's sprite tools. Nothing reads them at run time.</summary>
public class AnySpriteTools
{
    /// <summary>The depth between two fitted sprites, in world units.</summary>
    public float ZStep = 0.05f;

    /// <summary>Added with each step, in world units.</summary>
    public float ZOffset = 0.001f;

    /// <summary>Added to the colour with each step of colour fitting.</summary>
    public Color ColorStep;

    public int TextureResizingDivider = 2;
    public AnySprite._TextureResizingType TextureResizingType = AnySprite._TextureResizingType.ResizeFromFull;
}

// The vocabulary of the editor's texture resizer.
public partial class AnySprite
{
    public const string FullImageSuffix = ".xfull";
    public const string ReducedImageSuffix = ".xlod";
    public const string MetaExtension = ".meta";
    public const string JpgExtension = ".jpg";
    public const string PngExtension = ".png";

    public enum _TextureResizingType { ResizeFromFull, CopyToFull, BackToFull, LODSprite, LODSpriteForced }
}
