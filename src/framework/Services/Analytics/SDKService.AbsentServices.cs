/*
 * Gives SDKService its members for FB, Adjust, GA and AppLovin, which do no service work: the
 * Imported and On flags are fixed at false, the Load methods write a log line, and nearly all the
 * rest are empty or return false. LoadFB runs while the component awakes; LoadAdjust, LoadGA and
 * LoadAppLovin run once it is loaded. The general Log methods of SDKService forward to Ruvo and
 * not to the methods here.
 */
namespace Kestrune.Services;

// The social network, attribution, game analytics and advert mediation are not in this build. Each says so as it starts.
public partial class SDKService
{
    public string FBEventGameStart = "game-start";
    /// <summary>
    /// GAGetLevel puts this before the index, which D4 pads to at least four digits: 7 gives
    /// user0007 and 12345 gives user12345.
    /// </summary>
    public string GALogLevelPrefix = "user";
    public string? AppLovinKey_SDK, AppLovinKey_Report, AppLovinKey_Management, AppLovinKey_Event;

    public bool FBIsImported => false;
    public bool FBIsInited { get; set; }

    public bool AdjustIsImported => false;
    public bool AdjustIsOn => false;
    public bool AdjustIsStarted { get; set; }
    public bool AdjustIsInited { get; set; }

    public bool GAIsImported => false;
    public bool GAIsOn => false;
    public bool GAIsStarted { get; set; }
    public bool GAIsInited { get; set; }

    public bool AppLovinIsImported => false;
    public bool AppLovinIsOn => false;
    public bool AppLovinIsStarted { get; set; }
    public bool AppLovinIsInited { get; set; }

    public void LoadFB()
    {
        // This runs on awaking, so a value set before then is lost.
        FBIsInited = false;
        Say($"[FB] It is not imported!");
    }

    /// <summary>
    /// Say takes a FormattableString, so the line is put together, in the invariant culture, only
    /// when GameConsole.xConsole is on.
    /// </summary>
    public void LoadAdjust() => Say($"[Adjust] It is not available!  imported:{AdjustIsImported}, on:{AdjustIsOn}, adjust:");

    public void LoadGA() => Say($"[GA] It is not available!  imported:{GAIsImported}, on:{GAIsOn}, adjust:");

    public void LoadAppLovin()
    {
        // Bypasses Say because the instance's own flag decides here, so this line can appear while
        // the other start-up lines are silent.
        if (xConsole) Log.Info($"[AppLovin] It is not available!  imported:{AppLovinIsImported}, on:{AppLovinIsOn}");
    }

    /// <summary>A level's name for game analytics, such as "user0007".</summary>
    public string GAGetLevel(int levelIndex) => FormattableString.Invariant($"{GALogLevelPrefix}{levelIndex:D4}");

    public void ShowReview() { }

    public void FBLogGameStart() { }

    public void InitAdjust() { }
    public void AdjustSetUserID() { }
    public void AdjustLogGameStart() { }
    public void AdjustLogLevelStart(int levelIndex) { }
    public void AdjustLogLevelReady(int levelIndex, int score) { }
    public void AdjustLogLevelInterrupted(int levelIndex) { }
    public void AdjustLogLevelFailed(int levelIndex) { }

    public void InitGA() { }
    public void GASetUserID() { }
    public void GALogGameStart() { }
    public void GALogLevelStart(int levelIndex) { }
    public void GALogLevelReady(int levelIndex, int score) { }
    public void GALogLevelInterrupted(int levelIndex) { }
    public void GALogLevelFailed(int levelIndex) { }
    public void GALogCustom(string eventID) { }
    public void GALogCustom(string eventID, float value) { }
    /// <summary>
    /// The exact match for an int argument; without it such a call would convert the value to
    /// float.
    /// </summary>
    public void GALogCustom(string eventID, int value) { }

    public void AppLovinSetUserID() { }
    public void AppLovinInitAds() { }
    public void AppLovinInitializeInterstitialAds() { }
    public void AppLovinLoadInterstitial() { }
    public bool AppLovinIsReadyForInterstitial() => false;
    public bool AppLovinShowInterstitial() => false;
    public void AppLovinInitializeRewardedAds() { }
    public void AppLovinLoadRewarded() { }
    public bool AppLovinIsReadyForRewarded() => false;
    public bool AppLovinShowRewarded() => false;
    public void AppLovinInitializeBannerAds() { }
    public void AppLovinLoadBanner() { }
    public bool AppLovinIsReadyForBanner() => false;
    public bool AppLovinShowBanner() => false;
    public void AppLovinHideBanner() { }
}
