/*
 * Takes a game's rating requests and the prompt's outcomes along two separate paths. Requests pass
 * through SayRequest and end as log lines. OnDisplayAlert and the three closing methods log and
 * then tell Listener, if one is set, without looking at IsReviewing or isLoaded.
 */
using Kestrune.Common;

namespace Kestrune.Services;

/// <summary>The rating service. This build shows no prompt: requests are only logged, and answers reach the listener.</summary>
public class ReviewManager : Component
{
    /// <summary>
    /// Nothing is the enum's default value; the closing methods here report the other three.
    /// </summary>
    public enum Results { Nothing, DeclineToRate, Rated, RemindLater }

    /// <summary>
    /// Turning this off silences the requests but not the calls to the listener.
    /// </summary>
    public bool IsReviewing = true;

    [RunTime] public ReviewListener? Listener;

    public string? TitleText, MessageText, RateButtonText, RateLaterButtonText, CancelButtonText;
    public int minSessionCount, minCustomEventsCount;
    public float delayAfterInstallInHours, delayAfterLaunchInHours;
    public float postponeCooldownInHours = 22;
    public bool requireInternetConnection = true;
    public string appStoreAppId = "", playMarketAppBundleId = "";
    public bool useIOSReview;
    public SceneObject? customUIWindow;
    public bool clearOnStart;
    public bool logDebugMessages = true;
    public int IOSNative_FirstAfterDays, IOSNative_SecondAfterDays, IOSNative_RepeatAfterDays;

    /// <summary>Pretends that this many days have passed; above 0 it makes this a debug run.</summary>
    public int xIOSNative_CurrentDays;

    /// <summary>
    /// False until the first OnFrame; a request made before then is dropped, not queued.
    /// </summary>
    bool isLoaded;

    public void Build() { }

    public void RefreshTexts() { }

    public void RequestRatingByIOSNativeReview(bool isForced = false) { }

    public bool IsIOSNativeReviewSupported() => false;

    public void UserDidSignificantEvent(bool canPromptForRating = true) =>
        SayRequest($"ReviewManager: UserDidSignificantEvent:{canPromptForRating}");

    public void ShowRating(bool isForced = false) => SayRequest($"ReviewManager: ShowRating:{isForced}");

    public void GoRating(bool isForced = false) => SayRequest($"ReviewManager: GoRating:{isForced}");

    public void ShowTimedRatingByIOSNativeRating()
    {
        // With 0 simulated days nothing is logged; from 1 up the request still has to pass the
        // checks in SayRequest.
        if (xIOSNative_CurrentDays > 0) SayRequest("ReviewManager: ShowTimedRatingByIOSNativeRating: It is supported.");
    }

    public void OnDisplayAlert()
    {
        Say("ReviewManager: OnDisplayAlert");
        Listener?.OnReviewIsDisplaying();
    }

    public void OnDeclineToRate() => Close("ReviewManager: OnDeclineToRate", Results.DeclineToRate);

    public void OnRate() => Close("ReviewManager: OnRate", Results.Rated);

    public void OnRemindLater() => Close("ReviewManager: OnRemindLater", Results.RemindLater);

    protected override void OnFrame() => isLoaded = true;

    void Close(string line, Results result)
    {
        // Logged before the listener is called, so the line is there even if the listener throws,
        // and comes ahead of anything it logs.
        Say(line);
        Listener?.OnReviewIsClosed(result);
    }

    void SayRequest(string line)
    {
        if (IsReviewing && isLoaded) Say(line);
    }

    static void Say(string line)
    {
        // The pattern fails on a null Singleton too, so a call made while there are no globals is
        // silent and does not throw.
        if (Globals.Singleton is { xIsConsole: true }) Log.Info(line);
    }
}
