/*
 * Times animation, particles, audio mixing and ray casting apart from one another. Each benchmark
 * has its own setup, tied to it by Target, which fills the shared world field with that one load
 * and nothing else; a new benchmark needs a setup of its own, or world stays null. TearDown serves
 * them all.
 */
namespace Kestrune.Benchmarks;

/// <summary>One frame's work for each of the engine's services, at loads well above the game's.</summary>
public class ServiceBenchmarks
{
    const float FrameTime = 1 / 60f;

    readonly List<DrawCall> calls = [];
    readonly float[] samples = new float[AudioMixer.SampleRate / 60];
    World world = null!;
    ParticleSystem confetti = null!;
    Camera camera = null!;

    [GlobalSetup(Target = nameof(Step100Animators))]
    public void BuildAnimators()
    {
        world = new();
        var swing = Ease.ThereAndBack(1);
        var clip = AnimationClip.Loop(Channel.Y.Tween(0, 9, swing), Channel.Size.Tween(1, 2, swing), Channel.Roll.Follow(swing));
        var controller = new AnimatorController(new AnimatorState("Bob", clip));
        for (int i = 0; i < 100; i++) new SceneObject().Add(new Animator { Controller = controller });
    }

    [GlobalSetup(Target = nameof(StepAndBuild1000Particles))]
    public void BuildParticles()
    {
        world = new();
        camera = new SceneObject().Add<Camera>();
        confetti = new SceneObject().Add(new ParticleSystem { EmissionRate = 1000, Spin = 90, Tumble = 500, Drag = 2 });
        confetti.Play();
    }

    [GlobalSetup(Target = nameof(Mix16Sources))]
    public void BuildSources()
    {
        world = new();
        var clip = new AudioClip(new float[AudioMixer.SampleRate]);
        for (int i = 0; i < 16; i++) new SceneObject().Add(new AudioSource { Clip = clip, IsLooping = true }).Play();
    }

    [GlobalSetup(Target = nameof(CastRayAt20000Triangles))]
    public void BuildMesh()
    {
        world = new();
        // Lays 20,000 corners on a grid 200 wide and 100 high in the plane z = 1: i = 10,050 gives
        // (50, 50, 1).
        var corners = Enumerable.Range(0, 20_000).Select(i => new Vector3(i % 200, i / 200, 1));
        var mesh = new Mesh();
        // Each corner yields three vertices of its own, half of a unit cell, so the triangles
        // share none and the indices below simply count up.
        mesh.Vertices.Set([.. corners.SelectMany(corner => new[] { corner, corner + Vector3.UnitY, corner + Vector3.UnitX })]);
        mesh.SetTriangles([.. Enumerable.Range(0, mesh.Vertices.Count)]);
        new SceneObject().Add(new MeshCollider { Mesh = mesh });
    }

    [GlobalCleanup]
    public void TearDown() => world.Dispose();

    [Benchmark]
    public void Step100Animators() => world.Step(FrameTime);

    [Benchmark]
    public void StepAndBuild1000Particles()
    {
        world.Step(FrameTime);
        // The list is reused between calls and would otherwise keep the draw calls of earlier
        // frames.
        calls.Clear();
        confetti.CollectDrawCalls(camera, calls);
    }

    [Benchmark]
    public void Mix16Sources() => world.Audio.Mix(samples);

    /// <summary>
    /// The ray meets the plane at (50.2, 50.2), inside the triangle of corner (50, 50), since 0.2 +
    /// 0.2 is less than 1.
    /// </summary>
    [Benchmark]
    public bool CastRayAt20000Triangles() => world.CastRay(new(new(50.2f, 50.2f, 0), Vector3.UnitZ), out _);
}
