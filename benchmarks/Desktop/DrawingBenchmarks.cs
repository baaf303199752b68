/*
 * Times one whole frame, drawn and waited for, at each pairing of sample count and shadow map
 * size. Build lays out the scene once per pairing and ends with a capture, so a picture of what is
 * measured is kept under a name that carries both settings. Frame then repeats on that same world,
 * which TearDown disposes of.
 */
namespace Kestrune.Benchmarks;

/// <summary>
/// A whole frame at 540 x 960: fifteen glossy drops and their shadows, on a board over a floor that fills the screen.
/// </summary>
public class DrawingBenchmarks
{
    DrawnWorld drawn = null!;

    [Params(1, 4)]
    public int Samples { get; set; }

    [Params(0, 1024)]
    public int ShadowMapSize { get; set; }

    [GlobalSetup]
    public void Build()
    {
        drawn = new(new(540, 960));
        drawn.World.Quality.Levels = [new("Measured", Samples, ShadowMapSize)];
        new SceneObject().Add<Camera>().Transform.SetLocalPose(new(0, 9, -4), Quaternion.Euler(66, 0, 0), Vector3.One);
        new SceneObject().Add(new DirectionalLight { ShadowBox = new(default, new(6, 2, 8)) })
            .Transform.LocalEulerAngles = new(50, 40, 0);

        Show(Shapes.Box(new(40, 1, 40)), 0xB9CFE0, new(0, -1.5f, 0));
        Show(Shapes.Box(new(5, 0.4f, 7)), 0xF1E9DC, new(0, -0.2f, 0));
        var drop = Shapes.Sphere(0.4f);
        // The remainder i % 3 picks the column and the whole quotient i / 3 the row: drop 0 lies
        // at x -1.5, z -2.6, and drop 14 at x 1.5, z 2.6.
        for (int i = 0; i < 15; i++) Show(drop, 0xE5304F, new(i % 3 * 1.5f - 1.5f, 0.1f, i / 3 * 1.3f - 2.6f));
        drawn.Capture($"benchmarks/Drawing-{Samples}-{ShadowMapSize}");
    }

    [GlobalCleanup]
    public void TearDown() => drawn.Dispose();

    [Benchmark]
    public void Frame()
    {
        drawn.Step();
        drawn.Offscreen.Graphics.Finish();
    }

    static void Show(Mesh mesh, int color, Vector3 position) => new SceneObject()
        .Add(new MeshRenderer { Mesh = mesh, Material = new(Shader.Lit) { Color = Color.Hex(color) } })
        .Transform.LocalPosition = position;
}
