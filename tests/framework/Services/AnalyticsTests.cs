/*
 * Checks what the analytics service logs and what its publisher's recorder receives. A service is
 * started either by stepping the world, which shows the start order, or by Load, which has it
 * ready at once. The tests then call it and compare the world's log, or the lines LinesOf
 * collects, with the recorded events. The console switch, the recorder and the advert stock are
 * reached through static members, while user ids go through the world's preferences.
 */
using Kestrune.Common;
using Kestrune.Services;
using static Kestrune.Services.RuvoEventKind;

namespace Kestrune.Framework.Tests;

public sealed class AnalyticsTests : WorldTests
{
    /// <summary>
    /// Shared by two tests, as this line appears at the start even when the console switch is off.
    /// </summary>
    const string MediationLine = "[AppLovin] It is not available!  imported:False, on:False";

    [Fact]
    public void TheServicesStartInOrderAndEarlierEventsAreOnlyLogged()
    {
        var sdk = new SceneObject().Add<SDKService>();
        // Both calls come before the first step, when the publisher is not started. They show up
        // in the log between the start lines but leave no event and a level index of -1.
        sdk.LogLevelStart(3);
        sdk.LogCustom("early");

        Test.Step();

        Assert.Equal(
        [
            "[FB] It is not imported!",
            "[SDKService] LogLevelStart( 3 )",
            "[SDKService] LogCustom( early )",
            "[Adjust] It is not available!  imported:False, on:False, adjust:",
            "[GA] It is not available!  imported:False, on:False, adjust:",
            "[Ruvo] It is STARTED!",
            MediationLine,
            "[SDKService] no user id!",
            "[Ruvo] It is INITED (manual)!",
        ], Test.LogLines);
        Assert.Equal((0, -1), (RuvoRecorder.Events.Count, sdk.RuvoLevelIndex));
    }

    [Fact]
    public void EventsAreLoggedAndReachThePublisher()
    {
        var sdk = Load(new());

        string[] lines = LinesOf(() =>
        {
            sdk.LogLevelStart(3);
            sdk.LogLevelReady(3, 87);
            sdk.LogLevelInterrupted(4);
            sdk.LogLevelFailed(5);
            sdk.LogCustom("LevelTime", 12.5f);
            sdk.LogCustom("Count", 2);
            sdk.LogGameStart();
        });

        string[] calls =
        [
            "LogLevelStart( 3 )", "LogLevelReady( 3, 87 )", "LogLevelInterrupted( 4 )", "LogLevelFailed( 5 )",
            "LogCustom( LevelTime, value:12.5 )", "LogCustom( Count, value:2 )", "LogGameStart()",
        ];
        Assert.Equal(calls.Select(call => "[SDKService] " + call), lines);
        // Seven calls give six events: the game start is logged but not recorded. An interrupted
        // level and a failed one both arrive as LevelFailed.
        Assert.Equal(
        [
            new(LevelStarted, 3), new(LevelCompleted, 3, Value: 87), new(LevelFailed, 4), new(LevelFailed, 5),
            new(Custom, Name: "LevelTime", Value: 12.5f), new RuvoEvent(Custom, Name: "Count", Value: 2),
        ], RuvoRecorder.Events);
    }

    [Fact]
    public void TheSharedSwitchSilencesAllButOneLineAndTheRecorderKeepsOnlyTheLatest()
    {
        // The switch has to be off before Load, because the service writes its start lines while
        // loading.
        GameConsole.xConsole = false;
        var sdk = Load(new());

        // Five events more than the recorder holds push out levels 0 to 4, so the kept ones run
        // from 5 to Capacity + 4.
        for (int level = 0; level < RuvoRecorder.Capacity + 5; level++) sdk.LogLevelStart(level);

        Assert.Equal([MediationLine], Test.LogLines);
        Assert.Equal(Enumerable.Range(5, RuvoRecorder.Capacity), RuvoRecorder.Events.Select(recorded => recorded.Level!.Value));
    }

    [Theory]
    [InlineData("UserKey", true)]
    [InlineData("", false)]
    public void AUserIdIsReusedOnlyWhenItHasAKey(string key, bool isReused)
    {
        // Both services live in the same world, so the second can find in the preferences what the
        // first stored there. The id is the prefix and six digits, from 100000 to 999999.
        string? first = Load(new() { UserIDPrefix = "u", UserIDPrefsName = key }).UserID;
        string? second = Load(new() { UserIDPrefix = "u", UserIDPrefsName = key }).UserID;

        Assert.Matches("^u[1-9][0-9]{5}$", first);
        Assert.Equal(isReused, first == second);
        Assert.Equal(isReused ? first : null, World.Preferences.GetString(key));
    }

    /// <summary>
    /// A banner needs a unit id but no stock, which is why it is still shown in the second case;
    /// the other two need both.
    /// </summary>
    [Theory]
    [InlineData(null, true, new RuvoEventKind[0])]
    [InlineData("unit", false, new[] { BannerShown })]
    [InlineData("unit", true, new[] { InterstitialShown, RewardedShown, BannerShown })]
    public void ThePublishersAdvertsNeedAUnitAndStock(string? unit, bool isStocked, RuvoEventKind[] expected)
    {
        var sdk = Load(new());
        // The ids are set after loading, so the service has to read them when an advert is
        // requested.
        sdk.AndroidInterstitialAdUnitId = sdk.AndroidRewardedAdUnitId = sdk.AndroidBannerAdUnitId = unit;
        RuvoAdverts.IsInterstitialAvailable = RuvoAdverts.IsRewardedVideoAvailable = isStocked;

        bool[] answers = [sdk.RuvoShowInterstitial(), sdk.RuvoShowRewarded(), sdk.RuvoShowBanner()];

        Assert.Equal(expected, RuvoRecorder.Events.Select(recorded => recorded.Kind));
        Assert.Equal(expected.Length, answers.Count(isShown => isShown));
    }

    static SDKService Load(SDKService sdk) => new SceneObject().Add(sdk).LoadIt<SDKService>();
}
