using Kestrune.Varnicle;
using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>Building a level of the real game, with its picture at full size: one of one layer, and one of four.</summary>
public class LevelBenchmarks
{
    /// <summary>Far less than the quickest player spends on a level.</summary>
    static readonly TimeSpan TimeOnALevel = TimeSpan.FromSeconds(0.7);

    TestWorld rig = null!;
    DabroGame game = null!;

    [Params(2, 30)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Start()
    {
        rig = new();
        game = GameScene.Build(VarnicleApp.ReadLevels(), PictureBuilder.DefaultSize);
        rig.Step(2);
    }

    [IterationSetup(Target = nameof(NextLevel))]
    public void PlayTheLevelBefore() => Play(Level - 1);

    [IterationSetup(Target = nameof(SameLevelAgain))]
    public void PlayTheLevelItself() => Play(Level);

    [GlobalCleanup]
    public void Stop() => rig.Dispose();

    /// <summary>Its picture was drawn while the level before was played.</summary>
    [Benchmark]
    public void NextLevel() => Load(Level);

    /// <summary>On a replay, as at the start, the picture is drawn on the spot.</summary>
    [Benchmark]
    public void SameLevelAgain() => Load(Level);

    void Play(int level)
    {
        Load(level);
        rig.Step();
        Thread.Sleep(TimeOnALevel);
    }

    void Load(int level)
    {
        game.LevelIndex = level - 1;
        game.LoadLevel();
    }
}
