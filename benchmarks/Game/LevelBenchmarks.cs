using Kestrune.Varnicle;
using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>Building a level of the real game, with its picture at full size: a simple one, and one of four layers.</summary>
public class LevelBenchmarks
{
    /// <summary>Far less than the quickest player spends on a level.</summary>
    static readonly TimeSpan TimeOnALevel = TimeSpan.FromSeconds(0.5);

    DrawnWorld drawn = null!;
    DabroGame game = null!;
    LevelData[] levels = null!;

    [Params(3, 30)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Start()
    {
        drawn = new(new(540, 960));
        drawn.World.Quality.Levels = [new("Measured", Samples: 1, ShadowMapSize: 0)];
        levels = VarnicleApp.ReadLevels();
        game = GameScene.Build(levels, PictureBuilder.DefaultSize);
        drawn.Step(2);
    }

    [IterationSetup(Targets = [nameof(Build), nameof(BuildAndShow)])]
    public void PlayTheLevelBefore()
    {
        Load(Level - 2);
        Load(Level - 1);
        drawn.Step();
        Thread.Sleep(TimeOnALevel);
    }

    [GlobalCleanup]
    public void Stop() => drawn.Dispose();

    [Benchmark]
    public void Build() => Load(Level);

    /// <summary>With the first frame, which sends the picture to the graphics.</summary>
    [Benchmark]
    public void BuildAndShow()
    {
        Load(Level);
        drawn.Step();
        drawn.Offscreen.Graphics.Finish();
    }

    /// <summary>The work that is done in the background. Only the first level after a start has to wait for it.</summary>
    [Benchmark]
    public Task<PictureArt> DrawThePicture() => PictureArt.Draw(levels[Level - 1], PictureBuilder.DefaultSize);

    void Load(int level)
    {
        game.LevelIndex = level - 1;
        game.LoadLevel();
    }
}
