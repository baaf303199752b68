namespace Kestrune.Panel;

// The commands, and the transitions behind them. Each does nothing in a status that it does not apply to.
public partial class Panel
{
    /// <summary>Where LoadingReady leads: to itself, to WaitingBeforeOpening or to Opening.</summary>
    Statuses statusAfterLoading = Statuses.LoadingReady;

    /// <summary>Loads without opening.</summary>
    public virtual void LoadPanel() => ChangeInactiveToLoading(isOpening: false, isWaitingBeforeOpening: false);

    /// <param name="isWaiting">Stops after loading, until the parent opens.</param>
    public virtual void OpenPanel(bool isWaiting = false) => ChangeInactiveToLoading(isOpening: true, isWaiting);

    public virtual void RemovePanel() => ChangeAllToRemoving();

    /// <param name="isWaiting">Stops before closing, until this is called again without waiting.</param>
    public virtual void ClosePanel(bool isWaiting = false)
    {
        ChangeActiveToClosing(isWaiting);
        if (!isWaiting) ChangeWaitingBeforeClosingToClosing();
    }

    public virtual void InactivePanel()
    {
        if (Status == Statuses.LoadingReady) ChangeLoadingReadyToInactive();
        else ChangeClosingReadyToInactive();
    }

    /// <summary>A panel that is loading or loaded already takes the new goal, and runs its status again.</summary>
    protected void ChangeInactiveToLoading(bool isOpening, bool isWaitingBeforeOpening)
    {
        if (Status != Statuses.Inactive && !IsLoading) return;

        statusAfterLoading = isOpening ? OpeningStatus(isWaitingBeforeOpening) : Statuses.LoadingReady;
        ProcessStatus(Status == Statuses.Inactive ? Statuses.Loading : Status, 0);
    }

    protected void ChangeLoadingReadyToInactive()
    {
        if (Status == Statuses.LoadingReady) Inactivate();
    }

    protected void ChangeClosingReadyToInactive()
    {
        if (Status == Statuses.ClosingReady) Inactivate();
    }

    /// <summary>From any status, the deepest sub-panels first.</summary>
    protected void ChangeAllToInactive()
    {
        foreach (var panel in SubPanels) panel.ChangeAllToInactive();
        Inactivate();
    }

    protected void ChangeLoadingReadyToOpening(bool isWaiting) => Change(Statuses.LoadingReady, OpeningStatus(isWaiting));

    protected void ChangeWaitingBeforeOpeningToOpening() => Change(Statuses.WaitingBeforeOpening, Statuses.Opening);

    protected void ChangeOpeningReadyToActive() => Change(Statuses.OpeningReady, Statuses.Active);

    protected void ChangeActiveToClosing(bool isWaiting) =>
        Change(Statuses.Active, isWaiting ? Statuses.WaitingBeforeClosing : Statuses.Closing);

    protected void ChangeWaitingBeforeClosingToClosing() => Change(Statuses.WaitingBeforeClosing, Statuses.Closing);

    protected void ChangeAllToRemoving()
    {
        if (!IsRemoving) ProcessStatus(Statuses.Removing, 0);
    }

    protected void ChangeAllToDestroying()
    {
        if (Status != Statuses.Destroying) ProcessStatus(Statuses.Destroying, 0);
    }

    static Statuses OpeningStatus(bool isWaiting) => isWaiting ? Statuses.WaitingBeforeOpening : Statuses.Opening;

    void Change(Statuses from, Statuses to)
    {
        if (Status == from) ProcessStatus(to, 0);
    }

    void Inactivate()
    {
        ProcessStatus(Statuses.Inactive, 0);
        if (IsRemovingAfterInactivated) Change(Statuses.Inactive, Statuses.Removing);
    }
}
