/*
 * Checks the drawing of stripes, lines, rings and circle sectors on tiny bitmaps, where each pixel
 * can be worked out by hand. The shapes are drawn in red or blue and the resulting colours and
 * alphas compared exactly, so a change in rounding shows up as well. The last test covers the
 * function that supplies points along a spiral.
 */
using Kestrune.Visuals;
using static Kestrune.Visuals.TextureXBlend;

namespace Kestrune.Framework.Tests;

public class TextureDrawingTests
{
    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);
    static readonly TextureXBlend Cover = new(Types.OneMinusAlpha);

    /// <summary>
    /// The stripe falls from 1 to 0 over its single pixel, so red has half alpha. Over blue with
    /// alpha 51, or 0.2, OneMinusAlpha gives 0.5 + 0.2 * 0.5 = 0.6, or 153; One adds up to 0.7, or
    /// 178; AlphaMax keeps the larger, 127.
    /// </summary>
    [Theory]
    [InlineData(Types.OneMinusAlpha, 255, 127, 255)]
    [InlineData(Types.OneMinusAlpha, 51, 25, 153)]
    [InlineData(Types.One, 51, 51, 178)]
    [InlineData(Types.AlphaMax, 51, 127, 127)]
    [InlineData(Types.AlphaMax, 204, 127, 204)]
    public void HalfRedMeetsBlue(Types type, byte alphaOfBlue, byte blue, byte alpha)
    {
        var bitmap = new TextureXBitmap([Blue with { A = alphaOfBlue }], 1, 1, hasAlpha: true);

        TextureX.DrawStripe(bitmap, 0, 0, length: 1, isX: true, Red, a0: 1, ac: 1, a1: 0, new(type));

        Assert.Equal(new(127, 0, blue, alpha), bitmap.Pixels![0]);
    }

    /// <summary>
    /// Each digit is a pixel's alpha in ninths, rounded down, so 4 is about half and 9 is full. The
    /// ends at a billion must be clipped to the bitmap, and a line of no length still marks its
    /// pixel.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 4.5f, 1, 2, "00000 99990 00000 00000")]
    [InlineData(4, 2, 0, 0, 2, "44000 04940 00044 00000")]
    [InlineData(-1e9f, 0.5f, 1e9f, 0.5f, 3, "44444 99999 44444 00000")]
    [InlineData(2, 1, 2, 1, 2, "00000 00600 00000 00000")]
    public void ALineCoversTheSamePixelsLyingAndStanding(float x0, float y0, float x1, float y1, int thickness, string rows)
    {
        TextureXBitmap lying = new(5, 4, true), standing = new(4, 5, true);

        TextureX.DrawLine(lying, x0, y0, x1, y1, Red, Cover, thickness);
        TextureX.DrawLine(standing, y0, x0, y1, x1, Red, Cover, thickness);

        Assert.Equal(rows, NinthsOfAlpha((x, y) => lying.Pixels![x + 5 * y]));
        // The second bitmap has x and y swapped, so it is read transposed to match the same rows.
        Assert.Equal(rows, NinthsOfAlpha((x, y) => standing.Pixels![y + 4 * x]));

        static string NinthsOfAlpha(Func<int, int, Color32> pixelAt) => string.Join(' ', Enumerable.Range(0, 4).Select(y =>
            string.Concat(Enumerable.Range(0, 5).Select(x => pixelAt(x, y).A * 9 / 255))));
    }

    /// <summary>
    /// The ring's middle lies at 20. Distances 14 and 26 are both 6 away and get a quarter of full
    /// alpha, 63 and 64 after rounding; at alpha 0 the pixel still keeps the red.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(14, 63)]
    [InlineData(20, 255)]
    [InlineData(26, 64)]
    [InlineData(29, 0)]
    public void ARingFadesOverItsBorders(float distance, byte alpha) =>
        Assert.Equal(Red with { A = alpha }, TextureX.GetArcColor(2, distance, new(10, Red, 4, 2, 90, 5, borderExpRatio: 1)));

    [Fact]
    public void SectorsBlendIntoTheNextJustBeforeTheirEnds()
    {
        var bitmap = new TextureXBitmap(41, 21, hasAlpha: true);
        // Blue is given an angle of 30, yet as the last sector it goes on round the circle to
        // where Red begins.
        TextureXCircleArc Sector(Color32 color, float angle) => new(0, color, 100, 0, angle, stepAngle: 10, 0);

        // Turned by 80 degrees, the first row lies at 170 and the last at 350: each in the middle of a transition.
        TextureX.DrawCircleArcs(bitmap, cx: 10, cy: 20, radius: 1, angle: 80, Cover, Sector(Red, 180), Sector(Blue, 30));

        Assert.Equal((Red, Blue), (At(40, 10), At(0, 10)));
        Assert.Equal((new Color32(128, 0, 127), new Color32(127, 0, 128)), (At(20, 0), At(20, 20)));

        Color32 At(int x, int y) => bitmap.Pixels![x + 41 * y];
    }

    [Fact]
    public void TheCircleFunctionGivesTangentsOfItsSpiral()
    {
        var circle = new TextureXCircleDrawFunction(Red, 2, thickness: 0.5f) { Radius1 = 6, Step = 0.25f, Scale = new(1, 2) };

        // A quarter of the way from radius 2 to 6 the radius is 3, straight up. The scale doubles
        // y, giving (0, 6), and the tangent's ends lie 0.5 to either side.
        Near.Equal(new Vector2(0.5f, 6), circle.GetPos0());
        Near.Equal(new Vector2(-0.5f, 6), circle.GetPos1());
        Assert.Equal(0.1f / (6 * MathF.Tau), circle.GetMaximumStep(1), 1e-6f);
    }
}
