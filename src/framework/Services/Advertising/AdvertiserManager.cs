using Kestrune.Common;

namespace Kestrune.Services;

/// <summary>The advert scheduler. With no provider in this build it never becomes enabled, and no advert is ever ready.</summary>
public class AdvertiserManager : LoadableComponent
{
    public enum ShowResults { NotReady, Finished, Skipped, Failed }

    public enum Providers { EngineAds, AdMob, Gley, Easy, AdColony, _Length }

    const float NoSleepPollingTime = 1;

    public static readonly DateTime NullDateTime = Toolkit.NullDateTime;

    [RunTime] public AdvertiserListener? Listener;

    public bool IsConsoleLog;
    public string? DefaultPlacementID, DefaultBannerID;
    public bool xIsTestMode;

    /// <summary>In seconds; negative for no limit.</summary>
    public double MinimumTimeBetweenAds = 200;

    /// <summary>Seconds between two automatic readiness checks; 0 or less for none.</summary>
    public double AutoAdsByTime = 10;

    public bool[] IsProvidersEnabled = new bool[(int)Providers._Length];

    readonly bool mIsEnabled = false;
    float autoAdsTimer;

    /// <summary>Seconds for which the screen is to be kept awake.</summary>
    float mNoSleepTimer;

    /// <summary>Seconds from <see cref="NullDateTime"/> to the local time.</summary>
    public static double CurrentDateTime => Toolkit.CurrentDateTime;

    /// <summary>Whether adverts are on; this hides the component's own switch.</summary>
    public new bool IsEnabled => mIsEnabled;

    /// <summary>On the scale of <see cref="CurrentDateTime"/>.</summary>
    public double LastAdvertTime { get; set; }

    public bool IsConsentForAdvert { get; set; }

    public bool IsConsentForAnalytics { get; set; }

    public bool IsConsentForAge { get; set; }

    /// <summary>False even when the time has come, since no provider could show an advert.</summary>
    public bool IsReadyToAdvert
    {
        get
        {
            // Asked again and again during play, so a line that nobody will see is not even put together.
            if (IsConsoleLog) SayWhetherTimeIsUp();
            return false;
        }
    }

    public void EnableAd()
    {
        Say($"Advertiser: EnableAd():{IsEnabled}");
        if (IsEnabled) return;

        Array.Clear(IsProvidersEnabled);
        SetAdvertsHappened();
        mNoSleepTimer = 0;
        StartRoutine(NoSleepHandler());
    }

    public void PrepareAd(string? placementID = null)
    {
        if (IsEnabled) Say($"Advertiser: PrepareAd(): placement:{placementID}, default:{DefaultPlacementID}");
    }

    /// <summary>The listener has its answer before this returns.</summary>
    public void ShowAd(string? placementID = null)
    {
        if (IsEnabled) Say($"Advertiser: ShowAd(): placement:{placementID}, default:{DefaultPlacementID}");
        Listener?.OnAdvertisingEvent(ShowResults.NotReady);
    }

    public void ShowBanner(bool isTop = false)
    {
        if (IsEnabled) Say($"Advertiser: ShowBanner(): top:{isTop}");
        else Say($"Advertiser: ShowBanner(): disabled!");
    }

    public void HideBanner() => Say($"Advertiser: HideBanner()");

    public void CleanAd() { }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        autoAdsTimer = 0;
        EnableAd();
    }

    protected override void OnFrame()
    {
        if (AutoAdsByTime <= 0) return;

        autoAdsTimer += World.Time.Delta;
        if (autoAdsTimer < AutoAdsByTime) return;

        autoAdsTimer = 0;
        _ = IsReadyToAdvert;
    }

    void SetAdvertsHappened() => LastAdvertTime = CurrentDateTime;

    IEnumerable<Wait> NoSleepHandler()
    {
        while (true)
        {
            yield return Wait.Seconds(NoSleepPollingTime);
            if (mNoSleepTimer <= 0) continue;

            Globals.Required.SetNoSleepTimeout();
            float awakeTime = mNoSleepTimer;
            mNoSleepTimer = 0;
            yield return Wait.Seconds(awakeTime);
            Globals.Required.SetSystemSleepTimeout();
        }
    }

    void SayWhetherTimeIsUp()
    {
        double elapsed = CurrentDateTime - LastAdvertTime;
        bool isTimeUp = MinimumTimeBetweenAds < 0 || elapsed > MinimumTimeBetweenAds;
        if (isTimeUp) Say($"Advertiser: IsReadyToAdvert: timer:{isTimeUp}");
        else Say($"Advertiser: IsReadyToAdvert: timer is NO:{elapsed} of {MinimumTimeBetweenAds}");
    }

    void Say(FormattableString line)
    {
        if (IsConsoleLog) Log.Info(FormattableString.Invariant(line));
    }
}
