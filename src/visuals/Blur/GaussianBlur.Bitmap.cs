namespace Kestrune.Visuals;

public partial class GaussianBlur
{
    /// <summary>Just under half a pixel, so that a size of 0 still has a radius of 1.</summary>
    const float SizeMargin = 0.495f;

    /// <summary>A Gaussian is cut off at this many standard deviations, which hold 99% of it.</summary>
    const float SigmasInReach = 2.57f;

    /// <summary>In pixels.</summary>
    float Reach => MathF.Max(BlurSize, 0) + SizeMargin;

    int Radius => Maths.CeilToInt(Reach);

    float Sigma => Reach / SigmasInReach;

    /// <summary>Blurs a rectangle of pixels; where it leaves the texture it is transparent. The answer is always true.</summary>
    /// <param name="blurStepsGlobal">Takes the place of <see cref="BlurSteps"/> when it is at least 1.</param>
    public bool CreateBlurBitmap(
        out Color32[] blurPixels, out int blurTextureWidth, out int blurTextureHeight, int blurStepsGlobal,
        ReadOnlySpan<Color32> sourcePixels, int sourceTextureWidth, int sourceTextureHeight, Rect sourceRect)
    {
        var region = BlurRegion.Cut(sourcePixels, new(sourceTextureWidth, sourceTextureHeight), sourceRect);
        if (BluredTextureScale < 1) region = region.Scaled(BluredTextureScale);

        var margins = new Int2(2 * Radius, 2 * Radius);
        var inner = AtLeastOne(IsBluredTextureEnlargedByBlurSize ? region.Size : region.Size - margins);
        var outer = AtLeastOne(IsBluredTextureEnlargedByBlurSize ? region.Size + margins : region.Size);
        mGeneratedBlurScale = (Vector2)inner / AtLeastOne(region.Size);

        var image = BlurType is BlurTypes.CubicGaussian1 or BlurTypes.CubicGaussian3
            ? BlurByChannel(region.CenteredIn(outer))
            : BlurByKernel(region, inner, outer, blurStepsGlobal >= 1 ? blurStepsGlobal : BlurSteps);
        if (IsBluredTexturePow2) image = image.CenteredIn(new(PowerOfTwo(outer.X), PowerOfTwo(outer.Y)));

        (blurPixels, blurTextureWidth, blurTextureHeight) = (image.Pixels, image.Width, image.Height);
        return true;
    }

    static Int2 AtLeastOne(Int2 size) => new(Math.Max(size.X, 1), Math.Max(size.Y, 1));

    static int PowerOfTwo(int side) => (int)BitOperations.RoundUpToPowerOf2((uint)side);

    static byte Truncated(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue);
}
