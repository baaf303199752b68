using BenchmarkDotNet.Configs;
using Kestrune.Visuals;
using SkiaSharp;

namespace Kestrune.Benchmarks;

/// <summary>
/// What decoding a 1024 × 1024 JPEG into a bitmap adds to the image library's own work. The budget is half as much again.
/// </summary>
/// <remarks>
/// Each group has its own baseline. Four fresh megabytes cost page faults and collections whoever fills them, while the
/// library's own bitmap, freed at once, gets the same memory back every time.
/// </remarks>
[CategoriesColumn, GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class JpegBenchmarks
{
    const int Side = 1024;
    const string ReusedMemory = "Reused memory", NewArray = "New array";

    readonly byte[] file = ImageCodec.EncodeJpeg([.. Enumerable.Range(0, Side * Side).Select(Painted)], Side, Side);
    readonly TextureXBitmap reused = new(Side, Side, hasAlpha: false);

    World world = null!;

    [GlobalSetup]
    public void Build() => world = new();

    [GlobalCleanup]
    public void TearDown() => world.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory(ReusedMemory)]
    public int BareDecode()
    {
        using var bitmap = SKBitmap.Decode(file);
        return bitmap.Width;
    }

    [Benchmark, BenchmarkCategory(ReusedMemory)]
    public int IntoAReusedBitmap() => TextureX.DecodeJPG(reused, file, useDecoder: true).Width;

    [Benchmark(Baseline = true), BenchmarkCategory(NewArray)]
    public SKCodecResult BareDecodeIntoANewArray()
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec.GetPixels(codec.Info, GC.AllocateUninitializedArray<byte>(codec.Info.BytesSize));
    }

    [Benchmark, BenchmarkCategory(NewArray)]
    public int IntoANewBitmap() => TextureX.DecodeJPG(default, file, useDecoder: true).Width;

    [Benchmark, BenchmarkCategory(NewArray)]
    public int ThroughAWorkTexture()
    {
        var bitmap = TextureX.DecodeJPG(default, file, useDecoder: false);

        // The work texture is only let go at the end of the frame.
        world.Step(0);
        return bitmap.Width;
    }

    /// <summary>Smooth gradients with some hard edges, as in artwork.</summary>
    static Color32 Painted(int index)
    {
        var (y, x) = Math.DivRem(index, Side);
        return new((byte)(x / 4), (byte)(y / 4), (byte)((x * x + y * y) / Side));
    }
}
