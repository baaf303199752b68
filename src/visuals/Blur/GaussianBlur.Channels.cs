using System.Runtime.InteropServices;

namespace Kestrune.Visuals;

// The filters of a single channel. Each reads scl and writes tcl, both w × h values row by row, and repeats the edge values
// beyond the edges. Sums are doubles, so that a flat area comes out exactly as it went in.
public partial class GaussianBlur
{
    const int ChannelCount = 4;

    /// <summary>The exact Gaussian, cut off at a square; rows and then columns give the same as the square at once.</summary>
    public static void gaussBlur_1(ReadOnlySpan<float> scl, Span<float> tcl, int w, int h, float sigma)
    {
        int radius = Math.Max(Maths.CeilToInt(SigmasInReach * sigma), 0);
        float[] weights = [.. Enumerable.Range(-radius, 2 * radius + 1).Select(offset => Bell(offset * offset, sigma))];

        float[] blurredRows = new float[w * h];
        for (int y = 0; y < h; y++) Convolve(scl[(y * w)..], blurredRows.AsSpan(y * w), w, stride: 1, weights);
        for (int x = 0; x < w; x++) Convolve(blurredRows.AsSpan(x), tcl[x..], h, stride: w, weights);
    }

    /// <summary>Three box blurs that come close to the Gaussian. Overwrites scl too.</summary>
    public static void gaussBlur_3(Span<float> scl, Span<float> tcl, int w, int h, float sigma)
    {
        int[] widths = boxesForGauss(sigma, 3);
        boxBlur_3(scl, tcl, w, h, (widths[0] - 1) / 2f);
        boxBlur_3(tcl, scl, w, h, (widths[1] - 1) / 2f);
        boxBlur_3(scl, tcl, w, h, (widths[2] - 1) / 2f);
    }

    /// <summary>The odd widths of n box blurs whose variances add up to the Gaussian's, as nearly as they can.</summary>
    public static int[] boxesForGauss(float sigma, int n)
    {
        float spread = 12 * sigma * sigma;
        int narrow = Maths.FloorToInt(MathF.Sqrt(spread / n + 1));
        if (narrow % 2 == 0) narrow--;

        int narrowCount = Maths.RoundToInt((spread - n * narrow * narrow - 4 * n * narrow - 3 * n) / (-4 * narrow - 4));
        return [.. Enumerable.Range(0, n).Select(box => box < narrowCount ? narrow : narrow + 2)];
    }

    /// <summary>Overwrites scl too.</summary>
    public static void boxBlur_3(Span<float> scl, Span<float> tcl, int w, int h, float r)
    {
        scl[..(w * h)].CopyTo(tcl);
        boxBlurH_3(tcl, scl, w, h, r);
        boxBlurT_3(scl, tcl, w, h, r);
    }

    public static void boxBlurH_3(ReadOnlySpan<float> scl, Span<float> tcl, int w, int h, float r)
    {
        int radius = Maths.RoundToInt(r);
        double share = 1 / (2.0 * r + 1);
        for (int start = 0; start < w * h; start += w)
        {
            var row = scl.Slice(start, w);
            double sum = 0;
            for (int x = -radius; x <= radius; x++) sum += row[Maths.Clamp(x, 0, w - 1)];

            for (int x = 0; x < w; x++)
            {
                tcl[start + x] = (float)(sum * share);
                sum += (double)row[Math.Min(x + radius + 1, w - 1)] - row[Math.Max(x - radius, 0)];
            }
        }
    }

    /// <summary>Slides the windows of all columns up together: walking one column would miss the cache at each step.</summary>
    public static void boxBlurT_3(ReadOnlySpan<float> scl, Span<float> tcl, int w, int h, float r)
    {
        if (h == 0) return;

        int radius = Maths.RoundToInt(r);
        double share = 1 / (2.0 * r + 1);
        double[] sums = new double[w];
        for (int y = -radius; y <= radius; y++)
        {
            var row = scl.Slice(Maths.Clamp(y, 0, h - 1) * w, w);
            for (int x = 0; x < w; x++) sums[x] += row[x];
        }

        for (int y = 0; y < h; y++)
        {
            var entering = scl.Slice(Math.Min(y + radius + 1, h - 1) * w, w);
            var leaving = scl.Slice(Math.Max(y - radius, 0) * w, w);
            for (int x = 0; x < w; x++)
            {
                tcl[y * w + x] = (float)(sums[x] * share);
                sums[x] += (double)entering[x] - leaving[x];
            }
        }
    }

    /// <summary>The Gaussian with a peak of 1; its usual factor would cancel out of every weighted mean.</summary>
    static float Bell(int distanceSquared, float sigma) =>
        distanceSquared == 0 ? 1 : MathF.Exp(-distanceSquared / (2 * sigma * sigma));

    static void Convolve(ReadOnlySpan<float> source, Span<float> target, int length, int stride, float[] weights)
    {
        int radius = weights.Length / 2;
        for (int i = 0; i < length; i++)
        {
            double sum = 0, total = 0;
            for (int tap = 0; tap < weights.Length; tap++)
            {
                sum += (double)weights[tap] * source[Maths.Clamp(i + tap - radius, 0, length - 1) * stride];
                total += weights[tap];
            }
            target[i * stride] = (float)(sum / total);
        }
    }

    /// <summary>Blurs the image in place.</summary>
    BlurRegion BlurByChannel(BlurRegion image)
    {
        var bytes = MemoryMarshal.AsBytes(image.Pixels.AsSpan());
        float[] source = new float[image.Pixels.Length], blurred = new float[image.Pixels.Length];
        float sigma = Sigma * BluredTextureScale;
        for (int channel = 0; channel < ChannelCount; channel++)
        {
            for (int i = 0; i < source.Length; i++) source[i] = bytes[i * ChannelCount + channel] / (float)Full;

            if (BlurType == BlurTypes.CubicGaussian1) gaussBlur_1(source, blurred, image.Width, image.Height, sigma);
            else gaussBlur_3(source, blurred, image.Width, image.Height, sigma);

            for (int i = 0; i < blurred.Length; i++) bytes[i * ChannelCount + channel] = Truncated(blurred[i]);
        }
        return image;
    }
}
