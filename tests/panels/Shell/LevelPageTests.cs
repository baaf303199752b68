/*
 * Follows a level page through its actions: play, hint, replay, success, failure, menu and moving
 * on to the next page. Start opens page A; the tests then press frame buttons or report game
 * events through Handler, and wait for A.Action or a page change. The page reacts during steps, so
 * most reports need a step or a wait before they can be checked. Outcomes are read from Prefs, the
 * game's state and the hooks it recorded.
 */
using System.Runtime.CompilerServices;
using static Kestrune.Games.Common.LevelPage;

namespace Kestrune.Panels.Tests;

public sealed class LevelPageTests : LevelFixture
{
    [Fact]
    public void PassingOnStoresTheProgressAndCountsTheLoops()
    {
        Start();
        Assert.Equal(("A", 0, 1, "v2-A"), Progress(A));
        Assert.Equal("Load0 Control", Game.TakeCalls());

        Skip();
        Assert.Equal(("B", 1, 1, "v2-B"), Progress(B));

        Skip();
        // The index keeps growing over the pages while the loop count rises on leaving B. The
        // label names the loop only from the second one on.
        Assert.Equal(("A", 2, 2, "v2-2-A"), Progress(A));
        AssertOnlyOpenPage(A);

        // The layer of the page before has been removed by now, and must have left the game alone.
        Assert.Same(A.GameLayer, Game.Handler);
        // The first stage has two levels, so index 2 lands on the first level of the second stage.
        Assert.Same(Game.Stages[1]!.Levels[0], Game.Level);

        A.ClosePanel();
        Assert.Equal((null, null, Actions.Inactive), (Game.Handler, Game.Level, A.Action));

        void Skip()
        {
            // Six clicks make up one skip; the step afterwards lets the page change finish.
            for (int i = 0; i < 6; i++) Frame.xOnCheatClicked();
            Test.Step();
        }

        static (string?, int, int, string?) Progress(LevelPage page) =>
            (Prefs.NextLevelName, Prefs.NextLevelIndex, Prefs.NextLoop, LabelOf(page));
    }

    [Fact]
    public void APageCanFixItsLevelWhileTheGameGetsThePlayersIndex()
    {
        (A.DefinedLevelIndex, Prefs.NextLevelIndex) = (3, 1);
        var own = B.Object.Add<GameLevel>();
        Start();
        // Index 3 less the first stage's two levels is level 1 of the second stage. The game is
        // still told the player's index, 1.
        Assert.Equal((3, 1, Game.Stages[1]!.Levels[1]), (A.LevelIndex, Game.LevelIndex, Game.Level));

        Canvas.OpenPage("B");
        // A level found on the page's own object takes precedence over the stages.
        Assert.Same(own, Game.Level);
    }

    [Fact]
    public void TheHintComesAtOnceAtFirstAndLaterOnlyAfterADelay()
    {
        Game.AllowsHint = true;
        Start();
        Assert.Equal((Actions.FirstTap, "Load0 Control Hint"), (A.Action, Game.TakeCalls()));

        // Next is pressed while the hint is up, where it must have no effect: A is still the page
        // in play afterwards.
        Handler.OnButtonIsSelected(isNext: true, isReplay: false);
        Handler.OnFirstTapIsHappened();
        // Long enough for a stray page change or a second hint to show itself; only Control may
        // have been recorded.
        Test.Step(400);
        Assert.Equal((Actions.Play, "Control"), (A.Action, Game.TakeCalls()));

        Handler.OnLevelReadyIsRefreshing(true, false, false);
        SecondsUntil(Actions.Ready);
        // The same press counts now that the page is in Ready. On B the hint no longer comes at
        // once but after five seconds.
        Handler.OnButtonIsSelected(isNext: true, isReplay: false);
        Assert.Equal(5, SecondsUntil("the hint is up", () => B.Action == Actions.FirstTap), Slack);

        // Withdrawing permission takes down a hint that is already showing, and play goes on
        // without a tap.
        Handler.OnShowingFirstTap(false);
        Test.Step();
        Assert.Equal(Actions.Play, B.Action);
    }

