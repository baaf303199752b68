using Kestrune.Common;

namespace Kestrune.Benchmarks;

/// <summary>Every pixel of a 512 × 512 picture through HSB and back, with its hue turned.</summary>
public class HSBColorBenchmarks
{
    const int Side = 512;

    readonly Color32[] source = [.. Enumerable.Range(0, Side * Side).Select(i => new Color32((byte)i, (byte)(i / Side), 128))];
    readonly Color32[] target = new Color32[Side * Side];

    [Benchmark]
    public void Recolour()
    {
        var offset = new HSBColor(0.25f, 0.5f, 0.5f);
        for (int i = 0; i < source.Length; i++)
            target[i] = (Color32)HSBColor.Add(HSBColor.FromColor(source[i]), offset).ToColor();
    }
}
