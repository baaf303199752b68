namespace Kestrune.Games.Common;

/// <summary>A layer of the consent page, whose labels get the product's name in place of a token.</summary>
public abstract class ConsentTextLayer : LayerPanel
{
    /// <summary>The token; it must not be empty.</summary>
    public string AppName = "{APP}";

    public void RefreshTexts()
    {
        foreach (var label in Object.GetAllInTree<Label>(includeInactive: true))
        {
            label.Text = label.Text.Replace(AppName, World.Device.ProductName, StringComparison.Ordinal);
        }
    }

    protected override void ProcessLoadingReadyStatus(bool isFirst, float time)
    {
        if (isFirst) RefreshTexts();
        base.ProcessLoadingReadyStatus(isFirst, time);
    }

    protected void SendLinkOpened(string? link)
    {
        UIEvents.cEventLinkOpened.link = link;
        SendEventToParent(UIEvents.cEventLinkOpened);
    }
}
