namespace Kestrune.Visuals;

/// <summary>Pixels with a size, row by row from the bottom. Copies of a bitmap share its pixel array.</summary>
public struct TextureXBitmap
{
    /// <summary>May be longer than the size needs, since arrays are reused.</summary>
    public Color32[]? Pixels;

    public int Width;
    public int Height;

    /// <summary>Whether the alpha channel carries information.</summary>
    public bool HasAlpha;

    public TextureXBitmap(bool hasAlpha) => HasAlpha = hasAlpha;

    public TextureXBitmap(int width, int height, bool hasAlpha) : this(null, width, height, hasAlpha) { }

    /// <summary>Adopts the array without copying it, or makes a cleared one.</summary>
    public TextureXBitmap(Color32[]? pixels, int width, int height, bool hasAlpha) : this(hasAlpha)
    {
        if (width <= 0 || height <= 0) return;

        (Width, Height) = (width, height);
        Pixels = pixels ?? new Color32[checked(width * height)];
    }

    /// <summary>Copies a rectangle, which must lie inside the source.</summary>
    public TextureXBitmap(ReadOnlySpan<Color32> sourcePixels, int sourceWidth, int sourceHeight, IntRect rect, bool hasAlpha)
        : this(hasAlpha)
    {
        if (sourceWidth <= 0 || sourceHeight <= 0 || rect.Width < 0 || rect.Height < 0) return;

        (Width, Height) = (rect.Width, rect.Height);
        Pixels = new Color32[checked(Width * Height)];
        for (int y = 0; y < Height; y++) sourcePixels.Slice(rect.X + (rect.Y + y) * sourceWidth, Width).CopyTo(Row(y));
    }

    internal readonly bool IsEmpty => Pixels is null || Width <= 0 || Height <= 0;

    internal readonly Span<Color32> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>
    /// Fills the rest of the bitmap from the edges of its bottom-left block, so that filtering bleeds nothing in.
    /// </summary>
    internal readonly void RepeatEdgesOf(int usedWidth, int usedHeight)
    {
        for (int y = 0; y < usedHeight; y++) Row(y)[usedWidth..].Fill(Row(y)[usedWidth - 1]);
        for (int y = usedHeight; y < Height; y++) Row(y - 1).CopyTo(Row(y));
    }
}
