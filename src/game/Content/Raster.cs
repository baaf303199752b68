namespace Varnicle;

/// <summary>Pixels that any thread may prepare, for the main thread to make a texture of.</summary>
public sealed record Raster(Int2 Size, Color32[] Pixels)
{
    public static Raster Of(Drawing drawing, int width, int height) => new(new(width, height), drawing.Rasterize(width, height));

    public Texture2D ToTexture(bool hasMipMaps = true, TextureWrap wrap = TextureWrap.Clamp)
    {
        var texture = Texture2D.FromPixels(Size.X, Size.Y, Pixels, hasMipMaps);
        texture.Wrap = wrap;
        return texture;
    }
}
