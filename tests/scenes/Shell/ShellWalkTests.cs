/*
 * Plays the drawn shell as a player would and checks pictures, texts and saved preferences on the
 * way. Each test gets a fresh shell, and clicks that change the page are followed by a wait, since
 * the next click needs its target on screen. The long walk is split into helpers that must run in
 * the given order: each starts on the page and with the score that the one before it led to.
 */
using Kestrune.Games.Common;
using Kestrune.UI;
using static Kestrune.Games.Common.LevelPage.Actions;
using static Kestrune.Scenes.PlayedShell;
using static Kestrune.Scenes.ShellKit;
using Statuses = Kestrune.Panel.Panel.Statuses;

namespace Kestrune.Scenes;

public sealed class ShellWalkTests : IDisposable
{
    /// <summary>A point on the plate that only a full plate's paint covers.</summary>
    static readonly Vector3 Rim = ShellScene.Plate + new Vector3(0, -1.35f, 0);

    static readonly Vector2 Corner = new(5);

    /// <summary>
    /// Not readonly, because the restart test swaps in a second shell; Dispose then frees the one
    /// held last.
    /// </summary>
    PlayedShell shell = new(isDrawn: true);

    public void Dispose() => shell.Dispose();

    [Fact]
    public void APlayerGoesRoundBothPagesAndResumesAfterARestart()
    {
        shell.WaitForPage("Loading");
        shell.Shoot("loading", afterFrames: 10).Expect(Ink, Corner);

        WinTheFirstLevel();
        FailAndReplayTheSecond();
        ChangeAnOptionInTheMenu();

        shell.Win();
        shell.Click("Next");
        shell.WaitForPage("Level1");
        shell.Shoot("loop").Expect(Gold, ShellScene.Plate);
        // Two wins at 30 points each make 60. Level1 now shows Gold, the third colour, so the two
        // pages carry the four levels in turn.
        Assert.Equal((2, 2, 60), (Prefs.NextLoop, Prefs.NextLevelIndex, Prefs.NextScore));

        shell.Win();
        shell.Click("Next");
        // Taken from the first shell before it goes and handed to the second, so the progress seen
        // below must come from the preferences.
        var preferences = shell.Test.World.Preferences;
        shell.Dispose();
        shell = new(isDrawn: true, preferences);
        shell.WaitForPage("Level2");
        shell.Shoot("resumed").Expect(Indigo, ShellScene.Plate + new Vector3(-0.2f, 0.2f, 0));
        // Three wins at 30 points; the third came just before the restart.
        Assert.Equal("90", shell.Level.FrameLayer!.Score!.Text);
    }

    [Fact]
    public void TheSelectorShowsBothMetersAndOpensTheChosenPage()
    {
        shell.WaitForPage("Level1");
        shell.Win();
        shell.Click("Next");
        shell.WaitForPage("Level2");
        OpenSelector();

        var picture = shell.Shoot("selector");
        var meter = shell.Page!.Object.GetInTree<LevelMeter>()!;
        picture.Expect(Teal, EdgeOf(meter.MapLevels[1]!.Container!));
        picture.Expect(Gold, EdgeOf(meter.MapPriceT!));
        Assert.Equal("30 points so far", shell.Page.Object.GetInTree<ScoreMeter>()!.ScoreText!.Text);
        // Play takes no input until a level has been picked, which the click on 1 below does.
        Assert.False(shell.Control("Play").AcceptsInput);

        shell.Click("1");
        shell.Click("Play");
        shell.WaitForPage("Level1");
    }

    [Fact]
    public void TheConsentAndAdvertPagesLeadBackToTheLevel()
    {
        shell.WaitForPage("Level1");
        OpenSelector();
        shell.Click("Privacy");
        shell.WaitForPage("Consent");
        shell.Click("Count my play");
        shell.Click("Policy");
        var mark = ((Toggle)shell.Control("Count my play")).Mark!;
        shell.Shoot("consent").Expect(Teal, EdgeOf(mark.Transform));

        shell.Click("Services");
        shell.WaitForLayer("About services", Statuses.Active);
        shell.Click("Visit it");
        shell.Shoot("services").Expect(Indigo, EdgeOf(shell.Control("Back")));
        // Both addresses in the order of the clicks: Policy on the page, then Visit it in the
        // layer.
        Assert.Equal([ShellScene.PrivacyPolicy, ShellScene.ServiceAddress], shell.OpenedAddresses);
        shell.Click("Back");
        shell.WaitForLayer("About services", Statuses.Inactive);
        shell.Click("Play");
        shell.WaitForPage("Level1");

        OpenSelector();
        shell.Click("Advert");
        shell.WaitForLayer("Advert", Statuses.Opening);
        shell.Shoot("advert", afterFrames: 55).Expect(Indigo, Corner);
        // No click ends the advert: the shell returns to the level by itself.
        shell.WaitForPage("Level1");
    }

