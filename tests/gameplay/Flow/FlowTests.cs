/*
 * Plays whole games in a simulated studio and checks what each way through a level leaves behind:
 * the level loaded, the stored level and loop indices, and the recorded events. A test builds a
 * Studio, may store indices before the first step, and then steps frames until a named action is
 * reached, clicking buttons on the way. The events sit in the static RuvoRecorder, outside the
 * studio, and LevelEvents reads them from there.
 */
using Kestrune.Services;
using static Kestrune.Services.RuvoEventKind;
using Flow = Kestrune.Varnicle.DabroGame.Actions;
using Sequence = Kestrune.Varnicle.DabroMixing.Actions;

namespace Kestrune.Varnicle.Tests;

public class FlowTests
{
    /// <summary>
    /// Events without a level, such as the Custom one, drop out, which leaves starts, failures and
    /// completions in recorded order.
    /// </summary>
    static IEnumerable<(RuvoEventKind, int?)> LevelEvents =>
        RuvoRecorder.Events.Where(sent => sent.Level is not null).Select(sent => (sent.Kind, sent.Level));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelIsPlayedFromTheTitleToTheNextLevel(bool byAccelerometer)
    {
        using var studio = new Studio([[new("orange", "red", "yellow"), new("blue", "blue")], [Studio.OneRed]]);
        var game = studio.Game;
        game.Levels[0].BoardBeginText = "Welcome";
        studio.StepTo(Flow.Game);
        Assert.Equal("Welcome", game.PanelMessageText!.Text);
        studio.Click(game.PanelMessageNextButton!);

        // The first level has two layers, so the first pass ends with the layer's text and the
        // second with that of the finished picture. BuildSet gives one text of each sort, and the
        // Odd ones for imperfect results must not appear.
        foreach (string message in (string[])["Good layer", "Good picture"])
        {
            studio.StepToMixing();
            if (byAccelerometer) studio.RollUntil("the table is bare", () => !studio.IsMixing);
            else CollectByHandle(studio);

            studio.StepTo(Sequence.BoardPaintingReady);
            Assert.Equal(message, game.PanelMessageText.Text);
            Assert.False(game.PanelMessageReplayButton!.IsInteractable);
            studio.Click(game.PanelMessageNextButton!);
        }
        studio.StepTo(Flow.CompleteBegin);
        Assert.True(game.PanelFader!.GetBool("IsFade") && game.PanelEndAnimator!.GetBool("IsOn"));
        studio.StepToMixing();

        Assert.Same(game.Levels[1], game.Level);
        Assert.False(game.PanelFader.GetBool("IsFade") || game.PanelEndT!.Object.IsActive);
        Assert.Equal((1, 0), Stored(studio));
        Assert.Equal([LevelStarted, LevelCompleted, Custom, LevelStarted], RuvoRecorder.Events.Select(sent => sent.Kind));
        Assert.Equal([(LevelStarted, 0), (LevelCompleted, 0), (LevelStarted, 1)], LevelEvents);
        Assert.Equal(2_50_50, RuvoRecorder.Events.Single(sent => sent.Kind == LevelCompleted).Value);
    }

    [Fact]
    public void TheTitleOpensLoadsTheLevelAndFadesOnTime()
    {
        // One sixteenth is exact in binary, so summed frame times gain no rounding error that
        // could shift a count. Each count starts where the previous wait ended: 5 frames are
        // 0.3125 s, 23 are 1.4375 s and 8 are 0.5 s.
        using var studio = new Studio(Studio.OneRed) { FrameTime = 1 / 16f };
        var game = studio.Game;

        Assert.Equal(5, studio.StepUntil("the title opens", () => game.PanelBegin!.GetBool("IsOpen")));
        Assert.NotNull(game.Level);
        Assert.False(game.PanelGameT!.Object.IsActive);
        Assert.Equal(23, studio.StepUntil("it fades", () => game.PanelFader!.GetBool("IsFade")));
        Assert.Equal(8, studio.StepUntil("the level starts", game.IsPlaying));
        Assert.True(game.PanelGameT.Object.IsActive);
    }

    /// <summary>
    /// Each index is mended on its own. Three levels allow 0 to 2, so a level of 3 falls back to 0
    /// while its loop of 2 is kept, and a loop of -1 becomes 0 while level 2 stays.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 0, 0)]
    [InlineData(3, 2, 0, 2)]
    [InlineData(int.MaxValue, 0, 0, 0)]
    [InlineData(2, -1, 2, 0)]
    public void StoredIndicesAreMendedAndWrittenBack(int storedLevel, int storedLoop, int level, int loop)
    {
        using var studio = Studio.OfLevels(3);
        Store(studio, storedLevel, storedLoop);
        studio.StepTo(Flow.Title);

        Assert.Same(studio.Game.Levels[level], studio.Level);
        Assert.Equal((level, loop), Stored(studio));
    }

