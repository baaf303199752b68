namespace Kestrune.Panel;

/// <summary>
/// The base of every page and layer. Panels form a tree whose statuses move together: a panel carries its sub-panels along as
/// it loads, opens and closes, and waits for them and for its own animator before it counts as ready.
/// </summary>
public partial class Panel : LoadableComponent
{
    public enum Statuses
    {
        Inactive,
        Loading,
        LoadingReady,
        WaitingBeforeOpening,
        Opening,

        /// <summary>Opened, and waiting for the ancestors to be.</summary>
        OpeningReady,
        Active,
        WaitingBeforeClosing,
        Closing,

        /// <summary>Closed, and waiting for the ancestors to be.</summary>
        ClosingReady,

        /// <summary>Being taken from its parent and handed back to the canvas.</summary>
        Removing,

        /// <summary>Queued for destruction by the canvas.</summary>
        Destroying,
    }

    /// <summary>The place among the parent's panels; negative for none.</summary>
    public int OrderIndex = -1;

    /// <summary>Sends the panel on to Removing whenever it has been closed or inactivated.</summary>
    public bool IsRemovingAfterInactivated;

    /// <summary>Removing ends in Destroying instead of Inactive. The canvas sets this on the clones that it makes.</summary>
    public bool IsDestroyingAfterRemoved;

    /// <summary>The canvas that loaded the panel.</summary>
    public PanelCanvas? PanelCanvas { get; private set; }

    public Statuses Status { get; private set; }

    public virtual PagePanel? Page => ParentPanel?.Page;

    public virtual bool IsVisible => Status is >= Statuses.Opening and <= Statuses.ClosingReady;

    public virtual bool IsInvisible => IsInactive;

    public bool IsInactive => Status is Statuses.Inactive or Statuses.Removing or Statuses.Destroying;

    public bool IsLoading => Status is Statuses.Loading or Statuses.LoadingReady;

    public bool IsWaitingBeforeOpening => Status is Statuses.WaitingBeforeOpening;

    public bool IsOpening => Status is Statuses.WaitingBeforeOpening or Statuses.Opening or Statuses.OpeningReady;

    /// <summary>Despite its name, true on the way to <see cref="Statuses.OpeningReady"/> and false in it.</summary>
    public bool IsOpeningReady => Status is Statuses.WaitingBeforeOpening or Statuses.Opening;

    public bool IsActive => Status is Statuses.Active;

    public bool IsWaitingBeforeClosing => Status is Statuses.WaitingBeforeClosing;

    public bool IsClosing => Status is Statuses.WaitingBeforeClosing or Statuses.Closing or Statuses.ClosingReady;

    public bool IsClosingReady => Status is Statuses.ClosingReady;

    public bool IsRemoving => Status is Statuses.Removing or Statuses.Destroying;

    public T? GetPage<T>() where T : PagePanel => Page as T;

    public void OnPanelIsLoadingFromPanelCanvas(PanelCanvas panelCanvas) => PanelCanvas = panelCanvas;

    /// <summary>Runs once, at the end of the load step.</summary>
    protected virtual void ProcessCreatedAndInactive() { }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        if (OrderIndex >= 0) Transform.SiblingIndex = OrderIndex;
        RegisterLinks();
        LoadAnimation();
        LoadStatus();
        ProcessCreatedAndInactive();
        RefreshVisuals();
    }

    protected void LoadStatus() => Status = Statuses.Inactive;
}
