using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class PreferenceTests : WorldTests
{
    readonly GameGlobals globals;

    public PreferenceTests() => globals = Test.AddGlobals(globals => globals.PrefsPrefix = "P").LoadIt<GameGlobals>();

    [Fact]
    public void ANewUserHasTheDefaultsAndStoresUnderTheAgreedKeys()
    {
        var user = globals.LastUserPrefs;
        Assert.Equal((null, 1f, 1f), (user.OriginalName, user.MusicVolume, user.SoundVolume));
        Assert.Equal((true, true), (user.IsFullscreen, user.IsTutorials));
        Assert.Equal((1, null, -1, 0), (user.NextLoop, user.NextLevelName, user.NextLevelIndex, user.NextScore));

        (user.OriginalName, user.MusicVolume, user.SoundVolume) = ("Ann", 0.5f, 0);
        (user.IsFullscreen, user.IsTutorials) = (false, true);
        (user.NextLoop, user.NextLevelName, user.NextLevelIndex, user.NextScore) = (2, "Last", 3, 4);
        user.IsConsentForAge = false;

        string keys =
            "IsFullscreen IsTutorials MusicVolume NextLevelIndex NextLevelName NextLoop NextScore OriginalName SoundVolume";
        Assert.Equal(keys.Split(' ').Select(key => "P-$Default$" + key), World.Preferences.Keys.Order(StringComparer.Ordinal));
        Assert.Equal((0.5f, false, true, 3), (user.MusicVolume, user.IsFullscreen, user.IsConsentForAge, user.NextLevelIndex));
    }

    [Fact]
    public void SelectingAUserRedirectsReferencesHandedOutEarlier()
    {
        var earlier = globals.LastUserPrefs;
        globals.GlobalsPrefs.Users = ["Ann", "Bob"];
        globals.GlobalsPrefs.LastUser = "Bob";

        Assert.Null(globals.GetUserPrefs("ann"));
        Assert.Same(earlier, globals.GetUserPrefs("Ann"));
        earlier.SoundVolume = 0.25f;
        Assert.Equal((0.25f, "Bob"), (World.Preferences.GetFloat("P-AnnSoundVolume"), World.Preferences.GetString("PLastUser")));

        globals.BrumelLevelStarted("any");
        Assert.Equal("P-Bob", earlier.PrefsPrefix);

        globals.GlobalsPrefs.Clear();
        Assert.Equal((false, false), (globals.GlobalsPrefs.IsLastUser, globals.GlobalsPrefs.IsAnyUser));
        Assert.Equal("P-$Default$", globals.LastUserPrefs.PrefsPrefix);
    }

    [Theory]
    [InlineData(new[] { "Ann", "B$b" }, "Ann$B b", new[] { "Ann", "B b" })]
    [InlineData(new[] { "", "a", "", "b" }, "$a$$b", new[] { "", "a", "", "b" })]
    [InlineData(new[] { "" }, "", new string[0])]
    [InlineData(null, "", new string[0])]
    public void ListsAreStoredAsOneText(string[]? written, string stored, string[] read)
    {
        globals.GlobalsPrefs.SetStrings("Users", written);

        Assert.Equal(stored, World.Preferences.GetString("PUsers"));
        Assert.Equal(read, globals.GlobalsPrefs.Users);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void AnyPositiveIntegerReadsAsTrue(int stored, bool expected)
    {
        World.Preferences.SetInt("PFlag", stored);

        Assert.Equal(expected, globals.GlobalsPrefs.GetBool("Flag", !expected));
    }
}
