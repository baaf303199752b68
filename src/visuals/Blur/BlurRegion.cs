namespace Kestrune.Visuals;

/// <summary>A block of pixels that the blur generator works on, row by row from the bottom. It may be empty.</summary>
sealed class BlurRegion(Int2 size)
{
    public Int2 Size => size;

    public int Width => size.X;

    public int Height => size.Y;

    public Color32[] Pixels { get; } = new Color32[checked(size.X * size.Y)];

    /// <summary>Every pixel that the rectangle touches; those outside the source are transparent.</summary>
    public static BlurRegion Cut(ReadOnlySpan<Color32> source, Int2 sourceSize, Rect rect)
    {
        var min = new Int2(Maths.FloorToInt(rect.X), Maths.FloorToInt(rect.Y));
        var max = new Int2(Math.Max(Maths.CeilToInt(rect.XMax), min.X), Math.Max(Maths.CeilToInt(rect.YMax), min.Y));
        var region = new BlurRegion(max - min);
        region.Paste(source, sourceSize, new(-min.X, -min.Y));
        return region;
    }

    public BlurRegion Scaled(float scale)
    {
        var scaled = new BlurRegion(new(ScaledSide(Width), ScaledSide(Height)));
        var target = new TextureXBitmap(scaled.Pixels, scaled.Width, scaled.Height, hasAlpha: true);
        TextureX.ScalePixels(target, scaled.Width, scaled.Height, new(Pixels, Width, Height, hasAlpha: true), expRatio: 0);
        return scaled;

        int ScaledSide(int side) => Math.Max(Maths.CeilToInt(scale * side), 0);
    }

    /// <summary>This block in the middle of a transparent one.</summary>
    public BlurRegion CenteredIn(Int2 frameSize)
    {
        if (frameSize == size) return this;

        var frame = new BlurRegion(frameSize);
        frame.Paste(Pixels, size, new((frameSize.X - Width) / 2, (frameSize.Y - Height) / 2));
        return frame;
    }

    void Paste(ReadOnlySpan<Color32> source, Int2 sourceSize, Int2 corner)
    {
        var end = corner + sourceSize;
        var overlap = IntRect.FromEdges(
            Math.Max(corner.X, 0), Math.Max(corner.Y, 0), Math.Min(end.X, Width), Math.Min(end.Y, Height));
        if (overlap.IsEmpty) return;

        for (int y = overlap.Y; y < overlap.YMax; y++)
        {
            var row = source.Slice(overlap.X - corner.X + (y - corner.Y) * sourceSize.X, overlap.Width);
            row.CopyTo(Pixels.AsSpan(overlap.X + y * Width));
        }
    }
}
