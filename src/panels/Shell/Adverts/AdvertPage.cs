/*
 * Takes the page through three steps: ShowAds makes the request, WaitingForAds holds until a
 * result, a missing or disabled advertiser or the time limit ends it, and GoingToNextLevel
 * resumes. HandleAction picks the step from Action, and the first two steps each set the next one.
 * The advertiser answers through OnAdvertisingEvent, which only raises actionAdvertIsDone;
 * WaitForAds reads that flag when it next runs.
 */
using Kestrune.Services;

namespace Kestrune.Games.Common;

/// <summary>Asks for one advert, waits for its result whatever that is, and goes on to the level page to resume.</summary>
public class AdvertPage : PassingPage<AdvertPage.Actions>, AdvertiserListener
{
    public enum Actions { Inactive, ShowAds, WaitingForAds, GoingToNextLevel }

    /// <summary>The page to go on to when none is stored.</summary>
    public PanelLink NextLevel = new();

    /// <summary>The longest wait for the advertiser's result, in seconds.</summary>
    public float TimeLimit = 60;

    /// <summary>
    /// Has to be false before a request, or an earlier advert's result would end the new wait at
    /// once.
    /// </summary>
    bool actionAdvertIsDone;

    protected override Actions ActionOnLoading => Actions.ShowAds;

    static AdvertiserManager? Advertiser => Globals.Required.Advertiser.IfAlive();

    public static bool CheckIfAdvertIsDue() => false;

    public void OnAdvertisingEvent(AdvertiserManager.ShowResults showResult) => actionAdvertIsDone = true;

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterLink(NextLevel);
    }

    protected override void ProcessCreatedAndInactive()
    {
        actionAdvertIsDone = false;
        base.ProcessCreatedAndInactive();
    }

    protected override void LoadAction()
    {
        base.LoadAction();
        actionAdvertIsDone = false;
    }

    protected override void HandleAction(bool isFirst, float time)
    {
        switch (Action)
        {
            case Actions.ShowAds: ShowAds(isFirst); break;
            case Actions.WaitingForAds: WaitForAds(); break;
            case Actions.GoingToNextLevel: GoToNextLevel(isFirst); break;
        }
    }

    void ShowAds(bool isFirst)
    {
        if (isFirst)
        {
            // Cleared, and the listener set, before the request, so that a result which arrives
            // during ShowAd still counts.
            actionAdvertIsDone = false;
            Advertiser?.Listener = this;
            Advertiser?.ShowAd(null);
        }
        if (IsActive) Action = Actions.WaitingForAds;
    }

    void WaitForAds()
    {
        // With a TimeLimit of 60 the wait holds at an actionTimer of 59.9 and ends at 60; without
        // an advertiser it ends on the first check.
        if (!actionAdvertIsDone && Advertiser is { IsEnabled: true } && actionTimer < TimeLimit) return;

        Advertiser?.Listener = null;
        Advertiser?.PrepareAd(null);
        Action = Actions.GoingToNextLevel;
    }

    void GoToNextLevel(bool isFirst)
    {
        ResumeThrough(NextLevel, isFirst);
        if (isFirst && !NextLevel.IsDefined) throw new ConfigurationException($"No next level is defined! {this}");
    }
}
