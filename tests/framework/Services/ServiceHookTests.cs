/*
 * Checks the advertiser and the rating prompt by the lines they log and the counters they change.
 * The test class is itself the advertiser's listener and writes what it hears to the log, so
 * LinesOf catches the answers along with the component's own lines. Components are loaded directly
 * through LoadIt, and Test.Step is called where passing frames matter.
 */
using Kestrune.Common;
using Kestrune.Services;

namespace Kestrune.Framework.Tests;

public sealed class ServiceHookTests : WorldTests, AdvertiserListener
{
    void AdvertiserListener.OnAdvertisingEvent(AdvertiserManager.ShowResults showResult) => Log.Info($"heard {showResult}");

    [Fact]
    public void AnAdvertRequestIsAnsweredInsideTheCall()
    {
        var advertiser = Load(new() { Listener = this, IsConsoleLog = true });

        // No step follows the request, so the answer must come before ShowAd returns.
        Assert.Equal(["heard NotReady"], LinesOf(() => advertiser.ShowAd("end")));
    }

    /// <summary>
    /// The elapsed time must exceed the minimum: 200 of 200 is still too early and 201 is enough.
    /// With a minimum of -1 the timer passes at once. The property is false in each case, so the
    /// timer's result shows only in the log.
    /// </summary>
    [Theory]
    [InlineData(200, 200, "timer is NO:200 of 200")]
    [InlineData(200, 201, "timer:True")]
    [InlineData(-1, 0, "timer:True")]
    public void ReadinessMindsTheTimerYetIsNeverTrue(double minimum, int elapsed, string expected)
    {
        var advertiser = Load(new() { MinimumTimeBetweenAds = minimum, IsConsoleLog = true });
        // The new time is computed before the clock is replaced; a lambda that asked LocalTime
        // itself would call itself without end. Loading comes first, so that the advertiser has
        // seen the earlier time.
        var later = World.Device.LocalTime().AddSeconds(elapsed);
        World.Device.LocalTime = () => later;

        Assert.Equal(["Advertiser: IsReadyToAdvert: " + expected], LinesOf(() => Assert.False(advertiser.IsReadyToAdvert)));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 0)]
    public void ReadinessIsCheckedPeriodicallyAndTheScreenIsLeftToSleep(double period, int checks)
    {
        Load(new() { AutoAdsByTime = period, IsConsoleLog = true });

        Assert.Equal(checks, LinesOf(() => Test.Step(200)).Length);
        Assert.Equal(Display.SystemSleep, World.Display.SleepTimeout);
    }

    [Fact]
    public void RatingRequestsAreLoggedFromTheFirstFrameWhileReviewing()
    {
        var globals = AddGlobalsWithReview();
        // The globals are loaded but no frame has run, so the request is not logged yet.
        Assert.Empty(LinesOf(() => globals.ShowRating()));

        Test.Step();
        Assert.Equal(["ReviewManager: ShowRating:True"], LinesOf(() => globals.ShowRating(isForced: true)));

        globals.ReviewManager!.IsReviewing = false;
        Assert.Empty(LinesOf(() => globals.GoRating()));
    }

    [Fact]
    public void TheGlobalsCountThePromptsEventsWhileTheyListen()
    {
        var globals = AddGlobalsWithReview();
        var review = globals.ReviewManager!;
        review.IsReviewing = false;

        globals.LoadReview();
        review.OnDisplayAlert();
        review.OnRate();
        Assert.Equal((2, ReviewManager.Results.Rated), (globals.ReviewRequestCounter, globals.ReviewLastResult));

        // Once the globals stop listening, the last result goes back to Nothing, and the later
        // event changes neither it nor the counter.
        globals.DestroyReview();
        review.OnRemindLater();
        Assert.Equal((2, ReviewManager.Results.Nothing), (globals.ReviewRequestCounter, globals.ReviewLastResult));
        Assert.Equal(
            "It could be cleared only!", Assert.Throws<ConfigurationException>(() => globals.ReviewRequestCounter = 1).Message);
    }

    static AdvertiserManager Load(AdvertiserManager advertiser) => new SceneObject().Add(advertiser).LoadIt<AdvertiserManager>();

    /// <summary>
    /// The review manager is attached in the setup callback, so it is already in place when the
    /// globals load.
    /// </summary>
    Globals AddGlobalsWithReview() => Test
        .AddGlobals(globals => (globals.xIsConsole, globals.ReviewManager) = (true, globals.Object.Add<ReviewManager>()))
        .LoadIt<Globals>();
}
