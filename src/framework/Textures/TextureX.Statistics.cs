using Kestrune.Common;

namespace Kestrune.Visuals;

// Every measure is taken over a rectangle of pixels that must lie inside the texture.
public static partial class TextureX
{
    const int BitsPerWord = 32;

    /// <summary>Counts the visible pixels by hue, and averages their saturation by alpha.</summary>
    public static void CountColorsOnTexture(
        int[]? countersByHue, out float saturationAvg, Texture2D? texture, Rect textureRect, float minSaturationPercent)
    {
        saturationAvg = 0;
        if (countersByHue is not { Length: > 0 }) return;

        Array.Clear(countersByHue);
        if (!texture.IsAlive()) return;

        double saturationSum = 0, alphaSum = 0;
        var block = PixelsOf(textureRect);
        for (int y = 0; y < block.Height; y++)
        {
            foreach (var pixel in RowOf(texture, block, y))
            {
                var color = HSBColor.FromColor(pixel);
                if (color.a == 0 || color.s < minSaturationPercent / 100) continue;

                countersByHue[Maths.Clamp(Maths.FloorToInt(color.h * countersByHue.Length), 0, countersByHue.Length - 1)]++;
                saturationSum += color.a * color.s;
                alphaSum += color.a;
            }
        }
        if (alphaSum > 0) saturationAvg = (float)(saturationSum / alphaSum);
    }

    /// <summary>The range of the commonest hues. A minimum above the maximum marks a range across hue 0.</summary>
    /// <param name="topRangePercent">How far from the rarest count towards the commonest a hue must reach to belong.</param>
    public static void CalculateTopRangeOfHueOnTexture(
        out float hueMin, out float hueMax, out float saturationAvg,
        Texture2D? texture, Rect textureRect, int hueResolution, float topRangePercent, float minSaturationPercent)
    {
        (hueMin, hueMax, saturationAvg) = (0, 1, 0);
        if (hueResolution <= 0) return;

        int[] counters = new int[hueResolution];
        CountColorsOnTexture(counters, out saturationAvg, texture, textureRect, minSaturationPercent);

        int most = counters.Max();
        int fewest = counters.Min();
        double threshold = fewest + Math.Floor((most - fewest) * (double)topRangePercent / 100);
        float[] hues = [.. counters.Index().Where(bin => bin.Item >= threshold).Select(bin => (float)bin.Index / hueResolution)];
        if (hues.Length > 0) (hueMin, hueMax) = NarrowerRangeOf(hues);
    }

    /// <summary>The box around the visible pixels, grown by the border.</summary>
    public static Rect CalculateUsedRectOnTexture(Texture2D? texture, Rect textureRect, float border)
    {
        if (!texture.IsAlive()) return default;

        var block = PixelsOf(textureRect);
        var used = default(IntRect);
        for (int y = 0; y < block.Height; y++)
        {
            var row = RowOf(texture, block, y);
            for (int x = 0; x < row.Length; x++)
                if (row[x].A != 0) used = used.Including(new(block.X + x, block.Y + y, 1, 1));
        }

        border = MathF.Max(border, 0);
        return new(used.X - border, used.Y - border, used.Width + 2 * border, used.Height + 2 * border);
    }

    /// <summary>
    /// One bit for each square cell of pixels, set when any of them reaches the limit. Rows start on a new word.
    /// </summary>
    /// <param name="alphaLimit">In 0..1.</param>
    /// <param name="alphaMapDivider">The side of a cell, at least 1.</param>
    public static void CreateAlphaMapOnTexture(
        Texture2D? texture, Rect textureRect, float alphaLimit, int alphaMapDivider,
        out uint[]? alphaMap, out int alphaMapWidth, out int alphaMapHeight)
    {
        (alphaMap, alphaMapWidth, alphaMapHeight) = (null, 0, 0);
        if (!texture.IsAlive()) return;
        ArgumentOutOfRangeException.ThrowIfLessThan(alphaMapDivider, 1);

        var block = PixelsOf(textureRect);
        alphaMapWidth = CellsOver(block.Width, alphaMapDivider);
        alphaMapHeight = CellsOver(block.Height, alphaMapDivider);
        int wordsPerRow = CellsOver(alphaMapWidth, BitsPerWord);
        alphaMap = new uint[alphaMapHeight * wordsPerRow];

        for (int y = 0; y < block.Height; y++)
        {
            var row = RowOf(texture, block, y);
            for (int x = 0; x < row.Length; x++)
            {
                var (word, bit) = Math.DivRem(x / alphaMapDivider, BitsPerWord);
                if (row[x].A / 255f >= alphaLimit) alphaMap[y / alphaMapDivider * wordsPerRow + word] |= 1u << bit;
            }
        }
    }

    /// <summary>Measures the hues as they are and turned by half a circle, where a range across hue 0 is in one piece.</summary>
    static (float Min, float Max) NarrowerRangeOf(float[] hues)
    {
        var (min, max) = (hues.Min(), hues.Max());
        var (turnedMin, turnedMax) = (hues.Min(HalfTurned), hues.Max(HalfTurned));
        return max - min < turnedMax - turnedMin ? (min, max) : (HalfTurned(turnedMin), HalfTurned(turnedMax));

        static float HalfTurned(float hue) => hue < 0.5f ? hue + 0.5f : hue - 0.5f;
    }

    static IntRect PixelsOf(Rect rect) => IntRect.FromEdges(
        Maths.FloorToInt(rect.X), Maths.FloorToInt(rect.Y), Maths.FloorToInt(rect.XMax), Maths.FloorToInt(rect.YMax));

    static ReadOnlySpan<Color32> RowOf(Texture2D texture, IntRect block, int y) =>
        texture.Pixels.Slice(block.X + (block.Y + y) * texture.Width, Math.Max(block.Width, 0));
}
