namespace Kestrune.Games.Common;

using Kestrune.Panel;

/// <summary>Holds the layers of a level page, and passes all their events on to it.</summary>
public class LevelLayer : LayerPanel
{
    /// <summary>These should be loaded by their owner.</summary>
    public PanelLink GameLayer = new(), FrameLayer = new(), BGLayer = new();

    /// <summary>
    /// The page opens and closes these. Have their panels removed when they close, or they open with the page the next time.
    /// </summary>
    public PanelLink MenuPanel = new(), InterFaderLayer = new();

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterEach(GameLayer, FrameLayer, BGLayer, MenuPanel, InterFaderLayer);
    }

    protected override void OnEvent(Panel panel, Event e)
    {
        SendEventToParent(e);
        base.OnEvent(panel, e);
    }
}
