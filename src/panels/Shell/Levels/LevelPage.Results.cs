/*
 * Ends a level by stopping control, showing the result and waiting in TakeDecision for a replay or
 * the next level. A failure is reported and shown at once. A success first waits for the
 * celebration, and only then is the result reported, shown and stored, so points that arrive
 * meanwhile still count.
 */
namespace Kestrune.Games.Common;

// Success and failure, and the player's choice after either.
public partial class LevelPage
{
    /// <summary>Seconds from a success to its result: at least, and at most while the game is still animating.</summary>
    const float ShortestCelebration = 2, LongestCelebration = 5;

    /// <summary>Seconds for which a game that is still animating its failure holds the buttons back.</summary>
    const float LongestFailure = 2;

    void ShowFailure()
    {
        RequiredGameLayer.HideOptions();
        Frame.ShowRotator(false);
        EmptyFrameLabels();
        StopControl();
        Globals.Required.BrumelLevelFinished(levelNameStarted, isCompleted: false, latestStats);
        GameLayer?.ShowFailed(latestScore, TargetRatio);
        Action = Actions.Failed;
    }

    void WaitAfterFailure(bool isFirst)
    {
        // Presses from before the result are dropped. Those made during the wait are kept, and
        // take effect when it ends.
        if (isFirst) isReplaySelected = isNextSelected = false;
        if (actionTimer >= LongestFailure || !latestIsGameAnimating) TakeDecision();
    }

    void BeginSuccess()
    {
        RequiredGameLayer.HideOptions();
        Frame.ShowPaint(false);
        Frame.ShowRotator(false);
        StopControl();
        Game.BeginLevelReady();
        Action = Actions.ReadyWaitForAnimation;
    }

    void WaitForCelebration()
    {
        RefreshFrame();
        // An animation that ends after 3 seconds also ends the wait then, because the limit drops
        // from 5 to 2.
        if (actionTimer < (latestIsGameAnimating ? LongestCelebration : ShortestCelebration)) return;

        ShowSuccess();
        Action = Actions.Ready;
    }

    void ShowSuccess()
    {
        Globals.Required.BrumelLevelFinished(levelNameStarted, isCompleted: true, latestStats);
        GameLayer?.ShowReady(latestScore, latestIsLevelReadyByPerfect, TargetRatio);
        // A replay needs both: ReloadLevel resets the score to levelScoreStarted, and BeginLevel
        // then to NextScore. If a level starts at 100 and succeeds at 150, its replay begins with
        // 150; a failure leaves 100.
        Prefs.NextScore = levelScoreStarted = latestScore;
        if (latestIsLevelReadyByPerfect) Game.ShowPerfectAnimation();
        Game.HiderAnimation();
        EmptyFrameLabels();
    }

    void WaitAfterSuccess(bool isFirst)
    {
        if (isFirst)
        {
            isReplaySelected = isNextSelected = false;
            GameGlobals.Required.IsGameJustStarted = false;
        }
        TakeDecision();
    }

    void TakeDecision()
    {
        if (!isReplaySelected && !isNextSelected) return;

        GameLayer?.ClearIt();
        // Replay wins if both were pressed.
        Action = isReplaySelected ? Actions.ReplayBegin : Actions.NextLevelBegin;
    }
}
