using Varnicle;
using Varnicle.Testing;

namespace Kestrune.Benchmarks;

/// <summary>Building a level of the real game, with its picture at full size: a simple one, and one of four layers.</summary>
public class LevelBenchmarks
{
    /// <summary>Far less than the quickest player spends on a level.</summary>
    static readonly TimeSpan TimeOnALevel = TimeSpan.FromSeconds(0.5);

    PlayedGame game = null!;
    Offscreen offscreen = null!;

    [Params(3, 30)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Start()
    {
        game = PlayedGame.Drawn();
        game.SkipSplash();
        game.StepUntil(Kestrune.Varnicle.DabroMixing.Actions.Board);
        offscreen = game.Offscreen;
        offscreen.DrawsEveryFrame = true;
    }

    [IterationSetup(Targets = [nameof(Build), nameof(BuildAndShow)])]
    public void PlayTheLevelBefore()
    {
        Load(Level - 2);
        Load(Level - 1);
        game.Step();
        Thread.Sleep(TimeOnALevel);
    }

    [GlobalCleanup]
    public void Stop() => game.Dispose();

    [Benchmark]
    public void Build() => Load(Level);

    /// <summary>With the first frame, which sends the picture to the graphics.</summary>
    [Benchmark]
    public void BuildAndShow()
    {
        Load(Level);
        game.Step();
        offscreen.Graphics.Finish();
    }

    /// <summary>The work that is done in the background. Only the first level after a start has to wait for it.</summary>
    [Benchmark]
    public Task<PictureArt> DrawThePicture() => PictureArt.Draw(game.Levels[Level - 1], PictureBuilder.DefaultSize, PlayedGame.StillWatch());

    void Load(int level)
    {
        game.Game.LevelIndex = level - 1;
        game.Game.LoadLevel();
    }
}
