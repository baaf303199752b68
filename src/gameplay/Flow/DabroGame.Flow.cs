/*
 * Runs the game as one state machine, from loading and the title through play, completion, failure
 * and replay. ProcessAction sets the wanted state and loops: EnterAction does a state's work once,
 * and StepAction names the next state or returns the same one to wait. Fades and waits are
 * measured by ActionTimer, which restarts with each new state. The paths that load a level lead
 * through GameBegin, where BeginLevel resets the HUD and starts the mixing.
 */
namespace Kestrune.Varnicle;

// The flow from the title through the levels. The game cannot be lost, so nothing of it enters the failure path.
public partial class DabroGame
{
    public enum Actions
    {
        None,
        Loading,
        TitleBegin,
        Title,
        TitleLoadsFirstLevel,
        TitleEnd,
        GameBegin,
        Game,
        GameReplay,
        CompleteBegin,
        CompleteLoadsNextLevel,
        CompleteEnd,
        FailedBegin,
        FailedEffect,
        Failed,
        FailedFadingIn,
        FailedReloadsLevel,
        ReplayBegin = 20,
        ReplayFadingIn,
        ReplayReloadsLevel,
    }

    /// <summary>In seconds.</summary>
    const float TitleDelay = 0.25f, TitleTime = 1.4f, FailedEffectTime = 2;

    [RunTime] public Actions Action;

    /// <summary>Seconds in the current state.</summary>
    [RunTime] public float ActionTimer;

    /// <summary>Seconds of play since the level began, without the fades.</summary>
    float statsPlayTimer;

    /// <summary>
    /// The timer counts from the entry of the state, so a state that waits for this has to start
    /// its fade on entering.
    /// </summary>
    bool IsFadeOver => ActionTimer >= PanelFaderTime;

    public void LoadAction()
    {
        (Action, ActionTimer) = (Actions.None, 0);
        // Action was set to None above, so Loading counts as a change and is entered even if the
        // flow had run before. The same call goes on to TitleBegin.
        ProcessAction(Actions.Loading, 0);
        PanelGameT.Hide();
        PanelEndT.Hide();
        PanelFailedT.Hide();
    }

    public void ProcessAction(float time) => ProcessAction(Action, time);

    /// <summary>Runs the flow's states until one stays, so that a new state does its first work in the same frame.</summary>
    public void ProcessAction(Actions newAction, float time)
    {
        // Goes by the state before the change, so the frame that leaves Game still counts as play.
        if (Action == Actions.Game) statsPlayTimer += time;
        ActionTimer += time;
        // Passing the present state steps it without entering it again. From TitleLoadsFirstLevel,
        // one call loads the level, moves on to Title and stops there, as the timer is back at 0.
        var processed = Action;
        Action = newAction;
        do
        {
            if (Action != processed)
            {
                (processed, ActionTimer) = (Action, 0);
                EnterAction();
            }
            Action = StepAction();
        }
        while (Action != processed);
    }

    void EnterAction()
    {
        switch (Action)
        {
            case Actions.Loading: ResetHudForPlay(isGamePanelShown: false); break;
            case Actions.TitleBegin: ShowClosedTitle(); break;
            case Actions.TitleLoadsFirstLevel: LoadStoredLevel(); break;
            case Actions.GameBegin: BeginLevel(); break;
            case Actions.Game: FadeIn(); break;
            case Actions.CompleteBegin: CompleteLevel(); break;
            case Actions.CompleteLoadsNextLevel: LoadNextLevel(); break;
            case Actions.FailedBegin: FailLevel(); break;
            case Actions.FailedReloadsLevel: ReloadFailedLevel(); break;
            case Actions.ReplayBegin: InterruptLevel(); break;
            case Actions.ReplayReloadsLevel: ReloadInterruptedLevel(); break;
            // CompleteBegin fades out as well, but within CompleteLevel.
            case Actions.TitleEnd or Actions.GameReplay or Actions.FailedFadingIn or Actions.ReplayFadingIn: FadeOut(); break;
        }
    }

