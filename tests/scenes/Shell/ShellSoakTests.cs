/*
 * Hammers the undrawn shell with random clicks to see whether it comes to rest, and checks
 * separately that an idle frame allocates nothing. Each round fires its clicks a few frames apart,
 * so that they can land in the middle of page changes and fades, and then waits for IsSettled.
 * Page names and level actions go into one set, which shows at the end whether the run reached the
 * wanted places.
 */
using Kestrune.Games.Common;
using static Kestrune.Games.Common.LevelPage.Actions;

namespace Kestrune.Scenes;

public sealed class ShellSoakTests : IDisposable
{
    /// <summary>
    /// Together 3,000 clicks for each seed.
    /// </summary>
    const int Rounds = 150, ClicksInARound = 20;

    readonly PlayedShell shell = new(isDrawn: false);

    /// <summary>One page is open and waits for the player, every other is inactive, and no layer is on the move.</summary>
    bool IsSettled =>
        shell.Page is LevelPage { Action: Play or FirstTap or Menu or Failed or Ready } or LevelSelectorPage or ConsentPage
        && shell.Scene.Canvas.Pages.Count(page => !page.IsInactive) == 1
        && shell.Page.Object.GetAllInTree<Kestrune.Panel.Panel>().All(panel => panel.IsActive);

    public void Dispose() => shell.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void RandomClicksRaiseNothingAndTheShellAlwaysSettles(int seed)
    {
        var random = new RandomSource(seed);
        HashSet<string> seen = [];
        shell.Test.FrameTime = 0.05f;

        for (int round = 0; round < Rounds; round++)
        {
            for (int click = 0; click < ClicksInARound; click++)
            {
                shell.Test.Click(Aim(random), random.NextRatio() < 0.1f ? MouseButton.Right : MouseButton.Left);
                // Zero to five frames, as the upper bound is left out: at 0.05 s a frame, a
                // quarter of a second at most.
                shell.Test.Step(random.Range(0, 6));
                // Between two pages there may be a moment with none active, but two at once fail
                // the test.
                Assert.InRange(shell.Scene.Canvas.Pages.Count(page => page.IsActive), 0, 1);
                seen.UnionWith(shell.Scene.Canvas.Pages.Where(page => page.IsVisible).Select(page => page.Name));
                if (shell.Page is LevelPage level) seen.Add(level.Action.ToString());
            }
            // 300 frames of 0.05 s give the shell 15 s to come to rest.
            shell.Test.StepUntil($"round {round} has settled", () => IsSettled, maxFrames: 300);
        }

        Assert.DoesNotContain(shell.Test.LogEntries, entry => entry.Level == LogLevel.Warning);

        // Or the run would prove little.
        string[] wanted = ["Level1", "Level2", "Selector", "Consent", "Advert", "Menu", "Ready", "Failed", "ReplayFlushLevel"];
        Assert.Empty(wanted.Except(seen));
    }

    [Fact]
    public void AnIdleFrameMakesNoGarbage()
    {
        shell.WaitForPage("Level1");
        shell.ClickPlate();
        // Lets what the click set going run out first, so that the measured frames hold idle work.
        shell.Test.Step(120);

        Assert.Equal(0, Garbage.MadeBy(() => shell.Test.Step(120)));
    }

    /// <summary>Half the clicks go anywhere, and half to where a control is, even one that is covered or fading.</summary>
    Vector2 Aim(RandomSource random) =>
        random.NextRatio() < 0.5f && shell.Scene.Canvas.Object.GetAllInTree<Control>() is { Length: > 0 } controls
            ? controls[random.Range(0, controls.Length)].UiRect.WorldRect.Center
            : new Vector2(random.NextRatio(), random.NextRatio()) * shell.Scene.Size;
}
