/*
 * Implements the calls that a GameRoot makes on its Handler, which LoadGame sets to this layer.
 * Most of them copy their arguments into a shared event from UIEvents and send it up the panel
 * tree; the fields have to be written before the send, because receivers read them during it. The
 * others act on the layer itself, by measuring the container or switching the option buttons, or
 * hand out a layer.
 */
using static Kestrune.Games.Common.UIEvents;

namespace Kestrune.Games.Common;

// The game's reports. Each has reached the level page by the time that it returns.
public partial class LevelGameLayer
{
    public void OnRefreshingGameContainer() => RefreshGameContainer();

    public void OnLevelInfoIsRefreshing(Color levelColour, Color levelTextColour)
    {
        cEventLevelInfoIsRefreshing.LevelColor = levelColour;
        cEventLevelInfoIsRefreshing.LevelTextColor = levelTextColour;
        SendEventToParent(cEventLevelInfoIsRefreshing);
    }

    public void OnScoreIsRefreshing(int score)
    {
        cEventScoreIsRefreshing.Score = score;
        SendEventToParent(cEventScoreIsRefreshing);
    }

    public void OnStatsIsRefreshing(int stats)
    {
        cEventStatsIsRefreshing.Stats = stats;
        SendEventToParent(cEventStatsIsRefreshing);
    }

    public void OnLevelReadyIsRefreshing(bool isLevelReady, bool isLevelReadyByPerfect, bool isAnimating)
    {
        cEventLevelReadyIsRefreshing.IsLevelReady = isLevelReady;
        cEventLevelReadyIsRefreshing.IsLevelReadyByPerfect = isLevelReadyByPerfect;
        cEventLevelReadyIsRefreshing.IsAnimating = isAnimating;
        SendEventToParent(cEventLevelReadyIsRefreshing);
    }

    public void OnGameOverIsRefreshing(bool isGameOver, bool isAnimating)
    {
        cEventGameOverIsRefreshing.IsGameOver = isGameOver;
        cEventGameOverIsRefreshing.IsAnimating = isAnimating;
        SendEventToParent(cEventGameOverIsRefreshing);
    }

    public void OnButtonIsSelected(bool isNext, bool isReplay)
    {
        // Reuses the click methods, so a game's choice sends the same events as they do. With both
        // flags set, next goes out before replay; with neither, nothing is sent.
        if (isNext) OnNextButtonClicked();
        if (isReplay) OnReplayButtonClicked();
    }

    public void OnShowingFirstTap(bool isEnabled)
    {
        cEventFirstTapIsShowing.IsEnabled = isEnabled;
        SendEventToParent(cEventFirstTapIsShowing);
    }

    public void OnShowingOptions(bool isEnabled) => ShowOptions(isEnabled);

    public void OnFirstTapIsHappened()
    {
        // Hides the tap text and calls the game's own FinishTapScreen before the event leaves, so
        // a receiver finds the tap screen already finished.
        FinishTapScreen();
        SendEventToParent(cEventFirstTapIsHappened);
    }

    /// <summary>
    /// Both arguments are floats, so swapping them would still compile: a progress of 3 towards 10
    /// is (3, 10).
    /// </summary>
    public void OnTargetIsRefreshing(float value, float total)
    {
        cEventTargetIsRefreshing.Total = total;
        cEventTargetIsRefreshing.Value = value;
        SendEventToParent(cEventTargetIsRefreshing);
    }

    public LevelGameLayer GetGameLayer() => this;

    public LevelFrameLayer? GetFrameLayer() => LevelPage.Around(this).FrameLayer;
}
