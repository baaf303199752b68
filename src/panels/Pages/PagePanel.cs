namespace Kestrune.Panel;

/// <summary>
/// An exclusive screen, a direct child of the canvas's object. A page that opens closes the others first and waits for them,
/// and its object is active only while it is visible.
/// </summary>
public class PagePanel : Panel
{
    public PanelLink TransitionLayer = new();

    public override PagePanel Page => this;

    PagePanel[] Pages => PanelCanvas?.Pages ?? [];

    public void UpdateFromPanelCanvas() => ProcessStatus(Status, World.Time.Delta);

    /// <summary>Ignored while another page is opening. A page always waits for the others, whatever the argument says.</summary>
    public override void OpenPanel(bool isWaiting = false)
    {
        if (IsAnyOtherPage(static page => page.IsOpening)) return;

        ForEachOtherPage(static page =>
        {
            if (page.IsActive) page.ClosePanel(isWaiting: true);
            if (page.IsLoading) page.InactivePanel();
        });
        ChangeInactiveToLoading(isOpening: true, isWaitingBeforeOpening: true);
    }

    public override string ToString() => $"{(PanelCanvas?.ActivePage == this ? "ACTIVE " : "")}Page{base.ToString()}";

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterLink(TransitionLayer);
    }

    protected override void ProcessWaitingBeforeOpeningStatus(bool isFirst, float time)
    {
        if (isFirst)
        {
            ForEachOtherPage(static page =>
            {
                if (page.IsWaitingBeforeClosing) page.ClosePanel(isWaiting: false);
            });
        }
        if (IsAnyOtherPage(static page => page.IsClosing && !page.IsClosingReady)) return;

        ProcessSubPanels(time);
        ChangeWaitingBeforeOpeningToOpening();
    }

    protected override void ProcessClosingReadyStatus(bool isFirst, float time)
    {
        ForEachOtherPage(static page => page.ChangeWaitingBeforeOpeningToOpening());
        ProcessSubPanels(time);
        ChangeClosingReadyToInactive();
    }

    // The animator takes parameters only while its object is active.
    protected override void RefreshVisuals()
    {
        if (IsVisible) Object.IsActive = true;
        base.RefreshVisuals();
        if (!IsVisible) Object.IsActive = false;
    }

    bool IsAnyOtherPage(Predicate<PagePanel> matches)
    {
        foreach (var page in Pages)
        {
            if (page != this && matches(page)) return true;
        }
        return false;
    }

    void ForEachOtherPage(Action<PagePanel> act)
    {
        foreach (var page in Pages)
        {
            if (page != this) act(page);
        }
    }
}
