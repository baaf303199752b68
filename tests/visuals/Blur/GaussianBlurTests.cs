/*
 * Checks GaussianBlur on small bitmaps in memory: output size, kernel weights, alpha, overlays,
 * hue averaging, source rectangles, the fast float filters, and copying and comparing of settings.
 * Most tests configure a blur with Enlarging, make a source with Filled and pass both to Run,
 * which returns the result as a bitmap. Enlarging adds a margin around the picture, so pixel
 * indices in the assertions count that margin.
 */
using static Kestrune.Visuals.GaussianBlur;

namespace Kestrune.Visuals.Tests;

public sealed class GaussianBlurTests
{
    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    /// <summary>
    /// Taken from the enum, so a newly added blur type is tested without a change here.
    /// </summary>
    public static TheoryData<BlurTypes> EveryType => [.. Enum.GetValues<BlurTypes>()];

    /// <summary>
    /// The margin is the blur size plus 1 on each side, with negative sizes counted as 0: 10 + 2 ×
    /// 3 = 16. Without enlarging, the picture shrinks to make room, (10 − 6) / 10 = 0.4, but keeps
    /// at least one pixel, hence 0.1. Powers of two round up, 26 to 32. An empty source gives a
    /// single pixel.
    /// </summary>
    [Theory]
    [InlineData(10, 2, true, false, 16, 16, 1)]
    [InlineData(10, 2, false, false, 10, 10, 0.4f)]
    [InlineData(20, 2, true, true, 32, 16, 1)]
    [InlineData(10, 0, true, false, 12, 12, 1)]
    [InlineData(10, -7, true, false, 12, 12, 1)]
    [InlineData(10, 30, false, false, 10, 10, 0.1f)]
    [InlineData(0, 2, false, false, 1, 1, 1)]
    public void TheOutputsSizeFollowsTheSettings(
        int width, float size, bool enlarged, bool pow2, int outWidth, int outHeight, float scale)
    {
        var blur = new GaussianBlur { BlurSize = size, IsBluredTextureEnlargedByBlurSize = enlarged, IsBluredTexturePow2 = pow2 };

        var output = Run(blur, Filled(width, 10, Red));

        Assert.Equal((outWidth, outHeight, scale), (output.Width, output.Height, blur.GeneratedBlurScale.X));
    }

    [Theory]
    [MemberData(nameof(EveryType))]
    public void EveryTypeKeepsAFlatMiddleAndFadesEvenlyIntoTheMargin(BlurTypes type)
    {
        var blur = Enlarging(type, size: 3);
        blur.IsBluredTexturePow2 = true;

        var output = Run(blur, Filled(18, 12, new(200, 100, 50)));

        // The picture of 26 × 20 lies 3 pixels from the left and 6 from the bottom.
        var row = output.Pixels.AsSpan(16 * 32, 32).ToArray();
        Assert.Equal(new(200, 100, 50), row[16]);
        Assert.Equal(row.Select(pixel => pixel.A), row.Reverse().Select(pixel => pixel.A));
        Assert.Equal(0, row[2].A);
        // With a margin of 4 the source starts at column 3 + 4 = 7. The edge passes half alpha
        // between columns 6 and 7, and the two ranges mirror each other around 127.5.
        Assert.InRange(row[6].A, 60, 127);
        Assert.InRange(row[7].A, 128, 195);
    }

    // The alpha beside a lone pixel is the weight of that tap over the sum of all weights, times 255.
    [Theory]
    [InlineData(BlurTypes.Distance, 1.5f, 2, 0, 255 * 1024 / (1024 + 4 * 510 + 4 * 298))]
    [InlineData(BlurTypes.Distance, 1.5f, 2, 1, 255 * 510 / (1024 + 4 * 510 + 4 * 298))]
    [InlineData(BlurTypes.Distance, 1.5f, 2, 2, 0)]
    [InlineData(BlurTypes.Gaussian, 0.5f, 1, 1, 255 * 36 / (1024 + 4 * 36 + 4 * 1))]
    [InlineData(BlurTypes.Average, 3, 9, 4, 255 / 81)]
    [InlineData(BlurTypes.Average, 3, 1, 3, 255 / 9)]
    [InlineData(BlurTypes.Average, 3, 1, 2, 0)]
    public void ALonePixelShowsTheKernel(BlurTypes type, float size, int steps, int distance, int alpha)
    {
        var output = Run(Enlarging(type, size), Filled(1, 1, Red), steps);

        var expected = alpha == 0 ? default : Red with { A = (byte)alpha };
        // Both sides have an odd length, so half the pixel count is the centre and adding the
        // distance moves right along its row. The colour stays full red, as transparent taps add
        // no darkness.
        Assert.Equal(expected, output.Pixels![output.Pixels.Length / 2 + distance]);
    }

