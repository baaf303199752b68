namespace Varnicle;

/// <summary>One drawing at one size, and the images that show it.</summary>
sealed class ArtPiece
{
    readonly Drawing drawing;
    readonly List<UiImage> images = [];
    Lazy<Raster>? raster;
    Sprite? sprite;

    /// <param name="density">Texels for each canvas unit. With none, the images stay without a sprite.</param>
    public ArtPiece(Drawing drawing, float zoom, float density)
    {
        this.drawing = drawing;
        Size = drawing.Size * zoom;
        if (density > 0) Redraw(density);
    }

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>Does the slow part of the work. Any thread may call it.</summary>
    public void Prepare() => _ = raster?.Value;

    public void ShowOn(UiImage image)
    {
        images.Add(image);
        image.Sprite = CurrentSprite();
    }

    public void Redraw(float density)
    {
        raster = new(() => Raster.Of(drawing, Maths.CeilToInt(Size.X * density), Maths.CeilToInt(Size.Y * density)));
        sprite = null;

        images.RemoveAll(image => !image.IsAlive());
        foreach (var image in images) image.Sprite = CurrentSprite();
    }

    Sprite? CurrentSprite()
    {
        if (raster is not null) (sprite, raster) = (new(raster.Value.ToTexture(hasMipMaps: false)), null);
        return sprite;
    }
}
