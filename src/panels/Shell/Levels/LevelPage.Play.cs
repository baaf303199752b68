/*
 * Gives the player control on entering Play, then turns the noted requests and reports into the
 * next action, pass by pass. The hint and the menu both come back through Play, so StartControl
 * runs again each time. The countdown is set only in StartHintCountdown, so after the menu it goes
 * on from where it stopped.
 */
namespace Kestrune.Games.Common;

// Play, and what interrupts it: the first-tap hint and the menu.
public partial class LevelPage
{
    const float CountdownOff = -1;

    /// <summary>Seconds of play left until the hint comes up.</summary>
    float FirstTapDelayedTimer;

    bool IsHintDue => isFirstTap && isFirstTapEnabled;

    /// <summary>
    /// When several flags are set, the order decides: hint, menu, replay, next level, and only then
    /// the game's own outcome.
    /// </summary>
    void Play(bool isFirst, float time)
    {
        if (isFirst) StartControl();

        if (IsHintDue) Action = Actions.FirstTap;
        else if (isMenuSelected) Action = Actions.MenuBegin;
        else if (isReplaySelected) ExitLevel(Actions.ReplayBegin);
        else if (isNextSelected) ExitLevel(Actions.NextLevelBegin);
        else FollowGame(time);
    }

    void FollowGame(float time)
    {
        RefreshFrame();
        if (latestIsLevelReady) Action = Actions.ReadyBegin;
        else if (latestIsGameOver) Action = Actions.FailedBegin;
        else CountDownToHint(time);
    }

    void StartControl()
    {
        // All flags are cleared before BeginControl, so that what the game reports inside that
        // call is kept. A request left set would act again: the press that opened the menu would
        // reopen it.
        ClearOutcome();
        RequiredGameLayer.ClearIt();
        ClearRequests();
        Game.IsControlEnabled = true;
        Game.BeginControl();
        Frame.ShowReset(true);
    }

    void StopControl()
    {
        Frame.ShowReset(false);
        Game.IsControlEnabled = false;
    }

    void ExitLevel(Actions next)
    {
        Globals.Required.BrumelLevelExit(levelNameStarted, latestStats);
        Action = next;
    }

    void StartHintCountdown()
    {
        FirstTapDelayedTimer = FirstTapDelayedTime;
        Action = Actions.Play;
    }

    void CountDownToHint(float time)
    {
        // With 5 seconds and passes of 0.5, the tenth pass brings the hint. A timer that starts at
        // 0 or less never does.
        if (FirstTapDelayedTimer <= 0 || !isFirstTapEnabled) return;

        FirstTapDelayedTimer -= time;
        if (FirstTapDelayedTimer <= 0) Action = Actions.FirstTap;
    }

    void WaitForFirstTap(bool isFirst)
    {
        if (isFirst)
        {
            SetFirstTap(true);
            isMenuSelected = isReplaySelected = false;
            GameLayer?.ShowTapScreen();
        }

        if (!IsHintDue) Action = Actions.FirstTapHappened;
        else if (isMenuSelected) Action = Actions.MenuBegin;
        else if (isReplaySelected) ExitLevel(Actions.ReplayBegin);
        else RefreshFrame();
    }

    void FinishFirstTap()
    {
        SetFirstTap(false);
        GameLayer?.FinishTapScreen();
        Action = Actions.Play;
    }

    void SetFirstTap(bool isWanted) => (isFirstTap, FirstTapDelayedTimer) = (isWanted, CountdownOff);

    void OpenMenu()
    {
        StopControl();
        // Reset before the menu opens, or the answer from the last time would close it at once.
        isMenuAnswered = false;
        MenuLink.OpenPanel();
        Action = Actions.Menu;
    }

    // A panel cannot be closed while it is opening, so an early answer has to wait.
    void WaitForMenu()
    {
        if (MenuLink.IsInactive || (isMenuAnswered && !MenuLink.IsOpening)) Action = Actions.MenuClosed;
    }

    void CloseMenu()
    {
        MenuLink.ClosePanel();
        Action = Actions.Play;
    }
}
