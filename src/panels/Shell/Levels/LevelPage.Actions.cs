/*
 * Runs the page as a state machine: HandleAction calls the method that belongs to the current
 * Action, and that method moves on by assigning Action. The usual path is LoadLevel, BeginLevel,
 * BeginLevelAnimation and Play, from which the replay, menu, failure and success chains branch
 * off. LoadLevel does not move on by itself; the page starts BeginLevel once it has opened.
 */
namespace Kestrune.Games.Common;

public partial class LevelPage
{
    public enum Actions
    {
        Inactive,
        LoadLevel, DeleteLevel, BeginLevel, BeginLevelAnimation,
        FirstTap, FirstTapHappened,
        Play,
        /// <summary>
        /// The names follow the fader, not the level: ReplayFadingIn covers the level before the
        /// flush, and ReplayFadingOut uncovers it after the reload. The order here is not the order
        /// of play.
        /// </summary>
        ReplayBegin, ReplayFadingOut, ReplayFlushLevel, ReplayReloadLevel, ReplayFadingIn, ReplayEnd,
        MenuBegin, Menu, MenuClosed,
        FailedBegin, Failed, FailedReplay,
        ReadyBegin, ReadyWaitForAnimation, Ready, ReadyReplay, ReadyNext,
        NextLevelBegin, NextLevelLoadIt,
    }

    protected override void HandleAction(bool isFirst, float time)
    {
        // An action without a case, such as Inactive, does nothing here and lasts until Action is
        // set from elsewhere.
        switch (Action)
        {
            case Actions.LoadLevel when isFirst: LoadLevel(); break;
            case Actions.DeleteLevel when isFirst: DeleteLevel(); break;
            case Actions.BeginLevel: BeginLevel(); break;
            case Actions.BeginLevelAnimation: StartHintCountdown(); break;
            case Actions.FirstTap: WaitForFirstTap(isFirst); break;
            case Actions.FirstTapHappened: FinishFirstTap(); break;
            case Actions.Play: Play(isFirst, time); break;

            case Actions.ReplayBegin: BeginReplay(); break;
            case Actions.ReplayFadingIn: CoverLevel(isFirst); break;
            case Actions.ReplayFlushLevel: FlushLevel(isFirst); break;
            case Actions.ReplayReloadLevel: ReloadLevel(isFirst); break;
            case Actions.ReplayFadingOut: UncoverLevel(isFirst); break;
            case Actions.ReplayEnd: Action = Actions.BeginLevel; break;

            case Actions.MenuBegin: OpenMenu(); break;
            case Actions.Menu: WaitForMenu(); break;
            case Actions.MenuClosed: CloseMenu(); break;

            case Actions.FailedBegin: ShowFailure(); break;
            case Actions.Failed: WaitAfterFailure(isFirst); break;
            case Actions.ReadyBegin: BeginSuccess(); break;
            case Actions.ReadyWaitForAnimation: WaitForCelebration(); break;
            case Actions.Ready: WaitAfterSuccess(isFirst); break;

            case Actions.NextLevelBegin: BeginNextLevel(); break;
            case Actions.NextLevelLoadIt: LeaveFor(NextLevel); break;
        }
    }
}
