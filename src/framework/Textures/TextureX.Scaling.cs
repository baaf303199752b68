using Kestrune.Common;

namespace Kestrune.Visuals;

public static partial class TextureX
{
    /// <summary>The steps into which a source pixel is divided on each axis.</summary>
    public const int ScaleInpixelStep = 10;

    /// <summary>The taps of one sample. Bit 0 of a tap picks the base column over the next one, and bit 1 the base row.</summary>
    public const int ScaleInpixelForPixelSize = 4;

    public const int ScaleInpixelForExpRatio00 = 0;
    public const int ScaleInpixelForExpRatio05 = 1;
    public const int ScaleInpixelForExpRatio10 = 2;
    public const int ScaleInpixelForExpRatio15 = 3;
    public const int ScaleInpixelForExpRatioSize = 4;

    /// <summary>One, in the fixed point of the weights.</summary>
    public const int ScaleInpixelForRatioOne = 1000;

    const float ExpRatioPerShape = 0.5f;

    /// <summary>A resampled pixel no more opaque than this is cleared.</summary>
    const int FaintAlpha = 3;

    /// <summary>The weight of every tap for every shape and position within a pixel; null until the first scaling.</summary>
    public static int[]? ScaleInpixelMap { get; private set; }

    /// <summary>
    /// Resamples the source into the bottom left of the target and repeats the edges over the rest. When the scaled size does
    /// not fit the target, the source is returned instead.
    /// </summary>
    /// <param name="expRatio">0 interpolates linearly; up to 1.5 the nearest pixel counts for more and more.</param>
    public static TextureXBitmap ScalePixels(
        TextureXBitmap target, int scaledWidth, int scaledHeight, TextureXBitmap source, float expRatio)
    {
        if (source.IsEmpty || scaledWidth < 1 || scaledHeight < 1) return source;
        if (target.Width < scaledWidth || target.Height < scaledHeight) return source;

        target = new(target.Pixels, target.Width, target.Height, source.HasAlpha);
        int shape = ShapeOf(expRatio);
        for (int y = 0; y < scaledHeight; y++)
        {
            var row = target.Row(y);
            int stepY = StepOnSource(y, source.Height, scaledHeight);
            for (int x = 0; x < scaledWidth; x++)
            {
                row[x] = Sample(source, StepOnSource(x, source.Width, scaledWidth), stepY, shape);
                target.HasAlpha |= row[x].A < byte.MaxValue;
            }
        }
        target.RepeatEdgesOf(scaledWidth, scaledHeight);
        return target;
    }

    /// <summary>The same for a texture; the result is always a new one.</summary>
    public static Texture2D ScalePixels(
        int targetWidth, int targetHeight, int scaledWidth, int scaledHeight,
        Texture2D sourceOriginalTexture, bool sourceHasAlpha, float expRatio)
    {
        var source = ToBitmap(sourceOriginalTexture, sourceHasAlpha);
        var scaled = ScalePixels(new(targetWidth, targetHeight, sourceHasAlpha), scaledWidth, scaledHeight, source, expRatio);
        return ToTexture(scaled, sourceOriginalTexture.HasMipMaps);
    }

    static int ShapeOf(float expRatio) => expRatio switch
    {
        < 0.25f => ScaleInpixelForExpRatio00,
        < 0.75f => ScaleInpixelForExpRatio05,
        < 1.25f => ScaleInpixelForExpRatio10,
        _ => ScaleInpixelForExpRatio15,
    };

    static int StepOnSource(int position, int sourceSize, int scaledSize) =>
        (int)((long)position * sourceSize * ScaleInpixelStep / scaledSize);

    static Color32 Sample(TextureXBitmap source, int stepX, int stepY, int shape)
    {
        var (baseX, inX) = Math.DivRem(stepX, ScaleInpixelStep);
        var (baseY, inY) = Math.DivRem(stepY, ScaleInpixelStep);
        int nextX = Math.Min(baseX + 1, source.Width - 1);
        int nextY = Math.Min(baseY + 1, source.Height - 1);
        int offset = GetInpixelMapOffset(inX, inY, shape, 0);

        PixelSum plain = default, visible = default;
        for (int tap = 0; tap < ScaleInpixelForPixelSize; tap++)
        {
            var pixel = source.Row(IsOnBaseRow(tap) ? baseY : nextY)[IsOnBaseColumn(tap) ? baseX : nextX];
            int weight = ScaleInpixelMap![offset + tap];
            plain.Add(pixel, weight);
            visible.Add(pixel, weight * (source.HasAlpha ? pixel.A : byte.MaxValue));
        }
        if (visible.Weight == 0) return plain.Average(alpha: 0);

        long alpha = visible.Weight / plain.Weight;
        return visible.Average(ToByte(alpha <= FaintAlpha ? 0 : alpha));
    }

    static bool IsOnBaseColumn(int tap) => (tap & 1) != 0;

    static bool IsOnBaseRow(int tap) => (tap & 2) != 0;

    static int GetInpixelMapOffset(int iX, int iY, int iExpRatio, int iPixel)
    {
        if (ScaleInpixelMap is null) BuildInpixelMapForScaling();

        int x = Maths.Clamp(iX, 0, ScaleInpixelStep - 1);
        int y = Maths.Clamp(iY, 0, ScaleInpixelStep - 1);
        int shape = Maths.Clamp(iExpRatio, 0, ScaleInpixelForExpRatioSize - 1);
        int tap = Maths.Clamp(iPixel, 0, ScaleInpixelForPixelSize - 1);
        return ScaleInpixelForPixelSize * (x + ScaleInpixelStep * (y + ScaleInpixelStep * shape)) + tap;
    }

    static void BuildInpixelMapForScaling() => ScaleInpixelMap =
    [
        .. from shape in Enumerable.Range(0, ScaleInpixelForExpRatioSize)
           from y in Enumerable.Range(0, ScaleInpixelStep)
           from x in Enumerable.Range(0, ScaleInpixelStep)
           from weight in TapWeights(x, y, shape * ExpRatioPerShape)
           select weight,
    ];

    static IEnumerable<int> TapWeights(int x, int y, float expRatio)
    {
        int[] weights = [.. Enumerable.Range(0, ScaleInpixelForPixelSize).Select(tap =>
            AxisWeight(x, IsOnBaseColumn(tap)) * AxisWeight(y, IsOnBaseRow(tap)) / ScaleInpixelForRatioOne)];
        int total = weights.Sum();
        return weights.Select(weight => weight * ScaleInpixelForRatioOne / total);

        int AxisWeight(int step, bool isBase) =>
            ToFixedPoint(Toolkit.ExpRatio((isBase ? ScaleInpixelStep - step : step) / (float)ScaleInpixelStep, expRatio));
    }

    static int ToFixedPoint(float ratio) => Maths.RoundToInt(ratio * ScaleInpixelForRatioOne);
}
