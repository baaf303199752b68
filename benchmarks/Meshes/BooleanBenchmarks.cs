using Facetry;
using Facetry.Tests;

namespace Kestrune.Benchmarks;

/// <summary>
/// Building a modeller and taking all three results. No pair should take over 250 ms; the spheres of 8,192 triangles
/// at most 100 ms, and at most six times as long as those of 2,048.
/// </summary>
public class BooleanBenchmarks
{
    public static IEnumerable<string> Pairs => KnownPair.All.Keys;

    [ParamsSource(nameof(Pairs))]
    public string Pair { get; set; } = "";

    [Benchmark]
    public (Solid, Solid, Solid) BuildAndCompose()
    {
        var pair = KnownPair.All[Pair];
        var modeller = new BooleanModeller(pair.First, pair.Second);
        return (modeller.getUnion(), modeller.getIntersection(), modeller.getDifference());
    }
}