    /// <summary>
    /// Level 2 is the last of three, so completing it raises the loop index to 1. The expected
    /// event numbers fit next level + loop × (3 − loopStart): 1 + 1 × 2 = 3, and 0 + 1 × (3 − 7) =
    /// -4. Play itself goes on at level 0 when the loop start is past the end.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(7, 0, -4)]
    public void AfterTheLastLevelPlayGoesOnAtTheLoopStart(int loopStart, int nextLevel, int nextNumber)
    {
        using var studio = Studio.OfLevels(3);
        studio.Game.LoopFirstLevelIndex = loopStart;
        Store(studio, 2, 0);
        studio.PlayLevel();

        Assert.Equal((nextLevel, 1), Stored(studio));
        Assert.Equal([(LevelStarted, 2), (LevelCompleted, 2), (LevelStarted, nextNumber)], LevelEvents);
    }

    [Fact]
    public void ARestartResumesAtTheStoredLevel()
    {
        using var studio = Studio.OfLevels(3);
        studio.PlayLevel();
        studio.Restart();
        studio.StepToMixing();

        Assert.Same(studio.Game.Levels[1], studio.Level);
    }

    [Fact]
    public void ReplayStartsTheLayerAgainWithAnEmptyMix()
    {
        using var studio = new Studio(Studio.OneRed, new("blue", "yellow", "blue", "blue"));
        studio.PaintLayer();
        studio.Click(studio.Game.PanelMessageNextButton!);
        studio.StepToMixing().Absorb(1);

        studio.Click(studio.Game.PanelReplayButton!);
        var frozenAt = studio.Control.PosOnTable;
        studio.Step(5);
        Assert.Equal(frozenAt, studio.Control.PosOnTable);
        studio.StepToMixing();

        // One dab was absorbed before the click, so the zero mix and counter show that the layer
        // was reset, while index 1 shows that the painted first layer was kept. This replay
        // records neither a failure nor a new start.
        Assert.Equal((Vector3.Zero, Vector2.Zero), (studio.Control.MixingDabrosRYB, studio.Control.PosOnTable));
        Assert.Equal(("0/3", 1), (studio.Game.PanelDabroCounterText!.Text, studio.Level.GetNextBoardLayerIndexToMix()));
        Assert.Equal([(LevelStarted, 0)], LevelEvents);
    }

    /// <summary>
    /// Stepping on from the last level wraps to 0 and not to the loop start, which is 1 here to
    /// tell the two apart. The stored pair stays (2, 0) either way.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void TheMessagesReplayReloadsALevelAndStoresNothing(bool stepsALevel, int reloaded)
    {
        using var studio = new Studio([[Studio.OneRed], [Studio.OneRed], [new("red", "blue")]]);
        (studio.Game.xReplayStepsALevel, studio.Game.LoopFirstLevelIndex) = (stepsALevel, 1);
        Store(studio, 2, 0);
        studio.PaintLayer();
        studio.Click(studio.Game.PanelMessageReplayButton!);
        studio.StepToMixing();

        Assert.Equal([(LevelStarted, 2), (LevelFailed, 2), (LevelStarted, reloaded)], LevelEvents);
        Assert.Equal((2, 0), Stored(studio));
        Assert.Null(studio.Level.GetLastBoardLayer());
    }

    [Fact]
    public void LevelTimeIsTheTimeInPlayOfThatLevelAlone()
    {
        using var studio = Studio.OfLevels(2);
        studio.PlayLevel();
        RuvoRecorder.Clear();
        // ActionTimer is the time spent in the current action, so the difference is the moment the
        // second level's play began.
        double begun = studio.World.Time.Now - studio.Game.ActionTimer;

        studio.Click(studio.Game.PanelReplayButton!);
        studio.PaintLayer();
        studio.Click(studio.Game.PanelMessageNextButton!);
        studio.StepTo(Flow.CompleteBegin);

        // The clock has also run through one fade before CompleteBegin, which the reported time
        // leaves out. The replay in between does not restart the count.
        double played = studio.World.Time.Now - begun - studio.Game.PanelFaderTime;
        Assert.Equal(played, RuvoRecorder.Events.Single(sent => sent.Name == "LevelTime").Value!.Value, 0.04);
    }

