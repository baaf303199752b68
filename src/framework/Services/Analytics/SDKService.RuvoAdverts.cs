/*
 * Announces, shows and hides adverts through RuvoAdverts, guarded by the unit ids of the advert
 * settings. The Load methods only log. The Show methods check readiness, log, and pass RuvoAdverts
 * a callback; their true means that the request was made, not that the advert was watched. The
 * callbacks are empty, so an advert's outcome changes no state here.
 */
namespace Kestrune.Services;

public partial class SDKService
{
    public void RuvoInitAds()
    {
        if (RuvoIsInited)
            Say($"[Ruvo] init ads, interstitial:{InterstitialAdUnitId}, rewarded:{RewardedAdUnitId}, banner:{BannerAdUnitId}");
    }

    public void RuvoLoadInterstitial() => AnnounceLoading("[Ruvo] load next interstitial:", InterstitialAdUnitId);

    public void RuvoLoadRewarded() => AnnounceLoading("[Ruvo] load next rewarded video:", RewardedAdUnitId);

    public void RuvoLoadBanner() => AnnounceLoading("[Ruvo] load banner:", BannerAdUnitId);

    /// <summary>
    /// Tests the id alone. RuvoShowInterstitial also asks RuvoAdverts for availability, so it can
    /// return false after a true from here; the rewarded check covers both.
    /// </summary>
    public bool RuvoIsReadyForInterstitial() => !string.IsNullOrEmpty(InterstitialAdUnitId);

    public bool RuvoIsReadyForRewarded() => !string.IsNullOrEmpty(RewardedAdUnitId) && RuvoAdverts.IsRewardedVideoAvailable;

    public bool RuvoIsReadyForBanner() => !string.IsNullOrEmpty(BannerAdUnitId);

    public bool RuvoShowInterstitial()
    {
        if (!RuvoIsReadyForInterstitial() || !RuvoAdverts.IsInterstitialAvailable) return false;

        Say($"[Ruvo] show next interstitial:{InterstitialAdUnitId}");
        RuvoAdverts.ShowInterstitial(RuvoShowInterstitialOnDone);
        return true;
    }

    public bool RuvoShowRewarded()
    {
        if (!RuvoIsReadyForRewarded()) return false;

        Say($"[Ruvo] show next rewarded video:{RewardedAdUnitId}");
        RuvoAdverts.ShowRewardedVideo(RuvoShowRewardedOnDone);
        return true;
    }

    public bool RuvoShowBanner()
    {
        if (!RuvoIsReadyForBanner()) return false;

        Say($"[Ruvo] show next banner:{BannerAdUnitId}");
        RuvoAdverts.ShowBanner(RuvoShowBannerOnShown);
        return true;
    }

    public void RuvoHideBanner()
    {
        // The id must still be set when hiding; once it is cleared, the call ends here and
        // RuvoAdverts is not told.
        if (!RuvoIsReadyForBanner()) return;

        Say($"[Ruvo] hide banner:{BannerAdUnitId}");
        RuvoAdverts.HideBanner();
    }

    void RuvoShowInterstitialOnDone(bool isCompleted) { }

    void RuvoShowRewardedOnDone(bool isCompleted) { }

    void RuvoShowBannerOnShown() { }

    void AnnounceLoading(string announcement, string? unitId)
    {
        if (RuvoIsInited && !string.IsNullOrEmpty(unitId)) Say($"{announcement}{unitId}");
    }
}
