namespace Kestrune.Services;

/// <summary>
/// The advertisement manager of the publisher's SDK. Nothing appears on screen: an advert is over as it begins.
/// </summary>
public static class RuvoAdverts
{
    /// <summary>False in the game, which has no advert network.</summary>
    public static bool IsInterstitialAvailable { get; set; }

    /// <summary>False in the game, which has no advert network.</summary>
    public static bool IsRewardedVideoAvailable { get; set; }

    internal static void ShowInterstitial(Action<bool> onDone)
    {
        RuvoRecorder.Record(new(RuvoEventKind.InterstitialShown));
        onDone(true);
    }

    internal static void ShowRewardedVideo(Action<bool> onDone)
    {
        RuvoRecorder.Record(new(RuvoEventKind.RewardedShown));
        onDone(true);
    }

    internal static void ShowBanner(Action onShown)
    {
        RuvoRecorder.Record(new(RuvoEventKind.BannerShown));
        onShown();
    }

    internal static void HideBanner() => RuvoRecorder.Record(new(RuvoEventKind.BannerHidden));
}
