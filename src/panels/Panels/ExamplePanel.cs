namespace Kestrune.Panel;

/// <summary>A starting point for a new panel: one link of its own, and the hooks that most panels need.</summary>
public class ExamplePanel : Panel
{
    public PanelLink ExampleLink = new();

    public override void LoadPanel() => base.LoadPanel();

    public override void OpenPanel(bool isWaiting = false) => base.OpenPanel(isWaiting);

    public override void ClosePanel(bool isWaiting = false) => base.ClosePanel(isWaiting);

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterLink(ExampleLink);
    }

    protected override void ProcessLoadingReadyStatus(bool isFirst, float time) => base.ProcessLoadingReadyStatus(isFirst, time);

    protected override void ProcessActiveStatus(bool isFirst, float time) => base.ProcessActiveStatus(isFirst, time);

    protected override void RefreshLinkParameters() => base.RefreshLinkParameters();

    protected override void OnEvent(Panel panel, Event e) => base.OnEvent(panel, e);
}