    [Fact]
    public void AReplayLoadsTheLevelAgainUnderTheFaderWithTheScoreThatItBeganWith()
    {
        Prefs.NextScore = 40;
        Start();
        Game.IncreaseScoreCollected(5);
        Frame.OnReplayButtonClicked();

        // Each wait starts where the one before ended, so a full replay takes 1.5 + 0.4 + 0.2 + 1
        // = 3.1 seconds.
        Assert.Equal(1.5f, SecondsUntil(Actions.ReplayFlushLevel), Slack);
        Assert.Equal((null, false), (Game.Level, Game.IsControlEnabled));
        Assert.Equal(0.4f, SecondsUntil(Actions.ReplayReloadLevel), Slack);
        // The 5 points earned in this attempt are gone, since the reload starts again from the
        // stored 40.
        Assert.Equal((A.Level, 40), (Game.Level, Game.GetScoreCollected()));
        Assert.Equal(0.2f, SecondsUntil(Actions.ReplayFadingOut), Slack);
        Assert.Equal(1, SecondsUntil(Actions.Play), Slack);
        Assert.True(Game.IsControlEnabled);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 5)]
    public void SuccessWaitsForTheGamesAnimationAndKeepsTheScore(bool isAnimating, float seconds)
    {
        Start();
        Game.IncreaseScoreCollected(25);
        // Game over and level ready arrive before the same step, and success wins.
        Handler.OnGameOverIsRefreshing(true, isAnimating);
        Handler.OnLevelReadyIsRefreshing(true, false, isAnimating);
        Test.Step();
        // Comes too early, before Ready, and must not be remembered: no further level load is
        // recorded below.
        Handler.OnButtonIsSelected(isNext: true, isReplay: false);

        Assert.Equal(seconds, SecondsUntil(Actions.Ready), Slack);
        Assert.Equal((25, false, "Load0 Control Ready"), (Prefs.NextScore, Game.IsControlEnabled, Game.TakeCalls()));

        // With both buttons reported, replay takes precedence. The score had been stored on
        // reaching Ready, so the replay starts with 25 and not 0.
        Handler.OnButtonIsSelected(isNext: true, isReplay: true);
        SecondsUntil(Actions.ReplayReloadLevel);
        Assert.Equal(25, Game.GetScoreCollected());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void AfterAFailureNextStillAdvancesOnceTheGameIsStill(bool isAnimating, float seconds)
    {
        Start();
        Game.IncreaseScoreCollected(25);
        Handler.OnGameOverIsRefreshing(true, isAnimating);
        SecondsUntil(Actions.Failed);
        // Next works after a failure too, but while the game still animates it takes two more
        // seconds. The index advances and the 25 points are not stored.
        Handler.OnButtonIsSelected(isNext: true, isReplay: false);

        Assert.Equal(seconds, SecondsUntil("B is open", () => B.IsActive), Slack);
        Assert.Equal((1, 0), (Prefs.NextLevelIndex, Prefs.NextScore));
    }

    /// <summary>
    /// The rows with 5 frames answer while the menu is still fading in. Only Cancel restores the
    /// old settings; closing from outside keeps the changes, as OK does.
    /// </summary>
    [Theory]
    [InlineData("OK", 90, false)]
    [InlineData("OK", 5, false)]
    [InlineData("Cancel", 90, true)]
    [InlineData("closed from outside", 90, false)]
    public void TheMenuEndsOnAnAnswerHoweverEarlyOrWhenItIsClosed(string ending, int frames, bool isRestored)
    {
        var (fullscreen, tutorials) = (Part<Toggle>(Menu), Part<Toggle>(Menu));
        (Menu.Fullscreen, Menu.Tutorials) = (Text(fullscreen), Text(tutorials));
        Start();
        Frame.OnMenuButtonClicked();
        Test.Step(frames);
        Assert.Equal((Actions.Menu, false), (A.Action, Game.IsControlEnabled));
        Assert.True(World.Display.IsFullScreen && fullscreen.IsOn && tutorials.IsOn);

        Menu.OnFullscreenButtonClicked();
        Menu.OnTutorialsButtonClicked();
        // A game over reported under the menu is dropped: the page returns to Play below and not
        // to Failed.
        Handler.OnGameOverIsRefreshing(true, false);
        if (ending == "OK") Menu.OnOKButtonClicked();
        else if (ending == "Cancel") Menu.OnCancelButtonClicked();
        else Menu.ClosePanel();

        WaitFor(Menu, Statuses.Inactive);
        // The page notices the closed menu a step later.
        Test.Step();
        Assert.Equal((Actions.Play, isRestored, isRestored), (A.Action, Prefs.IsFullscreen, Prefs.IsTutorials));
        // The display is still full screen at this point, even where the stored setting is now
        // off. The second visit to the menu is where it has to match.
        Assert.True(World.Display.IsFullScreen);

        Frame.OnMenuButtonClicked();
        Test.Step(90);
        Assert.Equal((Actions.Menu, isRestored, isRestored), (A.Action, World.Display.IsFullScreen, tutorials.IsOn));
    }

    [Theory]
    [InlineData("layer", "No game layer is added/loaded! PagePanel:@a")]
    [InlineData("game", "No game is defined in game layer! LayerPanel:@game-of-level-of-a")]
    [InlineData("level", "Can't load a level for this page! PagePanel:@a")]
    [InlineData("frame", "No frame layer is added/loaded! PagePanel:@a")]
    public void AnIncompletePageSaysWhatItLacks(string missing, string error)
    {
        // Each row takes away one thing before loading, as the pages get their layers from the
        // templates during Load. An empty link stands for a layer that was never assigned.
        if (missing == "layer") LevelTemplate.GameLayer = new();
        if (missing == "game") GameTemplate.Game = null;
        if (missing == "level") Game.Stages = [];
        if (missing == "frame") LevelTemplate.FrameLayer = new();

        AssertFails(error, () => Load("A"));
    }

    /// <summary>
    /// Binds to the private field by its exact name at run time. Renaming the field still compiles
    /// but makes the call throw.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "levelNameStarted")]
    static extern ref string? LabelOf(LevelPage page);
}
