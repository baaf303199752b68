namespace Kestrune.Visuals;

public static partial class TextureX
{
    /// <summary>Shrinks by averaging square cells of pixels, each weighted by its alpha.</summary>
    /// <param name="sourceRectOnResized">Where the source lies in the result, in texture coordinates.</param>
    /// <param name="divider">The side of a cell. Below 2 the source itself is returned.</param>
    /// <param name="border">A transparent margin around the source, in source pixels.</param>
    public static TextureXBitmap DividePixels(out Rect sourceRectOnResized, TextureXBitmap source, int divider, int border)
    {
        sourceRectOnResized = Rect.Unit;
        if (divider < 2 || source.IsEmpty) return source;

        border = Math.Max(border, 0);
        var result = new TextureXBitmap(
            CellsOver(source.Width + 2 * border, divider), CellsOver(source.Height + 2 * border, divider), source.HasAlpha);
        var covered = new Vector2(result.Width, result.Height) * divider;
        sourceRectOnResized = new(new Vector2(border) / covered, new Vector2(source.Width, source.Height) / covered);

        for (int y = 0; y < result.Height; y++)
        {
            var row = result.Row(y);
            for (int x = 0; x < row.Length; x++)
            {
                // An empty cell takes its neighbour's colour, so that filtering draws no dark fringe.
                var cell = new IntRect(x * divider - border, y * divider - border, divider, divider);
                row[x] = AverageOfCell(source, cell) ?? (x > 0 ? row[x - 1] with { A = 0 } : default);
                result.HasAlpha |= row[x].A < byte.MaxValue;
            }
        }
        return result;
    }

    /// <summary>The same for a texture; the result is always a new one.</summary>
    public static Texture2D DividePixels(
        out Rect sourceRectOnResized, Texture2D sourceOriginalTexture, bool sourceHasAlpha, int divider, int border)
    {
        var shrunk = DividePixels(out sourceRectOnResized, ToBitmap(sourceOriginalTexture, sourceHasAlpha), divider, border);
        return ToTexture(shrunk, sourceOriginalTexture.HasMipMaps);
    }

    static int CellsOver(int length, int cellSize) => (int)((length + (cellSize - 1L)) / cellSize);

    /// <summary>Null for a cell in which nothing shows.</summary>
    static Color32? AverageOfCell(TextureXBitmap source, IntRect cell)
    {
        var sum = new PixelSum();
        for (int y = Math.Max(cell.Y, 0); y < Math.Min(cell.YMax, source.Height); y++)
        {
            var row = source.Row(y);
            for (int x = Math.Max(cell.X, 0); x < Math.Min(cell.XMax, source.Width); x++)
                sum.Add(row[x], source.HasAlpha ? row[x].A : byte.MaxValue);
        }

        if (sum.Weight == 0) return null;
        return sum.Average(source.HasAlpha ? ToByte(sum.Weight / ((long)cell.Width * cell.Height)) : byte.MaxValue);
    }
}