    /// <summary>Just inside a part's left end, clear of its text.</summary>
    static Vector2 EdgeOf(Component part) => part.UiRect.WorldRect.Center with { X = part.UiRect.WorldRect.X + 8 };

    /// <summary>
    /// Needs an open level page, as that is where the Levels button is.
    /// </summary>
    void OpenSelector()
    {
        shell.Click("Levels");
        shell.WaitForPage("Selector");
    }

    void WinTheFirstLevel()
    {
        shell.WaitForPage("Level1");
        var picture = shell.Shoot("hint");
        Assert.Equal(FirstTap, shell.Level.Action);
        // Kept from before the first click, so that the same area can be searched again once the
        // hint has gone.
        var hintArea = shell.Level.GameLayer!.TapText!.UiRect.WorldRect;
        Assert.InRange(picture.Count(Ink, hintArea), 500, 5000);
        picture.Expect(Color.White, Rim);

        shell.ClickPlate();
        shell.ClickPlate();
        picture = shell.Shoot("playing");
        Assert.Equal(0, picture.Count(Ink, hintArea));
        // Two clicks of the three that fill the plate; the third one below wins the level.
        Assert.Equal("66.7% full", shell.Level.FrameLayer!.Fill!.Text);

        shell.ClickPlate();
        shell.WaitFor(Ready);
        picture = shell.Shoot("won");
        // The same point was white before the first click, so the paint has grown out to the rim.
        picture.Expect(Coral, Rim);
        picture.Expect(Teal, EdgeOf(shell.Control("Next")));
        shell.Click("Next");
    }

    void FailAndReplayTheSecond()
    {
        shell.WaitForPage("Level2");
        // The second level starts in Play at once, without the FirstTap hint of the first.
        Assert.Equal(Play, shell.Level.Action);
        // Exactly one LevelLayer may exist under the canvas, and its name must tie it to the page
        // now open.
        Assert.Equal("LevelLayer-of-Level2", Assert.Single(shell.Scene.Canvas.Object.GetAllInTree<LevelLayer>(true)).Name);

        shell.ClickPlate();
        // The right button fails the level, even after a good first click.
        shell.ClickPlate(MouseButton.Right);
        shell.Shoot("failed").Expect(Muted, ShellScene.Plate);

        shell.Click("Try again");
        shell.WaitFor(ReplayFlushLevel);
        // Zero frames, so that the picture shows the very step at which the fader covers the whole
        // screen in Ink.
        var picture = shell.Shoot("fader", afterFrames: 0);
        Assert.Equal(picture.Pixels.Length, picture.Count(Ink));

        shell.WaitFor(Play);
        shell.Shoot("replayed").Expect(Teal, ShellScene.Plate);
        // The 30 points are from the first level: failing neither adds nor takes any, and the
        // replay is of the same Teal level.
        Assert.Equal("30", shell.Level.FrameLayer!.Score!.Text);
        // After use the fader is back in the inactive store.
        Assert.Equal("Store", shell.Scene.Canvas.GetPanelByName("Fader").Transform.Parent!.Name);
    }

    void ChangeAnOptionInTheMenu()
    {
        shell.Click("Menu");
        shell.WaitForLayer("Options", Statuses.Active);
        shell.Click("Tutorials");
        // Lands beside the controls while the menu is open. The 0 clicks asserted at the end show
        // that the game did not take it.
        shell.Test.Click(Corner);
        shell.Shoot("menu").Expect(Color.Lerp(Paper, Ink, 0.6f), Corner);

        shell.Click("OK");
        shell.WaitForLayer("Options", Statuses.Inactive);
        Assert.Equal((Play, 0, false), (shell.Level.Action, shell.Scene.Game.Clicks, Prefs.IsTutorials));
    }
}
