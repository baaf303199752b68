namespace Kestrune.Games.Common;

/// <summary>Explains the consents.</summary>
public class ConsentInfoLayer : ConsentTextLayer
{
    public void OnBackIsClicked() => SendEventToParent(UIEvents.cEventBackSelected);
}

/// <summary>Lists the services that the consents are for, with links to them.</summary>
public class ConsentServicesLayer : ConsentInfoLayer
{
    public void OnLinkIsClicked(string? link) => SendLinkOpened(link);
}
