/*
 * Keeps the latest word from the game and the buttons in plain fields, which OnEvent overwrites
 * and the page's actions poll. A value holds until the next report replaces it or an action clears
 * it, so several reports between two passes count as one. Code that clears a flag must do so
 * before any call in which the game may report anew.
 */
namespace Kestrune.Games.Common;

using Kestrune.Panel;

// Reports and button presses come at any time, often inside the page's own calls to the game. They are only noted here, and the
// actions read them on their passes.
public partial class LevelPage
{
    /// <summary>The hint is wanted, and the game allows it.</summary>
    bool isFirstTap, isFirstTapEnabled;

    Color latestLevelColor = Color.White, latestLevelTextColor = Color.Black;
    float latestTargetTotal, latestTargetValue;
    int latestScore, latestStats;
    bool latestIsLevelReady, latestIsLevelReadyByPerfect, latestIsGameOver, latestIsGameAnimating;
    bool isMenuSelected, isReplaySelected, isNextSelected;

    /// <summary>OK or Cancel was pressed.</summary>
    bool isMenuAnswered;

    /// <summary>
    /// Not capped: 30 of 40 gives 0.75, and 50 of 40 gives 1.25. Without a total it is 0, which
    /// avoids a division by zero.
    /// </summary>
    float TargetRatio => latestTargetTotal > 0 ? latestTargetValue / latestTargetTotal : 0;

    protected override void LoadAction()
    {
        base.LoadAction();
        // The wish for the hint may be set from the start, but nothing shows until an event from
        // the game allows it.
        isFirstTapEnabled = false;
        isFirstTap = GameGlobals.Required.IsGameJustStarted;
        ClearReports();
        ClearRequests();
    }

    protected override void OnEvent(Panel panel, Event e)
    {
        switch (e)
        {
            case UIEvents.EventMenuSelected: isMenuSelected = true; break;
            case UIEvents.EventReplaySelected: isReplaySelected = true; break;
            case UIEvents.EventNextSelected: isNextSelected = true; break;
            case UIEvents.EventOKSelected or UIEvents.EventCancelSelected: isMenuAnswered = true; break;
            case UIEvents.EventFirstTapIsShowing hint: isFirstTapEnabled = hint.IsEnabled; break;
            // This ends the wish and the countdown together. A hint on show is then finished by
            // the next FirstTap pass, which finds IsHintDue false.
            case UIEvents.EventFirstTapIsHappened: SetFirstTap(false); break;
            case UIEvents.EventScoreIsRefreshing report: latestScore = report.Score; break;
            case UIEvents.EventStatsIsRefreshing report: latestStats = report.Stats; break;

            case UIEvents.EventTargetIsRefreshing report:
                (latestTargetTotal, latestTargetValue) = (report.Total, report.Value);
                break;

            case UIEvents.EventLevelReadyIsRefreshing report:
                (latestIsLevelReady, latestIsLevelReadyByPerfect) = (report.IsLevelReady, report.IsLevelReadyByPerfect);
                // Both outcomes share latestIsGameAnimating, so a report that the level is not
                // ready leaves it alone; otherwise it could wipe what a game-over report has set.
                if (report.IsLevelReady) latestIsGameAnimating = report.IsAnimating;
                break;

            case UIEvents.EventGameOverIsRefreshing report:
                latestIsGameOver = report.IsGameOver;
                if (report.IsGameOver) latestIsGameAnimating = report.IsAnimating;
                break;

            case UIEvents.EventLevelInfoIsRefreshing report:
                (latestLevelColor, latestLevelTextColor) = (report.LevelColor, report.LevelTextColor);
                break;
        }
    }

    void ClearReports()
    {
        latestScore = latestStats = 0;
        latestTargetTotal = latestTargetValue = 0;
        ClearOutcome();
    }

    /// <summary>
    /// Score and target stay, so the frame keeps its numbers when play resumes after the menu.
    /// </summary>
    void ClearOutcome() => latestIsLevelReady = latestIsLevelReadyByPerfect = latestIsGameOver = latestIsGameAnimating = false;

    void ClearRequests() => isMenuSelected = isReplaySelected = isNextSelected = false;

    void RefreshFrame()
    {
        var frame = Frame;
        frame.SetScore(latestScore);
        frame.SetFull(latestTargetValue, latestTargetTotal);
        frame.SetLevelInfo(LevelIndex, latestLevelColor, latestLevelTextColor, latestTargetValue, latestTargetTotal);
    }

    void EmptyFrameLabels()
    {
        // Negative values empty the labels, whereas a score of 0 would be shown as a number.
        Frame.SetScore(-1);
        Frame.SetFull(-1, -1);
    }
}
