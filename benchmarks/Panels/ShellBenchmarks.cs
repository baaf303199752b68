using Kestrune.Games.Common;
using Kestrune.Scenes;

namespace Kestrune.Benchmarks;

/// <summary>A headless frame of the whole game shell on a level page, which refreshes the heads-up frame every time.</summary>
public class ShellBenchmarks
{
    TestWorld test = null!;

    [GlobalSetup]
    public void Build()
    {
        test = new();
        var scene = new ShellScene();
        scene.Load(test.World);
        test.StepUntil("a level is open", () => scene.Canvas.ActivePage is LevelPage);

        // One click ends the hint and leaves a fraction in the fill label.
        test.Click(Camera.Main!.WorldToScreen(ShellScene.Plate).XY);
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public void IdleFrame() => test.Step();
}
