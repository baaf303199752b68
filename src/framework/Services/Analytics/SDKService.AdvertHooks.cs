/*
 * Answers a game's advert calls with fixed results: the queries and Show methods return false and
 * the other methods do nothing. The calls are not passed on to the Ruvo advert methods of the same
 * class, and they leave the timers and settings of SDKService as they are.
 */
namespace Kestrune.Services;

// The advert calls that a game makes. No advert is ever available in this build.
public partial class SDKService
{
    public bool IsInterstitialAvailable => false;
    public bool IsShowingInterstitial => false;

    public bool IsRewardedAdReady => false;
    public bool IsRewardedAdAvailable => false;
    public bool IsShowingRewarded => false;
    /// <summary>
    /// The setter discards its value, so a read after writing true still gives false.
    /// RewardedAdWasDisplayedFull is separate and keeps what it is given.
    /// </summary>
    public bool IsRewardedDisplayedFull { get => false; set { } }

    public bool IsReadyToBanner => false;
    public bool IsBannerAvailable => false;

    public void LoadAds() { }
    public void ShowAdDebugger() { }
    public void ProcessAds(float time) { }
    public void HideAds() { }

    public void LoadInterstitial() { }
    public bool IsInterstitialReady(bool isDuringGameplay = false) => false;
    public bool ShowInterstitial() => false;
    public void SetInstertitialAdTimingReadyToShow() { }
    public void SetInterstitialAdHappened(bool isDisplayed = true) { }
    public void ProcessInterstitialAds(float time) { }

    public void LoadRewarded() { }
    public bool ShowRewarded() => false;
    public void SetRewardedAdHappened(bool isFullyDisplayed = true) { }
    public void ProcessRewardedAds(float time) { }

    public void LoadBanner() { }
    public bool ShowBanner() => false;
    public void HideBanner() { }
}
