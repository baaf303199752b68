/*
 * Checks the resizing of bitmaps: enlarging to powers of two, scaling down, shrinking by whole
 * cells and free scaling. The sizes are checked first on their own, then the pixels made with
 * them. Many cases use one row or one plain colour, so that averages, edges and alpha weights can
 * be followed by hand. Greys and Filled build the sources.
 */
using Kestrune.Visuals;

namespace Kestrune.Framework.Tests;

public class TextureResizingTests
{
    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>
    /// Sides that are powers of two already stay, and a size with a zero side is left alone as a
    /// whole.
    /// </summary>
    [Theory]
    [InlineData(300, 200, true, 512, 256)]
    [InlineData(256, 1, false, 256, 1)]
    [InlineData(0, 5, false, 0, 5)]
    public void SizesGrowToPowersOfTwo(int width, int height, bool changes, int newWidth, int newHeight) =>
        Assert.Equal(
            (changes, newWidth, newHeight), (TextureX.GetSizeOfEnlargedToPOT(out int w, out int h, width, height), w, h));

    /// <summary>
    /// The box is the size rounded up to powers of two, and the result fits into half of it with
    /// its proportions kept. For 300 × 100 that is 256 × 64, so the factor is 64 / 100 and the
    /// result 192 × 64. A side of 1 cannot be halved, so 1 × 300 stays.
    /// </summary>
    [Theory]
    [InlineData(300, 300, true, 255, 256)]
    [InlineData(300, 100, true, 192, 64)]
    [InlineData(256, 300, true, 128, 150)]
    [InlineData(2, 511, true, 1, 256)]
    [InlineData(1, 300, false, 1, 300)]
    [InlineData(256, 256, false, 256, 256)]
    public void SizesShrinkIntoHalfTheBox(int width, int height, bool changes, int newWidth, int newHeight) =>
        Assert.Equal(
            (changes, newWidth, newHeight), (TextureX.GetSizeOfScaleDownToPOT(out int w, out int h, width, height), w, h));

    [Fact]
    public void EnlargingRepeatsTheEdgesEvenWithinTheSourcesOwnArray()
    {
        // The array has room for 4 × 4 though the image is 3 × 3. Rows move to higher indices, the
        // last from 6 to 8, so writing from the front would overwrite pixels not yet read.
        var source = new TextureXBitmap(Greys(1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 0, 0, 0, 0, 0, 0), 3, 3, hasAlpha: false);

        var enlarged = TextureX.EnlargeToPOT(source, source);

        Assert.Same(source.Pixels, enlarged.Pixels);
        Assert.Equal(Greys(1, 2, 3, 3, 4, 5, 6, 6, 7, 8, 9, 9, 7, 8, 9, 9), enlarged.Pixels);
    }

    [Fact]
    public void ScalingDownFillsAPowerOfTwoBitmap()
    {
        var result = TextureX.ScaleDownToPOT(default, out int width, out int height, Filled(30, 10, hasAlpha: false));

        // Half the box of 32 × 16 is 16 × 8. The image takes 16 × 5 of it, and the rows above
        // repeat its edge, so they are red too.
        Assert.Equal((16, 5, 16, 8), (width, height, result.Width, result.Height));
        Assert.All(result.Pixels!, pixel => Assert.Equal(Red, pixel));
    }

    /// <summary>
    /// With a border of 1 the side is (4 + 2) / 2 = 3 cells. A corner cell holds one source pixel
    /// in four, alpha 63, and a side cell two, 127. Without source alpha a partly covered cell
    /// stays opaque, but with a border of 2 the outer cells are wholly empty, so the result gains
    /// alpha.
    /// </summary>
    [Theory]
    [InlineData(true, 1, new byte[] { 63, 127, 63, 127, 255, 127, 63, 127, 63 })]
    [InlineData(false, 1, new byte[] { 255, 255, 255, 255, 255, 255, 255, 255, 255 })]
    [InlineData(false, 2, new byte[] { 0, 0, 0, 0, 0, 255, 255, 0, 0, 255, 255, 0, 0, 0, 0, 0 })]
    public void ShrinkingFadesCellsThatReachIntoTheBorder(bool hasAlpha, int border, byte[] alphas)
    {
        var result = TextureX.DividePixels(out var rect, Filled(4, 4, hasAlpha), 2, border);

        Assert.Equal(alphas, result.Pixels!.Select(pixel => pixel.A));
        Assert.Equal(alphas.Min() < 255, result.HasAlpha);
        // The rectangle tells where the source lies in the result, in fractions: for a border of 1
        // it starts at 1/6 and is 4/6 wide.
        Near.Equal(new Rect(new(border / (4f + 2 * border)), new Vector2(4 / (4f + 2 * border))), rect);
    }

