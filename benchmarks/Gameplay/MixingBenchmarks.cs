using Kestrune.Varnicle;
using Kestrune.Varnicle.Tests;

namespace Kestrune.Benchmarks;

/// <summary>A headless frame while mixing. The table never stops tilting, which keeps every dab's jelly awake.</summary>
public class MixingBenchmarks
{
    /// <summary>Gives a dab 435 vertices.</summary>
    const int Segments = 28;

    Studio studio = null!;

    [Params(24, 96)]
    public int Dabs { get; set; }

    [GlobalSetup]
    public void Build()
    {
        studio = new(new LayerPlan("red", [.. Enumerable.Repeat("red", Dabs - 1)]));
        foreach (var template in (DabroBase[])[studio.Set.DabroPaintSource!, studio.Set.DabroControlSource!])
            template.Renderer!.Mesh = Shapes.Sphere(0.5f, Segments);

        studio.StepToMixing();
        for (int frame = 0; frame < 60; frame++) Frame();
    }

    [GlobalCleanup]
    public void TearDown()
    {
        bool wasAllWork = studio.IsMixing && studio.Level.Dabros.Count(IsAwakeAndFine) == Dabs;
        studio.Dispose();
        if (!wasAllWork) throw new InvalidOperationException("Some dabs were asleep, absorbed or too coarse.");
    }

    /// <summary>The tilt goes round in a circle that leans away from the paint dabs.</summary>
    [Benchmark]
    public void Frame()
    {
        var (sine, cosine) = MathF.SinCos(studio.World.Time.Frame % 60 / 60f * MathF.Tau);
        studio.Input.Acceleration = new(0.4f * cosine - 0.5f, 0.4f * sine, 0);
        studio.Step();
    }

    static bool IsAwakeAndFine(DabroBase dab) =>
        dab.ElasticMesh is { IsRunning: true, IsSleeping: false, Mesh.Vertices.Count: >= 400 };
}