    [Fact]
    public void KeepingTheSourcesAlphaLeavesTheEdgeOpaque()
    {
        var blur = Enlarging(BlurTypes.Average, size: 0);
        blur.IsBlurKeepingSourceAlpha = true;

        var output = Run(blur, new([Red with { A = 51 }, Blue], 2, 1, true));

        // Colours are weighted by alpha: red has 51 of 306, a sixth, so 255 / 6 is cut to 42 and
        // blue to 212. With a margin of 1 the row is 4 wide, which puts the two source pixels at 5
        // and 6.
        Assert.Equal([new(42, 0, 212, 51), new Color32(42, 0, 212, 255)], output.Pixels![5..7]);
    }

    [Theory]
    [InlineData(1, 0, 0, 255, 0)]
    [InlineData(0.5f, 0, 127, 128, 0)]
    [InlineData(0, 0.5f, 0, 255, 255)]
    public void OverlaysRecolourTheResult(float greenOverlay, float hueTurn, byte r, byte g, byte b)
    {
        var blur = Enlarging(BlurTypes.Distance, size: 1);
        blur.BlurOverlayColor = new(0, 1, 0, greenOverlay);
        // The last value is the overlay's strength, so hue is left alone unless a turn is asked
        // for. Half a turn takes red to cyan.
        blur.BlurOverlayHSB = new(hueTurn, 0.5f, 0.5f, hueTurn > 0 ? 1 : 0);

        var visible = Run(blur, Filled(2, 2, Red)).Pixels!.Where(pixel => pixel.A > 0);

        // Alpha is levelled first, so the faded margin must show the same colour as the middle.
        Assert.Equal([new(r, g, b)], visible.Select(pixel => pixel with { A = 255 }).Distinct());
    }

    /// <summary>
    /// 0.95 and 0.05 meet at 0 across the wrap, where a plain mean would give 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.05f, 0)]
    [InlineData(0.05f, 0.95f, 0)]
    [InlineData(0.1f, 0.5f, 0.3f)]
    public void HuesAverageTheShortWayRoundAndStaySaturated(float left, float right, float mean)
    {
        var blur = Enlarging(BlurTypes.Average, size: 0);
        blur.IsBlurOnHSBColor = true;
        Color32[] pair = [(Color32)new HSBColor(left, 1, 1).ToColor(), (Color32)new HSBColor(right, 1, 1).ToColor()];

        var output = Run(blur, new(pair, 2, 1, true));

        Near.Equal(new HSBColor(mean, 1, 1).ToColor(), output.Pixels![5] with { A = 255 }, tolerance: 0.04f);
    }

    [Theory]
    [MemberData(nameof(EveryType))]
    public void PastTheTexturesEdgesTheSourceIsTransparent(BlurTypes type)
    {
        var padded = new TextureXBitmap(6, 6, true);
        foreach (int index in (int[])[14, 15, 20, 21]) padded.Pixels![index] = Red;
        var blur = Enlarging(type, size: 1);

        // The rectangle reaches past the 2 × 2 source and is widened to whole pixels: -1.5 to 3.5
        // becomes -2 to 4. That is the same 6 × 6 area as the padded picture.
        Assert.Equal(Run(blur, padded).Pixels, Run(blur, Filled(2, 2, Red), rect: new(-1.5f, -2, 5, 6)).Pixels);
        Assert.All(Run(blur, padded, rect: new(50, -50, 3, 3)).Pixels!, pixel => Assert.Equal(default, pixel));
    }

