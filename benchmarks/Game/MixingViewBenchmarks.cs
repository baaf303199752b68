using Varnicle.Testing;

namespace Kestrune.Benchmarks;

/// <summary>
/// A whole frame of the real game at 540 x 960, on its fullest table, while the table tilts and the control dab wobbles.
/// Sixty frames a second leave it 16.7 ms.
/// </summary>
public class MixingViewBenchmarks
{
    /// <summary>The cat, whose first table has 29 dabs.</summary>
    const int Level = 24;

    PlayedGame game = null!;
    Offscreen offscreen = null!;
    Key held = Key.Right;

    /// <summary>A machine that draws in software is given the low one.</summary>
    [Params("Low", "High")]
    public string Quality { get; set; } = "";

    [GlobalSetup]
    public void LayTheTable()
    {
        game = PlayedGame.Drawn(Level);
        game.GoToTable();
        game.Wait(2);
        game.Input.Press(held);
        game.World.Quality.Levels = [game.World.Quality.Levels.Single(level => level.Name == Quality)];
        offscreen = game.Offscreen;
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
        RockAboutTheStart();
        game.Step();
        offscreen.Graphics.Finish();
    }

    // Always steering back keeps the dab on the move, and short of the paint around it.
    void RockAboutTheStart()
    {
        var back = game.ControlDab.PosOnTable.X > game.ControlDab.Pos0OnTable.X ? Key.Left : Key.Right;
        if (back == held) return;

        game.Input.Release(held);
        game.Input.Press(held = back);
    }
}
