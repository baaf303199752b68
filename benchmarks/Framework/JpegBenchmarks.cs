using Kestrune.Visuals;
using SkiaSharp;

namespace Kestrune.Benchmarks;

/// <summary>
/// What decoding a 1024 × 1024 JPEG into a bitmap adds to the image library's own work. The budget is half as much again.
/// </summary>
public class JpegBenchmarks
{
    const int Side = 1024;

    readonly byte[] file = ImageCodec.EncodeJpeg([.. Enumerable.Range(0, Side * Side).Select(Painted)], Side, Side);
    readonly TextureXBitmap reused = new(Side, Side, hasAlpha: false);

    [Benchmark(Baseline = true)]
    public int BareDecode()
    {
        using var bitmap = SKBitmap.Decode(file);
        return bitmap.Width;
    }

    [Benchmark]
    public int IntoANewBitmap() => TextureX.DecodeJPG(default, file, useDecoder: true).Width;

    [Benchmark]
    public int IntoAReusedBitmap() => TextureX.DecodeJPG(reused, file, useDecoder: true).Width;

    [Benchmark]
    public int ThroughAWorkTexture()
    {
        using var world = new World();
        return TextureX.DecodeJPG(default, file, useDecoder: false).Width;
    }

    /// <summary>Smooth gradients with some hard edges, as in artwork.</summary>
    static Color32 Painted(int index)
    {
        var (y, x) = Math.DivRem(index, Side);
        return new((byte)(x / 4), (byte)(y / 4), (byte)((x * x + y * y) / Side));
    }
}
