/*
 * Checks when the preference store writes its file and what it does with one it cannot use. Some
 * tests hand the store to a TestWorld, whose step and disposal do the saving; others call Save
 * themselves. Either way the result is read through a second store opened on the same folder, so
 * that values come from disk and not from memory. Files that cannot be read go through
 * AssertKeptAside, which expects defaults, a working save and the old bytes under another name.
 */
using System.Text;

namespace Kestrune.Engine.Tests;

public sealed class PreferenceTests : IDisposable
{
    readonly ScratchFolder folder = new();
    readonly TestWorld test = new();

    int Warnings => test.LogEntries.Count(entry => entry.Level == LogLevel.Warning);

    public void Dispose()
    {
        test.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ChangesAreSavedAtTheFramesEndAndAtExit()
    {
        string home = folder["not/there/yet"];
        // The world and the test share this one store, so what is set here is saved by the world's
        // step, without a call to Save.
        var store = test.World.Preferences = PreferenceStore.Open(home);
        store.SetInt("level", -7);
        store.SetFloat("volume", 0.1f);
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Zoë \"$\"\n");
        test.Step();

        var restarted = PreferenceStore.Open(home);
        Assert.Equal(-7, restarted.GetInt("level"));
        Assert.Equal(0.1f, restarted.GetFloat("volume"));
        Assert.Equal(float.NaN, restarted.GetFloat("odd"));
        Assert.Equal("Zoë \"$\"\n", restarted.GetString("name"));

        // A key holds one value of one kind: the text replaces the integer, so GetInt then gives
        // its fallback.
        store.SetString("level", "eight");
        test.World.Dispose();
        restarted = PreferenceStore.Open(home);
        Assert.Equal(("eight", -1), (restarted.GetString("level"), restarted.GetInt("level", -1)));
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void AFrameThatChangesNothingLeavesTheFileAlone()
    {
        const string Json = """{"ints":{"level":3}}""";
        File.WriteAllText(folder["prefs.json"], Json);
        test.World.Preferences = PreferenceStore.Open(folder.Root);

        // The file already holds 3, so nothing has changed and the end of the frame has nothing to
        // save.
        test.World.Preferences.SetInt("level", 3);
        test.Step();

        Assert.Equal(Json, File.ReadAllText(folder["prefs.json"]));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"ints":{"level":3},"floats":{""")]
    [InlineData("""{"level":3}""")]
    [InlineData("""{"ints":null}""")]
    [InlineData("""{"ints":{"level":3,"big":99999999999}}""")]
    [InlineData("""{"ints":{"level":3},"strings":{"name":null}}""")]
    [InlineData("""{"ints":{"level":3},"strings":{"name":"\ud800"}}""")]
    public void AnUnreadableFileIsKeptAndTheDefaultsAreUsed(string text) => AssertKeptAside(Encoding.UTF8.GetBytes(text));

    // Each of these would read as a sound store, with replacement characters, and be lost at the next save.
    [Theory]
    [InlineData(new byte[] { 0x5A, 0x6F, 0xEB })]
    [InlineData(new byte[] { 0xC0, 0xAF })]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    [InlineData(new byte[] { 0xF4, 0x90, 0x80, 0x80 })]
    public void AStoreThatIsNotUtf8IsKeptByteForByte(byte[] name) => AssertKeptAside(StoreNamed(name));

    /// <summary>
    /// The text alone is 1,048,576 bytes, so with the JSON around it the file passes one megabyte.
    /// </summary>
    [Fact]
    public void AStoreTooLargeToRewriteAtEveryChangeIsKeptAside() =>
        AssertKeptAside(StoreNamed(Encoding.ASCII.GetBytes(new string('a', 1 << 20))));

    /// <summary>
    /// The device gives zeros without end, so a store that read it to the end would not return. The
    /// link itself is moved, and its target shows that.
    /// </summary>
    [Fact]
    public void ADeviceInPlaceOfTheStoreIsSetAsideUnread()
    {
        File.CreateSymbolicLink(folder["prefs.json"], "/dev/zero");

        var store = PreferenceStore.Open(folder.Root);
        store.SetInt("level", 1);
        store.Save();

        Assert.Equal(1, PreferenceStore.Open(folder.Root).GetInt("level"));
        Assert.Equal("/dev/zero", new FileInfo(folder["prefs.unreadable-1.json"]).LinkTarget);
    }

    /// <summary>A store that would be sound but for its one text.</summary>
    static byte[] StoreNamed(ReadOnlySpan<byte> name) =>
        [.. "{\"ints\":{\"level\":3},\"strings\":{\"name\":\""u8, .. name, .. "\"}}"u8];

    void AssertKeptAside(byte[] bytes)
    {
        // The first name is taken beforehand, so the unreadable file must go to the second and
        // leave the earlier one alone.
        File.WriteAllText(folder["prefs.unreadable-1.json"], "an earlier one");
        File.WriteAllBytes(folder["prefs.json"], bytes);

        var store = PreferenceStore.Open(folder.Root);
        // Several of the files hold a level of 3 that could be picked out; the fallback shows that
        // nothing is taken from a file with a fault in it.
        Assert.Equal(-1, store.GetInt("level", -1));
        store.SetInt("level", 1);
        store.Save();

        Assert.Equal(1, PreferenceStore.Open(folder.Root).GetInt("level"));
        Assert.Equal("an earlier one", File.ReadAllText(folder["prefs.unreadable-1.json"]));
        // Bytes are compared, not text, since decoding would hide a change in bytes that are not
        // UTF-8.
        Assert.Equal(bytes, File.ReadAllBytes(folder["prefs.unreadable-2.json"]));
        Assert.Equal(1, Warnings);
    }

    [Fact]
    public void AFailedSaveWarnsOnceAndIsMadeUpForLater()
    {
        // A file where the folder should be: no save can land until it is gone.
        string home = folder["home"];
        File.WriteAllText(home, "in the way");
        var store = test.World.Preferences = PreferenceStore.Open(home);

        // Two changes over four frames leave several saves to fail, yet one warning is expected in
        // all.
        foreach (int level in new[] { 2, 3 })
        {
            store.SetInt("level", level);
            test.Step(2);
        }
        Assert.Equal((3, 1), (store.GetInt("level"), Warnings));
        Assert.Equal("in the way", File.ReadAllText(home));

        File.Delete(home);
        // No value is set after the failures, so this save lands only because the store still
        // counts its changes as unsaved.
        store.Save();
        Assert.Equal(3, PreferenceStore.Open(home).GetInt("level"));
    }
}