    [Fact]
    public void TheFailurePathWaitsForReplayAndReloadsTheLevel()
    {
        using var studio = Studio.OfLevels(2).StepToMixing();
        var board = studio.Level.Board;
        // FailedBegin is entered by hand and runs on into FailedEffect, where a click on Replay
        // changes nothing. In Failed the same click reloads the level and destroys the old board.
        studio.Game.ProcessAction(Flow.FailedBegin, 0);
        studio.Click(studio.Game.PanelReplayButton!);
        Assert.Equal(Flow.FailedEffect, studio.Game.Action);

        studio.StepTo(Flow.Failed);
        studio.Click(studio.Game.PanelReplayButton!);
        studio.StepToMixing();

        Assert.False(board.IsAlive());
        Assert.Equal([(LevelStarted, 0), (LevelFailed, 0), (LevelStarted, 0)], LevelEvents);
    }

    /// <summary>Each way into a level: the title, a completion, the message's Replay and the failure path.</summary>
    [Theory]
    [InlineData(Flow.TitleBegin, 0)]
    [InlineData(Flow.CompleteBegin, 1)]
    [InlineData(Flow.ReplayFadingIn, 0)]
    [InlineData(Flow.FailedFadingIn, 0)]
    public void ALevelWhosePartsAreBeingMadeIsLoadedOnceTheyAreReady(Flow waiting, int index)
    {
        using var studio = Studio.OfLevels(2);
        var game = studio.Game;
        // A completion waits for the next level, hence index 1. At the title the part must be
        // unready from the start, while the replays need it ready first to get into play at all.
        var part = game.Levels[index].Object.Add(new MadeElsewhere { IsReady = waiting != Flow.TitleBegin });
        if (waiting != Flow.TitleBegin) studio.StepToMixing();

        part.IsReady = false;
        if (waiting == Flow.CompleteBegin) CompleteLayer(studio);
        if (waiting == Flow.ReplayFadingIn) game.ProcessAction(Flow.ReplayBegin, 0);
        if (waiting == Flow.FailedFadingIn) FailAndReplay(studio);
        studio.StepTo(waiting);
        var before = game.Level;
        studio.StepSeconds(5);

        Assert.Equal(waiting, game.Action);
        Assert.Same(before, game.Level);
        Assert.True(waiting != Flow.TitleBegin || game.PanelBegin!.GetBool("IsOpen"));
        Assert.True(waiting != Flow.CompleteBegin || game.PanelEndAnimator!.GetBool("IsOn"));

        part.IsReady = true;
        studio.StepToMixing();
        Assert.Same(game.Levels[index], game.Level);
    }

    /// <summary>
    /// The list of levels keeps one entry, which is null, so it is not empty. No index may be
    /// written to the preferences in either case.
    /// </summary>
    [Theory]
    [InlineData("Levels")]
    [InlineData("SourcesObject")]
    public void AGameThatCannotLoadALevelSaysSoOnceAndStands(string missing)
    {
        using var studio = new Studio(Studio.OneRed);
        if (missing == "Levels") studio.Game.Levels = [null!];
        else studio.Game.SourcesObject = null;
        studio.StepSeconds(3);

        Assert.IsType<ConfigurationException>(studio.ExpectError(missing).Exception);
        Assert.Empty(studio.World.Preferences.Keys);
    }

    static void CompleteLayer(Studio studio)
    {
        studio.PaintLayer();
        studio.Click(studio.Game.PanelMessageNextButton!);
    }

    static void FailAndReplay(Studio studio)
    {
        studio.Game.ProcessAction(Flow.FailedBegin, 0);
        studio.StepTo(Flow.Failed);
        studio.Click(studio.Game.PanelReplayButton!);
    }

    static void CollectByHandle(Studio studio)
    {
        // The on button passes false to OnGyroClicked, so this click leaves the table to the
        // handle. The drag of 300 pixels is 150 canvas units, well past the limit marker 30 units
        // right of the knob.
        if (studio.Game.PanelGyroIsOn) studio.Click(studio.Game.PanelGyroOnButton!);
        var knob = studio.ReachablePointOf(studio.Game.PanelHandleButton!.Object);
        studio.Drag(knob, knob + new Vector2(300, 0), frames: 100);
    }

    static void Store(Studio studio, int level, int loop)
    {
        studio.World.Preferences.SetInt("Dabro.LevelIndex", level);
        studio.World.Preferences.SetInt("Dabro.LoopIndex", loop);
    }

    /// <summary>
    /// The default of -1 tells a key that was never written from a stored 0.
    /// </summary>
    static (int Level, int Loop) Stored(Studio studio) =>
        (studio.World.Preferences.GetInt("Dabro.LevelIndex", -1), studio.World.Preferences.GetInt("Dabro.LoopIndex", -1));

    sealed class MadeElsewhere : Component, ILevelPrerequisite
    {
        public bool IsReady { get; set; }
    }
}
