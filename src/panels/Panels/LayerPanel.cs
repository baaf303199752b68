namespace Kestrune.Panel;

/// <summary>A panel inside or above a page. Any number of layers can be open at once.</summary>
public class LayerPanel : Panel
{
    public void UpdateFromPanelCanvas() => ProcessStatus(Status, 0);

    public override string ToString() => "Layer" + base.ToString();
}
