/*
 * Carries each consent from its switch to the static properties of ConsentPage and back. A changed
 * switch goes through TakeSwitch, which stores its state and then has RefreshButtons set the
 * switches and the Play button from the stored values. The click handlers store nothing and only
 * pass the request on.
 */
namespace Kestrune.Games.Common;

/// <summary>The three consent switches, which always show what the preferences hold, and the Play button.</summary>
public class ConsentLayer : ConsentTextLayer
{
    public Toggle? SwitchForAdvertToggle, SwitchForAnalyticsToggle, SwitchForAgeToggle;
    public Button? PlayButton;

    /// <summary>Held for the template.</summary>
    public Button? InfoForAdvert, InfoForAnalytics, InfoForAge, InfoButton;

    public void LoadButtons() => RefreshButtons();

    public void RefreshButtons()
    {
        SwitchForAdvertToggle.IfAlive()?.IsOn = ConsentPage.IsConsentForAdvert;
        SwitchForAnalyticsToggle.IfAlive()?.IsOn = ConsentPage.IsConsentForAnalytics;
        SwitchForAgeToggle.IfAlive()?.IsOn = ConsentPage.IsConsentForAge;
        // Only the age consent unlocks Play; adverts and analytics may stay refused.
        PlayButton.IfAlive()?.IsInteractable = ConsentPage.IsConsentForAge;
    }

    public void OnSwitchForAdvertIsChanged() =>
        TakeSwitch(SwitchForAdvertToggle, static isOn => ConsentPage.IsConsentForAdvert = isOn);

    public void OnSwitchForAnalyticsIsChanged() =>
        TakeSwitch(SwitchForAnalyticsToggle, static isOn => ConsentPage.IsConsentForAnalytics = isOn);

    public void OnSwitchForAgeIsChanged() => TakeSwitch(SwitchForAgeToggle, static isOn => ConsentPage.IsConsentForAge = isOn);

    public void OnPrivacyPolicyIsClicked() => SendEventToParent(UIEvents.cEventPrivacyPolicyRequested);

    public void OnServicesInfoIsClicked() => SendEventToParent(UIEvents.cEventServicesInfoRequested);

    public void OnConsentInfoIsClicked() => SendEventToParent(UIEvents.cEventConsentInfoRequested);

    public void OnPlayIsClicked() => SendEventToParent(UIEvents.cEventPlaySelected);

    public void OnLinkIsClicked(string? link) => SendLinkOpened(link);

    protected override void ProcessLoadingStatus(bool isFirst, float time)
    {
        // Replaces whatever states the template gave the switches with the stored consents.
        if (isFirst) RefreshButtons();
        base.ProcessLoadingStatus(isFirst, time);
    }

    /// <summary>
    /// Copies the switch's state instead of inverting the stored one, so a call set off by
    /// RefreshButtons itself just stores the same value again. Without a switch, the consent stays
    /// as it is.
    /// </summary>
    void TakeSwitch(Toggle? toggle, Action<bool> store)
    {
        if (!toggle.IsAlive()) return;

        store(toggle.IsOn);
        RefreshButtons();
    }
}
