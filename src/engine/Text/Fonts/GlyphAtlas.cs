namespace Kestrune.Engine;

/// <summary>Where a glyph's distance field lies: around the pen, in ems, and in the atlas, in texels.</summary>
readonly record struct GlyphTile(Rect Area, Rect Texels);

/// <summary>
/// The distance fields of the glyphs that have been drawn so far, packed in rows. Tiles are addressed in texels, so they stay
/// valid when the texture grows.
/// </summary>
sealed class GlyphAtlas
{
    public const int TexelsPerEm = 64;

    /// <summary>The distance, in texels either way, that the red channel spans. Outlines must stay within it.</summary>
    public const int Reach = 14;

    /// <summary>The same for the green channel, whose finer steps keep the edges of very large letters smooth.</summary>
    public const int FineReach = 2;

    const int Width = 2048, FirstHeight = 256;

    /// <summary>By the glyph's index in its face, so that all the characters that a face lacks share one box.</summary>
    readonly Dictionary<(FontFace, ushort), GlyphTile> tiles = [];
    Int2 nextFree;
    int rowHeight;

    public Texture2D Texture { get; } = new(Width, FirstHeight, isLinear: true) { Name = "Glyphs", Wrap = TextureWrap.Clamp };

    public GlyphTile GetTile(Glyph glyph) =>
        tiles.TryGetValue((glyph.Face, glyph.Index), out var tile) ? tile : tiles[(glyph.Face, glyph.Index)] = Draw(glyph);

    GlyphTile Draw(Glyph glyph)
    {
        var edges = glyph.Face.GetOutline(glyph);
        if (edges.Count == 0) return default;

        var bounds = Bounds.Around([.. edges.Select(edge => edge.From.WithZ(0) * TexelsPerEm)]);
        var origin = Vector2.Round(bounds.Min.XY) - new Vector2(Reach);
        var block = Reserve(Maths.CeilToInt(bounds.Size.X) + 2 * Reach, Maths.CeilToInt(bounds.Size.Y) + 2 * Reach);
        var size = new Int2(block.Width, block.Height);

        var inTile = edges.Select(edge => new Edge(edge.From * TexelsPerEm - origin, edge.To * TexelsPerEm - origin));
        Texture.SetPixels(block, Array.ConvertAll(DistanceField.Measure(inTile, size, Reach), Encode));
        Texture.Apply();
        return new(new(origin / TexelsPerEm, (Vector2)size / TexelsPerEm), new(block.X, block.Y, block.Width, block.Height));
    }

    static Color32 Encode(float distance) => new(ToByte(distance / Reach), ToByte(distance / FineReach), 0);

    static byte ToByte(float signedRatio) => (byte)(Maths.Clamp(signedRatio, -1, 1) * 127.5f + 128);

    IntRect Reserve(int width, int height)
    {
        if (nextFree.X + width > Width) (nextFree, rowHeight) = (new(0, nextFree.Y + rowHeight), 0);

        var block = new IntRect(nextFree.X, nextFree.Y, width, height);
        (nextFree.X, rowHeight) = (block.XMax, Math.Max(rowHeight, height));
        while (block.YMax > Texture.Height) Grow();
        return block;
    }

    void Grow()
    {
        var (pixels, height) = (Texture.Pixels.ToArray(), Texture.Height);
        Texture.Resize(Width, 2 * height);
        Texture.SetPixels(new(0, 0, Width, height), pixels);
    }
}
