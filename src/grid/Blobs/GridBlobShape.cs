using Kestrune.Visuals;

namespace Kestrune.Common;

/// <summary>The heights across a blob's footprint: the product of two curves, or a picture.</summary>
public class GridBlobShape : LoadableComponent
{
    public enum Types { NotValid, Curves, Picture }

    /// <summary>A picture shape without pixels turns invalid when it loads.</summary>
    public Types Type;

    /// <summary>The factors over 0..1 across the footprint.</summary>
    public Curve ZShapeByX = Curve.Empty, ZShapeByY = Curve.Empty;

    /// <summary>When unset, the first sprite here or below. Heights are its brightness, or its alpha where not opaque.</summary>
    public AnySprite? Picture;

    /// <summary>The pixels to read; an empty rectangle means all.</summary>
    public Rect PictureRect;

    /// <summary>Heights are clamped into this range and remapped within it, unless it is empty.</summary>
    public Vector2 ZShapeRange;

    /// <summary>The remapping, from 0..1 of the range to 0..1 of it.</summary>
    public Curve ZShape = Curve.Empty;

    /// <summary>At (0.5, 0.5) the footprint is centred on the blob; at zero, the blob is its maximum corner.</summary>
    public Vector2 ShapeOffsetToTransformPos;

    bool isLoaded;

    /// <summary>The picture's heights, row by row.</summary>
    public float[]? PictureZMap { get; private set; }

    public Int2 PictureZMapSize { get; private set; }

    /// <summary>The nearest sample to a position in 0..1. The last half sample on each axis reads 0.</summary>
    internal float PictureHeightAt(Vector2 pos)
    {
        var sample = GridMaths.Round(pos * PictureZMapSize);
        return PictureZMapSize.Contains(sample) ? PictureZMap![PictureZMapSize.IndexOf(sample)] : 0;
    }

    internal float Remap(float height) => ZShapeRange.X < ZShapeRange.Y
        ? Toolkit.Lerp(ZShapeRange, ZShape.Evaluate(Maths.InverseLerp(ZShapeRange.X, ZShapeRange.Y, height)))
        : height;

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadIt();
    }

    void LoadIt()
    {
        if (isLoaded) return;

        isLoaded = true;
        if (Type != Types.Picture) return;

        if (Picture.IsAlive()) Picture.LoadAllComponents();
        else Picture = LoadChild<AnySprite>();

        (PictureZMap, PictureZMapSize) = ([], default);
        if (SpritePictures.TextureOf(Picture) is { } texture && BlockToRead(texture.Size) is { IsEmpty: false } block)
            (PictureZMap, PictureZMapSize) = (SpritePictures.Read(texture, block, HeightOf), block.Size);
        else
            Type = Types.NotValid;
    }

    IntRect BlockToRead(Int2 size) => PictureRect is { Width: > 0, Height: > 0 }
        ? GridMaths.Between(GridMaths.Truncate(PictureRect.Min), GridMaths.Truncate(PictureRect.Max)).Within(size)
        : GridMaths.Between(default, size);

    static float HeightOf(Color32 pixel) => pixel.A < byte.MaxValue ? pixel.A / 255f : (pixel.R + pixel.G + pixel.B) / (3 * 255f);
}
