/*
 * Crops, transposes and mirrors pixels by one scheme: each method gives Rearranged a size and a
 * rule that picks the source pixel for a target place, and Of fills a new array by it. Reads
 * outside the block give clear pixels, so a cut may reach past the edges.
 */
namespace Kestrune.Meshes;

/// <summary>Pixels row by row, with clear black all around them. Every change gives a new block.</summary>
readonly record struct PixelBlock(Color32[] Pixels, Int2 Size)
{
    Color32 this[int x, int y] => x >= 0 && x < Size.X && y >= 0 && y < Size.Y ? Pixels[x + y * Size.X] : default;

    public static PixelBlock Of(Int2 size, Func<int, int, Color32> pixelAt)
    {
        var pixels = new Color32[size.X * size.Y];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = pixelAt(i % size.X, i / size.X);

        return new(pixels, size);
    }

    /// <summary>
    /// An empty area gives a 0 by 0 block, for which Of never divides by the width.
    /// </summary>
    public PixelBlock Cut(IntRect area) =>
        Rearranged(area.IsEmpty ? default : new(area.Width, area.Height), (block, x, y) => block[area.X + x, area.Y + y]);

    public PixelBlock Transposed() => Rearranged(new(Size.Y, Size.X), (block, x, y) => block[y, x]);

    public PixelBlock MirroredInX() => Rearranged(Size, (block, x, y) => block[block.Size.X - 1 - x, y]);

    public PixelBlock MirroredInY() => Rearranged(Size, (block, x, y) => block[x, block.Size.Y - 1 - y]);

    PixelBlock Rearranged(Int2 size, Func<PixelBlock, int, int, Color32> pixelAt)
    {
        // A lambda in a struct cannot capture this.
        var source = this;
        return Of(size, (x, y) => pixelAt(source, x, y));
    }
}