    /// <summary>
    /// The last arm makes a state wait until its condition holds. After a fade-out the next level
    /// must also be ready, so the screen stays faded until it can be loaded. Failed has no arm of
    /// its own and waits for OnReplayClicked.
    /// </summary>
    Actions StepAction() => Action switch
    {
        Actions.Loading => Actions.TitleBegin,
        Actions.TitleBegin when ActionTimer > TitleDelay => OpenTitle(),
        Actions.TitleLoadsFirstLevel => Actions.Title,
        Actions.Title when ActionTimer >= TitleTime => Actions.TitleEnd,
        Actions.TitleEnd when IsFadeOver => Actions.GameBegin,

        Actions.GameBegin => Actions.Game,
        Actions.Game when Level?.IsMixingReady() == true => Actions.CompleteBegin,
        Actions.GameReplay when IsFadeOver => ReplayLayer(),

        Actions.CompleteBegin when IsFadeOver && IsLevelReady(NextLevelIndex) => Actions.CompleteLoadsNextLevel,
        Actions.CompleteLoadsNextLevel => Actions.CompleteEnd,
        Actions.CompleteEnd => Actions.GameBegin,

        Actions.FailedBegin => Actions.FailedEffect,
        Actions.FailedEffect when ActionTimer > FailedEffectTime => Actions.Failed,
        Actions.FailedFadingIn when IsFadeOver && IsLevelReady(LevelIndex) => Actions.FailedReloadsLevel,
        Actions.FailedReloadsLevel => Actions.GameBegin,

        Actions.ReplayBegin => Actions.ReplayFadingIn,
        Actions.ReplayFadingIn when IsFadeOver && IsLevelReady(ReplayLevelIndex) => Actions.ReplayReloadsLevel,
        Actions.ReplayReloadsLevel => Actions.GameBegin,

        _ => Action,
    };

    void ShowClosedTitle()
    {
        PanelBegin.Show();
        PanelBegin.Switch(IsOpen, false);
    }

    // The title opens on time, and stays open for as long as the level takes to be ready.
    Actions OpenTitle()
    {
        PanelBegin.Switch(IsOpen, true);
        // Until the level is ready this returns the present state, so TitleBegin is not entered
        // again and ShowClosedTitle does not shut the title.
        return IsLevelReady(StoredLevelIndex) ? Actions.TitleLoadsFirstLevel : Actions.TitleBegin;
    }

    void BeginLevel()
    {
        SetCanvasOrder(PanelCanvasOrderDefault);
        ResetHudForPlay(isGamePanelShown: true);
        CloseEndPanel();
        // A replayed layer goes from GameReplay straight back to Game and skips this reset, so its
        // earlier tries stay in the level's time.
        statsPlayTimer = 0;
        Service?.LogLevelStart(LevelIndexAbs);
        Level?.StartMixing();
    }

    Actions ReplayLayer()
    {
        Level?.OnReplayInGame();
        // Game is entered anew from GameReplay, and that entry fades the screen back in.
        return Actions.Game;
    }

    void CompleteLevel()
    {
        // A negative order leaves the canvas where it is; otherwise BeginLevel puts the default
        // order back.
        if (PanelEndCanvasOrderDefault >= 0) SetCanvasOrder(PanelEndCanvasOrderDefault);
        ResetHud();
        SwitchPlayControlsOff();

        Service?.HideBanner();
        Service?.LogLevelReady(LevelIndexAbs, Level?.GetMixingScore(isReport: true) ?? -1);
        Service?.LogCustom("LevelTime", statsPlayTimer);

        PanelEndT.Show();
        PanelEndAnimator.Switch(IsOn, true);
        PanelBarT.Hide();
        // CompleteBegin waits for IsFadeOver, so the fade has to start on its entry.
        FadeOut();
    }

    void LoadNextLevel()
    {
        Level?.FinishMixing();
        CloseEndPanel();
        EffectEnd.Hide();
        ItemsT.Show();
        CameraHolderT.Show();
        // LoadLevel is given no index, so the progress has to move on first. FinishMixing comes
        // earlier still, while Level is the completed one.
        AdvanceProgress();
        LoadLevel();
    }

    // Replay stays as it was: it is the way out of the failed state.
    void FailLevel()
    {
        ResetHud();
        SwitchSteeringControlsOff();
        Service?.HideBanner();
        Service?.LogLevelFailed(LevelIndexAbs);
        PanelFailedT.Show();
        PanelFailedAnimator.Switch(IsOn, true);
    }

    void ReloadFailedLevel()
    {
        PanelFailedAnimator.Switch(IsOn, false);
        PanelFailedT.Hide();
        // FailedFadingIn waited for this same index to be ready.
        ReloadLevel(LevelIndex);
    }

    void InterruptLevel()
    {
        SetCanvasOrder(PanelCanvasOrderDefault);
        ResetHud();
        SwitchPlayControlsOff();
        Service?.HideBanner();
        // Logged before the reload, under the level that is being left; BeginLevel logs the new
        // start later.
        Service?.LogLevelInterrupted(LevelIndexAbs);
    }

    void ReloadInterruptedLevel()
    {
        PanelEndAnimator.Switch(IsOn, false);
        EffectEnd.Hide();
        // This is the index that ReplayFadingIn waited for, so the two have to stay the same.
        ReloadLevel(ReplayLevelIndex);
    }
}
