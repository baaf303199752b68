namespace Kestrune.Panel;

// The dispatcher and its handlers. A subclass changes a status by overriding its handler, and calls the base for the rest.
public partial class Panel
{
    public void ProcessFromParentPanel(float time) => ProcessStatus(time);

    /// <summary>
    /// The one way to change the status. It runs handlers until the status is stable, and only the first gets the time. A status
    /// that a handler enters has its first run again in every enclosing call, so first-run work must bear repeating.
    /// </summary>
    protected virtual void ProcessStatus(Statuses newStatus, float time)
    {
        var handled = Status;
        Status = newStatus;
        do
        {
            bool isFirst = Status != handled;
            handled = Status;
            if (isFirst && xLog) xLogPrint($"ProcessStatus: status:{handled}");
            RunHandler(isFirst, time);
            time = 0;
        }
        while (Status != handled);
    }

    protected void ProcessStatus(float time) => ProcessStatus(Status, time);

    /// <summary>Ticks the sub-panels that there are now; a change of the tree counts from the next tick.</summary>
    protected void ProcessSubPanels(float time)
    {
        foreach (var panel in SubPanels) panel.ProcessStatus(panel.Status, time);
    }

    /// <summary>Runs only on entering the status.</summary>
    protected virtual void ProcessInactiveStatus() => ProcessDefaultStatus(isFirst: true, 0);

    protected virtual void ProcessLoadingStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessLoadingReadyStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessWaitingBeforeOpeningStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessOpeningStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessOpeningReadyStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessActiveStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessWaitingBeforeClosingStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessClosingStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessClosingReadyStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessRemovingStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    protected virtual void ProcessDestroyingStatus(bool isFirst, float time) => ProcessDefaultStatus(isFirst, time);

    void RunHandler(bool isFirst, float time)
    {
        switch (Status)
        {
            case Statuses.Inactive when isFirst: ProcessInactiveStatus(); break;
            case Statuses.Loading: ProcessLoadingStatus(isFirst, time); break;
            case Statuses.LoadingReady: ProcessLoadingReadyStatus(isFirst, time); break;
            case Statuses.WaitingBeforeOpening: ProcessWaitingBeforeOpeningStatus(isFirst, time); break;
            case Statuses.Opening: ProcessOpeningStatus(isFirst, time); break;
            case Statuses.OpeningReady: ProcessOpeningReadyStatus(isFirst, time); break;
            case Statuses.Active: ProcessActiveStatus(isFirst, time); break;
            case Statuses.WaitingBeforeClosing: ProcessWaitingBeforeClosingStatus(isFirst, time); break;
            case Statuses.Closing: ProcessClosingStatus(isFirst, time); break;
            case Statuses.ClosingReady: ProcessClosingReadyStatus(isFirst, time); break;
            case Statuses.Removing: ProcessRemovingStatus(isFirst, time); break;
            case Statuses.Destroying: ProcessDestroyingStatus(isFirst, time); break;
            default: ProcessDefaultStatus(isFirst, time); break;
        }
    }
}
