/*
 * Pins down how a mix is scored against a target colour and how that score changes a picture's
 * pixels. HueMatch.Ratio gives 1 for the same hue and 0 for the opposite one. Recolouring takes
 * the target and the mix, and Apply returns the new pixels. FindPaintedBox is checked with the
 * same alpha limit of 10 that Apply keeps to.
 */
using Kestrune.Common;

namespace Kestrune.Varnicle.Tests;

public class RecolouringTests
{
    /// <summary>
    /// Hue is a circle of length 1, and twice the distance is lost: 0.95 and 0 are 0.05 apart,
    /// which leaves 0.9.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, 0.5f, 0.5f, 1)]
    [InlineData(0.95f, 0, 1, 1, 0.9f)]
    [InlineData(0.05f, 0.9f, 1, 1, 0.7f)]
    [InlineData(0.1f, 0.6f, 1, 1, 0)]
    [InlineData(0.3f, 0.3f, 1, 0.2f, 0.4f)]
    [InlineData(0.3f, 0.3f, 0.1f, 0.9f, 0.5f)]
    [InlineData(0.3f, 0.4f, 0.1f, 0.8f, 0.8f)]
    public void HueDecidesTheMatchAndBlackOrWhiteSpoilIt(float target, float h, float s, float b, float match) =>
        Assert.Equal(match, HueMatch.Ratio(new(target, 1, 1), new(h, s, b)), 1e-5f);

    // The target's hue is 0, and the picture's pixel has hue 0.06, saturation 0.75 and brightness 0.4.
    [Theory]
    [InlineData(0, 0.3f, 0.6f, 0.06f, 0.75f, 0.4f)]
    [InlineData(0.5f, 0.6f, 0.5f, 0.52f, 0.8f, 0.4f)]
    [InlineData(0.01f, 0.6f, 1, 0.0511f, 0.7649f, 0.5192f)]
    [InlineData(0.99f, 0.6f, 1, 0.0549f, 0.7551f, 0.4408f)]
    [InlineData(0.5f, 0.6f, 0.2f, 0.52f, 0.544f, 0.02176f)]
    [InlineData(0.5f, 0.1f, 0.9f, 0.5f, 0.1f, 0.9f)]
    public void APixelMovesTowardsTheMixAsFarAsTheMixMisses(float h, float s, float b, float newH, float newS, float newB)
    {
        var picture = Texture2D.FromPixels(1, 1, [(Color32)new HSBColor(0.06f, 0.75f, 0.4f).ToColor()]);

        var pixels = new Recolouring(new(0, 1, 1), new(h, s, b)).Apply(picture);

        Near.Equal(new HSBColor(newH, newS, newB).ToColor(), pixels[0], 1.2f / 255);
    }

    [Fact]
    public void APerfectMixKeepsEveryPixelButTheFaintest()
    {
        var random = new RandomSource(7);
        byte Channel() => (byte)random.Range(0, 256);
        var drawn = new Color32[64 * 48];
        // Every third pixel repeats its neighbour's colour with an alpha of its own, so an alpha
        // carried over from an equal colour would show.
        for (int i = 0; i < drawn.Length; i++)
            drawn[i] = (i % 3 == 2 ? drawn[i - 1] : new(Channel(), Channel(), Channel())) with { A = Channel() };

        var pixels = new Recolouring(new(0.6f, 1, 1), new(0.6f, 0.5f, 0.7f)).Apply(Texture2D.FromPixels(64, 48, drawn));

        Assert.Equal(drawn.Select(pixel => pixel.A < 10 ? pixel with { A = 0 } : pixel), pixels);
    }

    [Fact]
    public void ThePaintedBoxHoldsEveryPixelThatShows()
    {
        // Indices are x + y * 10. The pixel at (9, 7) has alpha 9, one too few to count, and both
        // corners of the box are inclusive.
        var pixels = new Color32[10 * 8];
        (pixels[7 + 2 * 10].A, pixels[3 + 5 * 10].A, pixels[9 + 7 * 10].A) = (10, 255, 9);

        Assert.Equal((new Int2(3, 2), new Int2(7, 5)), Recolouring.FindPaintedBox(pixels, 10));
    }
}
