using Varnicle.Tests;

namespace Kestrune.Benchmarks;

/// <summary>
/// A whole frame of the real game at 540 x 960, on its fullest table, while the table tilts and the control dab wobbles.
/// Sixty frames a second leave it 16.7 ms.
/// </summary>
public class MixingViewBenchmarks
{
    /// <summary>The cat, whose first table has 29 dabs.</summary>
    const int Level = 24;

    /// <summary>Frames for which a key is held: too few to roll as far as a dab.</summary>
    const int TapFrames = 4;

    PlayedGame game = null!;
    Offscreen offscreen = null!;
    int frame;

    /// <summary>A machine that draws in software is given the low one.</summary>
    [Params("Low", "High")]
    public string Quality { get; set; } = "";

    [GlobalSetup]
    public void LayTheTable()
    {
        game = PlayedGame.Drawn(Level);
        game.GoToTable();
        game.Wait(2);
        game.World.Quality.Levels = [game.World.Quality.Levels.Single(level => level.Name == Quality)];
        offscreen = ((DrawnWorld)game.Rig).Offscreen;
        offscreen.DrawsEveryFrame = true;
    }

    [GlobalCleanup]
    public void TearDown()
    {
        game.Capture($"benchmarks/MixingView-{Quality}");
        game.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        if (frame++ % TapFrames == 0) SwapKeys();
        game.Step();
        offscreen.Graphics.Finish();
    }

    void SwapKeys()
    {
        var (up, down) = frame / TapFrames % 2 == 0 ? (Key.Left, Key.Right) : (Key.Right, Key.Left);
        game.Input.Release(up);
        game.Input.Press(down);
    }
}
