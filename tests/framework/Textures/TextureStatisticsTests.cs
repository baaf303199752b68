/*
 * Checks what is measured on textures: a histogram of hues, the range of the commonest hues, a bit
 * map of visible pixels and the rectangle they use. Each test paints a few known pixels and works
 * out the figures by hand. The results come back through out parameters, or in the counter array
 * the caller passes in.
 */
using Kestrune.Common;
using Kestrune.Visuals;

namespace Kestrune.Framework.Tests;

public class TextureStatisticsTests
{
    [Fact]
    public void TheHistogramSkipsInvisibleAndPalePixels()
    {
        var texture = Texture2D.FromPixels(4, 1, [new(255, 0, 0), new(102, 102, 255, 85), new(0, 255, 0, 0), new(250, 255, 250)]);
        // The counters start at 9 to show that they are cleared before counting.
        int[] counters = [9, 9];

        TextureX.CountColorsOnTexture(counters, out float saturation, texture, new(0, 0, 4, 1), minSaturationPercent: 10);

        Assert.Equal([1, 1], counters);
        // Saturation is weighted by alpha: red has 1 at full alpha, the blue 0.6 at a third, so (1
        // + 0.2) / (4/3) = 0.9.
        Assert.Equal(0.9f, saturation, 1e-4f);
    }

    /// <summary>
    /// In the first case min is greater than max: the range runs from 0.95 through red at 0 to
    /// 0.05, leaving out the stray 0.26.
    /// </summary>
    [Theory]
    [InlineData(0.96f, 0.06f, 0.95f, 0.05f)]
    [InlineData(0.41f, 0.61f, 0.4f, 0.6f)]
    public void TheCommonestHuesMayLieAcrossRed(float first, float second, float expectedMin, float expectedMax)
    {
        float[] hues = [first, first, first, second, second, second, 0.26f];
        var texture = Texture2D.FromPixels(7, 1, [.. hues.Select(hue => (Color32)new HSBColor(hue, 1, 1).ToColor())]);

        TextureX.CalculateTopRangeOfHueOnTexture(out float min, out float max, out _, texture, new(0, 0, 7, 1), 20, 70, 0);

        Near.Equal(new Vector2(expectedMin, expectedMax), new(min, max));
    }

    [Fact]
    public void VisiblePixelsAreFoundWithinTheRectangle()
    {
        var pixels = new Color32[80 * 5];
        pixels[0] = pixels[3 + 80] = pixels[70 + 80 * 3] = new(0, 0, 0);
        // Alpha 100 is below the threshold of 0.5, so this pixel stays out of the map.
        pixels[10 + 80 * 2].A = 100;
        var texture = Texture2D.FromPixels(80, 5, pixels);
        var rect = new Rect(1.5f, 1, 78, 3);

        TextureX.CreateAlphaMapOnTexture(texture, rect, 0.5f, 2, out uint[]? map, out int width, out int height);

        Assert.Equal((39, 2), (width, height));
        // Each row takes two words of 32 bits. Cells are 2 pixels wide, counted from x = 1: x = 3
        // is cell 1, and x = 70 is cell 34, bit 2 of the second word.
        Assert.Equal([1 << 1, 0, 0, 1 << 2], map!);
        Assert.Equal(new(2, 0, 70, 5), TextureX.CalculateUsedRectOnTexture(texture, rect, 1));
        // With nothing visible, an empty rectangle at the origin is widened by the border of 1 on
        // each side.
        Assert.Equal(new(-1, -1, 2, 2), TextureX.CalculateUsedRectOnTexture(texture, new(20, 0, 5, 5), 1));
    }
}
