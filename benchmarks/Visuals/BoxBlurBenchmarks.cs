using Kestrune.Visuals;

namespace Kestrune.Benchmarks;

/// <summary>The three-box blur of one channel of 1024 × 1024, whose cost should not depend on how wide it is.</summary>
public class BoxBlurBenchmarks
{
    const int Side = 1024;

    readonly float[] noise = new float[Side * Side], source = new float[Side * Side], target = new float[Side * Side];

    [GlobalSetup]
    public void Fill()
    {
        var random = new RandomSource(1);
        foreach (ref float value in noise.AsSpan()) value = random.NextRatio();
    }

    [Benchmark(Baseline = true)]
    public void Sigma2() => Blur(2);

    [Benchmark]
    public void Sigma20() => Blur(20);

    void Blur(float sigma)
    {
        noise.CopyTo(source, 0);
        GaussianBlur.gaussBlur_3(source, target, Side, Side, sigma);
    }
}
