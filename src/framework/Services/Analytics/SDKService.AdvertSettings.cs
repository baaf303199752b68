/*
 * Holds the advert unit ids, the pacing limits and their timers as state of SDKService. The code
 * here works out the unit ids in use, the current time and the retry delay, and starts the pause
 * after a rewarded advert; it does not count any timer down. The Ruvo advert methods read the
 * three unit ids and treat a null or empty one as not ready.
 */
using Kestrune.Common;

namespace Kestrune.Services;

// The settings and timers by which adverts would be paced. Times are in seconds.
public partial class SDKService
{
    /// <summary>
    /// Caps the exponent in RetryDelay: attempt 3 gives 8, while attempts 6 and 60 both give 64.
    /// </summary>
    const int MostRetryDoublings = 6;

    public static readonly DateTime NullDateTime = Toolkit.NullDateTime;

    public string? IOSInterstitialAdUnitId, IOSRewardedAdUnitId, IOSBannerAdUnitId;
    public string? AndroidInterstitialAdUnitId, AndroidRewardedAdUnitId, AndroidBannerAdUnitId;
    public double InterstitialAdAutoTimeMin = 200;
    public double InterstitialAdAutoCheckTime = 10;
    public float InterstitialAdControlCoolDownTime = 3;

    /// <summary>The pause of interstitials after a rewarded advert.</summary>
    public float InterstitialAdRewardedCoolDownTime = 45;

    public float InterstitalAdShowingSafetyTime = 60;
    public float RewardedAdShowingSafetyTime = 60;
    public Color BannerBGColour = Color.White;

    /// <summary>Seconds from <see cref="NullDateTime"/> to the local time.</summary>
    public static double CurrentDateTime => Toolkit.CurrentDateTime;

    /// <summary>
    /// Reads the Android field on every platform, so with only the iOS field set this is null and
    /// RuvoIsReadyForInterstitial is false.
    /// </summary>
    public string? InterstitialAdUnitId => AndroidInterstitialAdUnitId;
    public string? RewardedAdUnitId => AndroidRewardedAdUnitId;
    public string? BannerAdUnitId => AndroidBannerAdUnitId;

    public bool InterstitialAdIsEnabled { get; set; }
    public bool RewardedAdIsEnabled { get; set; }
    public bool BannerAdIsEnabled { get; set; }
    public bool RewardedAdWasDisplayedFull { get; set; }

    public double InterstitialAdLastTime { get; set; }
    public float InterstitialAdTimer { get; set; }
    public float InterstitialAdControlCoolDownTimer { get; set; }
    public float InterstitialAdRewardedCoolDownTimer { get; set; }
    public float InterstitalAdShowingSafetyTimer { get; set; }
    public float RewardedAdShowingSafetyTimer { get; set; }

    public int RetryAttempt { get; set; }

    /// <summary>Doubles with every attempt, from 1 up to 64.</summary>
    public double RetryDelay => Math.Pow(2, Math.Min(RetryAttempt, MostRetryDoublings));

    public void SetInstertitialAdCoolDownAfterRewarded()
    {
        float time = InterstitialAdRewardedCoolDownTime;
        // A zero or negative setting turns the pause off and leaves the timer at its present
        // value.
        if (time <= 0) return;

        Say($"[SERVICE] Interstitial cooldown set because rewarded ads just happened, timer:{time}");
        // Replaces the time left and does not add to it: with 10 seconds to go, the default
        // setting makes it 45, not 55.
        InterstitialAdRewardedCoolDownTimer = time;
    }
}