    [Fact]
    public void ScalingDownTakesOnlyTheRectangle()
    {
        var source = Filled(16, 8, Red);
        for (int y = 0; y < 8; y++) source.Pixels.AsSpan(y * 16 + 8, 8).Fill(Blue);
        var blur = new GaussianBlur { BlurType = BlurTypes.CubicGaussian3, BlurSize = 9, BluredTextureScale = 0.4f };

        // The side is 8 × 0.4 = 3.2, rounded up to 4. Despite the blur size of 9, no red from
        // outside the rectangle and no transparency may appear.
        Assert.Equal(Enumerable.Repeat(Blue, 4 * 4), Run(blur, source, rect: new(8, 0, 8, 8)).Pixels);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(3)]
    [InlineData(20)]
    public void TheFastFiltersAgreeWithPlainSumsOverTheSquare(float sigma)
    {
        const int Width = 13, Height = 9;
        var random = new RandomSource(3);
        float[] source = [.. Enumerable.Range(0, Width * Height).Select(_ => random.NextRatio())];
        float[] exact = new float[source.Length], boxed = new float[source.Length];

        gaussBlur_1(source, exact, Width, Height, sigma);
        // The filter gets a copy, because source is still needed for the expected values below.
        gaussBlur_3(source.ToArray(), boxed, Width, Height, sigma);

        var bell = Plain(source, Maths.CeilToInt(2.57f * sigma), squared => Math.Exp(-squared / (2.0 * sigma * sigma)));
        // The three-box filter only approximates a Gaussian, so it is compared with three plain
        // box averages and not with the bell.
        var boxes = boxesForGauss(sigma, 3).Aggregate(source, (values, box) => Plain(values, box / 2, _ => 1));
        Assert.All(bell.Zip(exact).Concat(boxes.Zip(boxed)), pair => Assert.Equal(pair.First, pair.Second, 1e-5f));

        // Averages the whole square around each pixel, repeating edge pixels outside the picture.
        // This also covers the sigma of 20, whose radius of 52 exceeds both sides.
        static float[] Plain(float[] values, int radius, Func<int, double> weightAt) => [.. values.Select((_, index) =>
        {
            var offsets = Enumerable.Range(-radius, 2 * radius + 1);
            var taps = from dy in offsets
                       from dx in offsets
                       let at = Math.Clamp(index % Width + dx, 0, Width - 1)
                           + Math.Clamp(index / Width + dy, 0, Height - 1) * Width
                       select (Weight: weightAt(dx * dx + dy * dy), Value: values[at]);
            return (float)(taps.Sum(tap => tap.Weight * tap.Value) / taps.Sum(tap => tap.Weight));
        })];
    }

    /// <summary>
    /// A box of width w has the variance (w² − 1) / 12. For sigma 2 the widths 3, 3, 5 sum to 3.33
    /// and 3, 5, 5 to 4.67, equally far from 4; the smaller set is expected.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1, 1, 1)]
    [InlineData(2, 3, 3, 5)]
    [InlineData(20, 39, 39, 41)]
    public void ThreeOddBoxesStandForASigma(float sigma, int first, int second, int third) =>
        Assert.Equal([first, second, third], boxesForGauss(sigma, 3));

    [Fact]
    public void EverySettingButTheTwoSwitchesIsCopiedAndCompared()
    {
        foreach (var field in typeof(GaussianBlur).GetFields().Where(field => !field.IsStatic))
        {
            GaussianBlur changed = new(), copy = new();
            // Each replacement must differ from the field's default, or IsSameAs would see no
            // change and the test would fail. The boxed 7 also fits float fields, since reflection
            // widens it.
            field.SetValue(changed, field.GetValue(changed) switch
            {
                bool => true,
                string => "other",
                Color => Color.Black,
                HSBColor => default(HSBColor),
                _ => field.FieldType.IsEnum ? BlurTypes.Average : (object)7,
            });
            bool isLeftOut = field.Name is nameof(copy.IsBlurOnHSBColor) or nameof(copy.IsBlurKeepingSourceAlpha);

            // The name is part of both tuples only so that a failure tells which field it was.
            Assert.Equal((field.Name, isLeftOut), (field.Name, changed.IsSameAs(copy)));
            changed.CopyTo(copy);
            Assert.Equal((field.Name, !isLeftOut), (field.Name, Equals(field.GetValue(changed), field.GetValue(copy))));
        }
    }

    [Fact]
    public void FailuresAreLoggedOnlyOnRequest()
    {
        using var test = new TestWorld();
        var blur = new GaussianBlur();

        blur.CreateBlurTexturePNG(out _, null, default, isExitedWithLog: false, isPreviewing: false);
        blur.CreateBlurTexturePNG(out _, null, default, isExitedWithLog: true, isPreviewing: false);
        blur.ErrorOnRegenerateBlurTexture(true, "");

        Assert.Equal(
            [$"GENERAGE BLUR:There is no source texture on sprite:{blur}", "GENERAGE BLUR:Error happened!"], test.LogLines);
    }

    static GaussianBlur Enlarging(BlurTypes type, float size) => new()
    {
        BlurType = type,
        BlurSize = size,
        BlurSteps = 0,
        BlurOverlayHSB = default,
        IsBluredTextureEnlargedByBlurSize = true,
    };

    static TextureXBitmap Filled(int width, int height, Color32 color) =>
        new([.. Enumerable.Repeat(color, width * height)], width, height, hasAlpha: true);

    static TextureXBitmap Run(GaussianBlur blur, TextureXBitmap source, int steps = 0, Rect? rect = null)
    {
        rect ??= new(0, 0, source.Width, source.Height);
        Assert.True(blur.CreateBlurBitmap(
            out var pixels, out int width, out int height, steps, source.Pixels, source.Width, source.Height, rect.Value));
        // Checked before wrapping, because the tests index the pixels by this width and height.
        Assert.Equal(width * height, pixels.Length);
        return new(pixels, width, height, hasAlpha: true);
    }
}