    [Fact]
    public void ShrinkingWeighsByAlphaAndAnEmptyCellKeepsItsNeighboursColour()
    {
        var source = Texture2D.FromPixels(4, 1, [Red, Blue with { A = 85 }, Blue with { A = 0 }, default], hasMipMaps: true);

        var result = TextureX.DividePixels(out _, source, sourceHasAlpha: true, 2, 0);

        // The first cell's alpha is (255 + 85) / 4 = 85, as its upper half is empty. Weighted by
        // alpha, red is 255 * 255 / 340 = 191. The second cell is invisible and takes over that
        // colour.
        Assert.Equal([new(191, 0, 63, 85), new(191, 0, 63, 0)], result.Pixels.ToArray());
        Assert.True(result.HasMipMaps);
    }

    /// <summary>
    /// 65536 pixels times 255 for colour and 255 for alpha make about 4.26 billion, more than an
    /// int holds.
    /// </summary>
    [Fact]
    public void AHugeCellDoesNotOverflow() =>
        Assert.Equal([Red], TextureX.DividePixels(out _, Filled(256, 256, hasAlpha: true), 256, 0).Pixels!);

    /// <summary>
    /// Two pixels become ten, so each step is a fifth of the way and from the sixth pixel on the
    /// last one repeats. The target has one pixel more than asked for, which is filled as well. An
    /// expRatio of 1 flattens the ends of the ramp and steepens its middle, so 40 becomes 11.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0, 40, 80, 120, 160, 200, 200, 200, 200, 200, 200 })]
    [InlineData(1, new byte[] { 0, 11, 61, 138, 188, 200, 200, 200, 200, 200, 200 })]
    public void ScalingInterpolatesOnBothAxesAndClampsAtTheEdge(float expRatio, byte[] expected)
    {
        var wide = TextureX.ScalePixels(new(11, 1, true), 10, 1, new(Greys(0, 200), 2, 1, false), expRatio);
        var tall = TextureX.ScalePixels(new(1, 11, true), 1, 10, new(Greys(0, 200), 1, 2, false), expRatio);

        Assert.Equal(Greys(expected), wide.Pixels);
        Assert.Equal(Greys(expected), tall.Pixels);
        Assert.False(wide.HasAlpha);
    }

    /// <summary>
    /// The pixel read lies midway, so it gets half of red's alpha. 3 is cleared to 0 while 4 stays;
    /// the colour is weighted by alpha, except where both sources are invisible and it is a plain
    /// mean.
    /// </summary>
    [Theory]
    [InlineData(0, 127, 127, 0)]
    [InlineData(6, 255, 0, 0)]
    [InlineData(8, 255, 0, 4)]
    public void ScalingClearsFaintPixelsButKeepsAColour(byte alphaOfRed, byte red, byte blue, byte alpha)
    {
        var source = new TextureXBitmap([Red with { A = alphaOfRed }, Blue with { A = 0 }], 2, 1, hasAlpha: true);

        Assert.Equal(new(red, 0, blue, alpha), TextureX.ScalePixels(new(4, 1, false), 4, 1, source, 0).Pixels![1]);
    }

    [Fact]
    public void ATargetThatIsTooSmallGivesTheSourceBack()
    {
        var source = Filled(2, 2, hasAlpha: false);

        // 3 × 4 has 12 pixels where 16 are needed.
        Assert.Same(source.Pixels, TextureX.ScalePixels(new(3, 4, false), 4, 4, source, 0).Pixels);
    }

    static Color32[] Greys(params byte[] levels) => [.. levels.Select(level => new Color32(level, level, level))];

    static TextureXBitmap Filled(int width, int height, bool hasAlpha)
    {
        var bitmap = new TextureXBitmap(width, height, hasAlpha);
        TextureX.Fill(bitmap, Red);
        return bitmap;
    }
}
