/*
 * Runs the consent screen as a state machine whose events and actions meet in flags. OnEvent
 * mostly just notes what the player asked for, and HandleAction passes control to the method of
 * the current action, which reads those notes and picks the next action. From ConsentMain the way
 * leads to an information layer and back, or on to GoingToGame, which resumes play.
 */
namespace Kestrune.Games.Common;

using Kestrune.Panel;

/// <summary>Asks for the player's consents, shows what there is to know about them, and resumes the game.</summary>
public partial class ConsentPage : PassingPage<ConsentPage.Actions>
{
    public enum Actions { Inactive, ConsentMain, ConsentInfo, ServicesInfo, GoingToGame }

    public PanelLink ConsentLayer = new(), ConsentInfoLayer = new(), ServicesInfoLayer = new();

    /// <summary>The page to open when none is stored to resume.</summary>
    public PanelLink FirstLevelPage = new();

    /// <summary>Without one, the consent information is shown in its place.</summary>
    public string? PrivacyPolicyURL;

    bool actionPlayIsHappened, actionBackIsHappened;
    bool actionPrivacyPolicyWasRequested, actionConsentInfoWasRequested, actionServicesInfoWasRequested;

    protected override Actions ActionOnLoading => Actions.ConsentMain;

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterEach(ConsentLayer, ConsentInfoLayer, ServicesInfoLayer, FirstLevelPage);
    }

    protected override void OnEvent(Panel panel, Event e)
    {
        switch (e)
        {
            case UIEvents.EventPlaySelected: actionPlayIsHappened = true; break;
            case UIEvents.EventPrivacyPolicyRequested: actionPrivacyPolicyWasRequested = true; break;
            case UIEvents.EventConsentInfoRequested: actionConsentInfoWasRequested = true; break;
            case UIEvents.EventServicesInfoRequested: actionServicesInfoWasRequested = true; break;
            case UIEvents.EventBackSelected: actionBackIsHappened = true; break;
            // A link is opened at once, with no flag; a null or empty one fails the pattern and is
            // not opened.
            case UIEvents.EventLinkOpened { link: { Length: > 0 } address }: World.Device.OpenAddress(address); break;
        }
        base.OnEvent(panel, e);
    }

    protected override void HandleAction(bool isFirst, float time)
    {
        switch (Action)
        {
            case Actions.ConsentMain: AskForConsent(isFirst); break;
            case Actions.ConsentInfo: ShowInformation(ConsentInfoLayer, isFirst); break;
            case Actions.ServicesInfo: ShowInformation(ServicesInfoLayer, isFirst); break;
            case Actions.GoingToGame: ResumeThrough(FirstLevelPage, isFirst); break;
        }
    }

    void AskForConsent(bool isFirst)
    {
        if (isFirst)
        {
            // Requests left over from an earlier showing would otherwise be acted on as soon as
            // the layer reopens.
            actionPlayIsHappened = actionPrivacyPolicyWasRequested = false;
            actionConsentInfoWasRequested = actionServicesInfoWasRequested = false;
            ConsentLayer.OpenPanel();
        }

        // Play wins when several requests are pending, and a layer that is inactive counts as
        // Play.
        if (ConsentLayer.IsInactive || actionPlayIsHappened) Action = Actions.GoingToGame;
        else if (actionConsentInfoWasRequested) Action = Actions.ConsentInfo;
        else if (actionServicesInfoWasRequested) Action = Actions.ServicesInfo;
        else if (actionPrivacyPolicyWasRequested) ShowPrivacyPolicy();
    }

    void ShowPrivacyPolicy()
    {
        // The action stays ConsentMain when an address is opened, so no first pass would clear
        // this flag, and the address would open again on each call.
        actionPrivacyPolicyWasRequested = false;
        if (string.IsNullOrEmpty(PrivacyPolicyURL)) Action = Actions.ConsentInfo;
        else World.Device.OpenAddress(PrivacyPolicyURL);
    }

    /// <summary>
    /// Both information actions share this method and one Back flag, as just one of them is current
    /// at a time.
    /// </summary>
    void ShowInformation(PanelLink layer, bool isFirst)
    {
        if (isFirst)
        {
            actionBackIsHappened = false;
            layer.OpenPanel();
        }

        // A panel cannot be closed while it is opening, so an early Back has to wait.
        if (layer.IsInactive || (actionBackIsHappened && !layer.IsOpening))
        {
            layer.ClosePanel();
            Action = Actions.ConsentMain;
        }
    }
}
