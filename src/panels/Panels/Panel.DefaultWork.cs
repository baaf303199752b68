/*
 * Does the default work of each status. The base handlers call ProcessDefaultStatus, which picks
 * one work method by the stored status. Such a method may command the sub-panels on its first run,
 * ticks them, and then checks whether the panel can go on. If so, it enters the next status
 * through ProcessStatus, nested in the running call, so a panel with no animator, parent,
 * sub-panels or links can go from Loading to Active in one call.
 */
namespace Kestrune.Panel;

public partial class Panel
{
    /// <summary>The work of the status that is stored now, which an override may have changed since its handler began.</summary>
    protected virtual void ProcessDefaultStatus(bool isFirst, float time)
    {
        // Comes before the work, which may pass through further statuses before it returns.
        if (isFirst) RefreshVisuals();
        switch (Status)
        {
            // Later ticks match no case, so an inactive panel's sub-panels are not ticked.
            case Statuses.Inactive when isFirst: InactivateSubPanels(); break;
            case Statuses.Loading: Load(isFirst, time); break;
            case Statuses.LoadingReady: GoOnAfterLoading(time); break;
            case Statuses.WaitingBeforeOpening: ProcessSubPanels(time); break;
            case Statuses.Opening: Open(isFirst, time); break;
            case Statuses.OpeningReady: WaitForAncestorsToOpen(time); break;
            case Statuses.Active: CarrySubPanelsAlong(Statuses.OpeningReady, isFirst, time); break;
            case Statuses.WaitingBeforeClosing: CarrySubPanelsAlong(Statuses.Active, isFirst, time); break;
            case Statuses.Closing: Close(isFirst, time); break;
            case Statuses.ClosingReady: WaitForAncestorsToClose(time); break;
            case Statuses.Removing: Remove(isFirst); break;
            case Statuses.Destroying when isFirst: QueueDestruction(); break;
        }
        RefreshVisuals();
    }

    void InactivateSubPanels()
    {
        foreach (var panel in SubPanels) panel.ChangeAllToInactive();
        ProcessSubPanels(0);
    }

    void Load(bool isFirst, float time)
    {
        if (isFirst)
        {
            ConstructOwnedLinks();
            // Resets the goal of a sub-panel that is loading already, so that it stops at
            // LoadingReady until Open sends it on.
            foreach (var panel in SubPanels) panel.ChangeInactiveToLoading(isOpening: false, isWaitingBeforeOpening: false);
        }

        ProcessSubPanels(time);
        if (!CheckIfAnySubPanelIsLoading()) ProcessStatus(Statuses.LoadingReady, 0);
    }

    void GoOnAfterLoading(float time)
    {
        ProcessSubPanels(time);
        // A goal of LoadingReady means load only, and the panel rests here until OpenPanel sets
        // another.
        if (statusAfterLoading != Statuses.LoadingReady) Change(Statuses.LoadingReady, statusAfterLoading);
    }

    void Open(bool isFirst, float time)
    {
        if (isFirst)
        {
            OpenOwnedLinks();
            foreach (var panel in SubPanels)
            {
                // Moves the sub-panels that stopped after loading; the next call moves those that
                // were told to wait for their parent.
                panel.ChangeLoadingReadyToOpening(isWaiting: false);
                panel.ChangeWaitingBeforeOpeningToOpening();
            }
        }

        ProcessSubPanels(time);

        // The animator follows a frame late, so the state that it has yet to leave counts too.
        bool isAnimating = CheckIfAnimating(AnimStateOfOpening) || CheckIfAnimating(AnimStateOfInactive);
        if (!isAnimating && !CheckIfAnySubPanelIsOpening()) ProcessStatus(Statuses.OpeningReady, 0);
    }

    void WaitForAncestorsToOpen(float time)
    {
        ProcessSubPanels(time);
        // A sub-panel that is done first stays in OpeningReady while any ancestor is
        // WaitingBeforeOpening or Opening. Without a parent the panel becomes Active at once.
        if (!CheckIfParentPanelIsOpeningAndNotReady()) ChangeOpeningReadyToActive();
    }

    /// <summary>On the first run, the sub-panels that are in the given status take this panel's.</summary>
    void CarrySubPanelsAlong(Statuses from, bool isFirst, float time)
    {
        if (isFirst)
        {
            // Kept in a local because a sub-panel's handlers could change this panel's status
            // during the loop.
            var to = Status;
            foreach (var panel in SubPanels) panel.Change(from, to);
        }
        ProcessSubPanels(time);
    }

    void Close(bool isFirst, float time)
    {
        if (isFirst)
        {
            foreach (var panel in SubPanels)
            {
                panel.ChangeActiveToClosing(isWaiting: false);
                panel.ChangeWaitingBeforeClosingToClosing();
            }
        }

        ProcessSubPanels(time);
        // The active state counts as well, or the panel would pass as closed before its animator
        // had begun to close.
        if (CheckIfAnySubPanelIsClosing() || CheckIfAnimating(AnimStateOfClosing) || CheckIfAnimating(AnimStateOfActive)) return;

        SendEventToParent(cEventClosed);
        ProcessStatus(Statuses.ClosingReady, 0);
    }

    void WaitForAncestorsToClose(float time)
    {
        ProcessSubPanels(time);
        if (!CheckIfParentPanelIsClosingAndNotReady()) ChangeClosingReadyToInactive();
    }

    void Remove(bool isFirst)
    {
        if (isFirst) SendSubPanelsToRemoving();
        ProcessSubPanels(0);
        if (isFirst) PanelCanvas?.ReleasePanel(this);

        // Enters Inactive directly, since Inactivate would send a panel with
        // IsRemovingAfterInactivated back to Removing.
        if (IsDestroyingAfterRemoved) ChangeAllToDestroying();
        else ProcessStatus(Statuses.Inactive, 0);
    }

    /// <summary>
    /// Runs twice when Remove leads here, once in the nested ProcessStatus and once in the
    /// enclosing one, so queuing must bear repeating.
    /// </summary>
    void QueueDestruction()
    {
        SendSubPanelsToRemoving();
        PanelCanvas?.SetPanelToBeDestroyed(this);
    }

    void SendSubPanelsToRemoving()
    {
        // The array is a snapshot, so sub-panels can be detached during the loop.
        foreach (var panel in SubPanels) panel.ChangeAllToRemoving();
    }
}
