/*
 * Steps a world of 1,000 or 10,000 objects under one root by a sixtieth of a second, without
 * drawing; each object's Mover shifts its own position in OnFrame, so every step has that many
 * changed transforms to deal with.
 */
namespace Kestrune.Benchmarks;

/// <summary>A headless frame over objects that all move and are all looked at.</summary>
public class FrameBenchmarks
{
    World world = null!;

    [Params(1_000, 10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Build()
    {
        world = new();
        var root = new SceneObject().Transform;
        for (int i = 0; i < Objects; i++) new SceneObject(parent: root).Add<Mover>();
    }

    [GlobalCleanup]
    public void TearDown() => world.Dispose();

    [Benchmark]
    public void Frame() => world.Step(1 / 60f);

    sealed class Mover : Component
    {
        protected override void OnFrame() => Transform.Position += Vector3.UnitX * World.Time.Delta;
    }
}
