/*
 * Puts pipes, sockets, links, folders and locked files where the preference store keeps its file,
 * and checks through a newly opened store whether the save landed. Place builds an obstacle from
 * its name, SaveAndReadBack runs the store under a time limit, and Describe records what is on
 * disk before and after, so that a test can tell an obstacle moved from one altered. Links point
 * into the "elsewhere" folder that the constructor fills, and whose description shows whether
 * anything was written through them. Warnings are counted from the log of a TestWorld.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Kestrune.Engine.Tests;

/// <summary>
/// Anyone may leave anything where the store keeps its file. Whatever it is, the store never waits on it, never reads or
/// writes through it, and its save lands.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PreferenceObstacleTests : IDisposable
{
    /// <summary>Far longer than a save takes: a store that waits on a pipe fails the test rather than hang the run.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The JSON stops before its value, so the store cannot read it and has to set the file aside,
    /// where the test looks for this same text.
    /// </summary>
    const string Broken = "{\"ints\":{\"level\":";

    readonly ScratchFolder folder = new();
    readonly TestWorld test = new();

    /// <summary>A socket's file lasts only while the socket is open.</summary>
    readonly List<Socket> sockets = [];

    /// <summary>
    /// The test framework builds a new instance for each case, so the obstacles of one case are not
    /// there in the next.
    /// </summary>
    public PreferenceObstacleTests()
    {
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(folder["elsewhere/folder"]);
        File.WriteAllText(folder["elsewhere/notes.txt"], "not the store's");
        File.WriteAllText(folder["elsewhere/folder/notes.txt"], "not the store's either");
        // Nothing writes to this pipe, so a plain read through a link to it would block until
        // Patience runs out.
        folder.Pipe("elsewhere/pipe");
    }

    string Home => folder["Varnicle"];

    int Warnings => test.LogEntries.Count(entry => entry.Level == LogLevel.Warning);

    public void Dispose()
    {
        test.Dispose();
        foreach (var socket in sockets) socket.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Place switches on these same words, so a new obstacle needs a case there too.
    /// </summary>
    public static readonly string[] Obstacles =
    [
        "a pipe", "a socket", "an empty folder", "a folder with a file in it", "a link to a file elsewhere",
        "a link to a folder elsewhere", "a dangling link", "a link to a pipe elsewhere", "a read-only file",
        "a file with no permissions",
    ];

    /// <summary>The store's own name, the one that a draft of a fixed name would have, and the first for a broken file.</summary>
    public static TheoryData<string, string> ObstaclesAndPlaces => new(
        from obstacle in Obstacles
        from place in new[] { "prefs.json", "prefs.json.tmp", "prefs.unreadable-1.json" }
        select (obstacle, place));

    [Theory]
    [MemberData(nameof(ObstaclesAndPlaces))]
    public void WhateverStandsInTheWayTheSaveLands(string obstacle, string place)
    {
        Place(obstacle, Path.Combine(Home, place));
        // With the obstacle on another name, a broken main file makes the store look for a free
        // name to set it aside, which leads it past the obstacle.
        if (place != "prefs.json") File.WriteAllText(Path.Combine(Home, "prefs.json"), Broken);
        string before = Describe(Path.Combine(Home, place)), elsewhere = DescribeAll(folder["elsewhere"]);

        Assert.Equal(1, SaveAndReadBack());

        Assert.Equal(elsewhere, DescribeAll(folder["elsewhere"]));
        Assert.Equal(1, Warnings);
        if (place == "prefs.json")
        {
            // A description leaves out the path's own name, so it stays equal when the obstacle is
            // moved whole to another name.
            Assert.Equal(before, Describe(Path.Combine(Home, "prefs.unreadable-1.json")));
        }
        else
        {
            Assert.Equal(before, Describe(Path.Combine(Home, place)));
            // The broken file takes the first free number: 1 when the obstacle holds the draft's
            // name, 2 when it already stands at number 1.
            string refuge = place == "prefs.json.tmp" ? "prefs.unreadable-1.json" : "prefs.unreadable-2.json";
            Assert.Equal(Broken, File.ReadAllText(Path.Combine(Home, refuge)));
        }
    }

    [Theory]
    [InlineData("an empty folder")]
    [InlineData("a folder with a file in it")]
    public void AnObstacleThatAppearsWhilePlayingIsSetAsideWithAWarning(string obstacle)
    {
        var store = PreferenceStore.Open(Home);
        store.SetInt("level", 1);
        store.Save();
        // The open store has saved level 1 and is not told that its file is replaced by a folder;
        // only the next save can find out.
        File.Delete(Path.Combine(Home, "prefs.json"));
        Place(obstacle, Path.Combine(Home, "prefs.json"));
        string before = Describe(Path.Combine(Home, "prefs.json")), elsewhere = DescribeAll(folder["elsewhere"]);

        store.SetInt("level", 2);
        store.Save();

        Assert.Equal(2, PreferenceStore.Open(Home).GetInt("level"));
        Assert.Equal(before, Describe(Path.Combine(Home, "prefs.unreadable-1.json")));
        Assert.Equal(elsewhere, DescribeAll(folder["elsewhere"]));
        Assert.Equal(1, Warnings);
    }

    [Fact]
    public void LeftoverDraftsAreRemovedAndNothingElseNorAnotherCopysSave()
    {
        const int Leftovers = 40;
        for (int draft = 0; draft < Leftovers; draft++)
        {
            // Sixteen hexadecimal digits are the form of a draft's name, so draft 10 becomes
            // 000000000000000a. The lengths run from 0 to 39, which includes an empty draft.
            string leftover = Path.Combine(Home, $"prefs.json.{draft:x16}.tmp");
            File.WriteAllText(leftover, new string('{', draft));
            File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddMinutes(-2));
        }
        // Both links are new, yet they are missing from the kept names below, so they have to go
        // at once while their targets stay as they were.
        File.CreateSymbolicLink(Path.Combine(Home, "prefs.json.00000000000000ff.tmp"), folder["elsewhere/notes.txt"]);
        File.CreateSymbolicLink(Path.Combine(Home, "prefs.json.00000000000000fe.tmp"), folder["elsewhere/folder"]);
        // The last is another copy's save, under way.
        string[] others =
            ["prefs.json.00000000000000fd.tmp", "prefs.json.notes.tmp", "prefs.json.0000000000000001.tmp.txt", "prefs.json.00000000000000fc.tmp"];
        // Each of the four lacks one mark of a leftover draft: the first is a folder, the next two
        // have names of another form, and the last has only just been written.
        Directory.CreateDirectory(Path.Combine(Home, others[0], "inside"));
        File.WriteAllText(Path.Combine(Home, others[1]), "not a draft");
        File.WriteAllText(Path.Combine(Home, others[2]), "not a draft");
        File.WriteAllText(Path.Combine(Home, others[3]), "{");
        string elsewhere = DescribeAll(folder["elsewhere"]);

        Assert.Equal(1, SaveAndReadBack());

        // A folder lists its entries in no promised order, so both sides are sorted the same way.
        string[] kept = [.. others.Append("prefs.json").Order(StringComparer.Ordinal)];
        Assert.Equal(kept, Directory.EnumerateFileSystemEntries(Home).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(elsewhere, DescribeAll(folder["elsewhere"]));
        Assert.Equal(0, Warnings);
    }

    // The folder is the player's to place: a link to one is followed, as a moved data folder is.
    [Theory]
    [InlineData("a file", false)]
    [InlineData("a dangling link", false)]
    [InlineData("a link to a folder elsewhere", true)]
    public void TheFolderItselfMayBeAnythingAndNothingWaits(string obstacle, bool isSaved)
    {
        // The obstacle needs the folder's own name. This delete works only on an empty folder, as
        // the constructor left it.
        Directory.Delete(Home);
        Place(obstacle, Home);
        string before = Describe(Home);

        // Where no save can land, the second store finds no file and GetInt gives 0.
        Assert.Equal(isSaved ? 1 : 0, SaveAndReadBack());

        // A link is described by its own kind and target, so the file saved behind it does not
        // change the description.
        Assert.Equal(before, Describe(Home));
        Assert.Equal(isSaved ? 0 : 1, Warnings);
        Assert.Equal(isSaved, File.Exists(folder["elsewhere/folder/prefs.json"]));
        // A save that followed the dangling link would have created this.
        Assert.False(Path.Exists(folder["elsewhere/nothing"]));
    }

    /// <summary>Opens the store, saves a change and opens it again, on a thread of its own so that a wait fails the test.</summary>
    int SaveAndReadBack()
    {
        var run = Task.Run(() =>
        {
            var store = PreferenceStore.Open(Home);
            store.SetInt("level", 1);
            store.Save();
            return PreferenceStore.Open(Home).GetInt("level");
        });
        // Wait gives false when time runs out and throws if the store threw, so Result is read
        // only from a finished run.
        Assert.True(run.Wait(Patience), "The store waited on what stands in its way.");
        return run.Result;
    }

    /// <summary>
    /// Takes the names in Obstacles, and "a file", which only the test of the folder itself uses.
    /// An unknown name throws, so a misspelt case fails instead of testing nothing.
    /// </summary>
    void Place(string obstacle, string path)
    {
        switch (obstacle)
        {
            case "a pipe": folder.Pipe(path); break;
            case "a socket": Bind(path); break;
            case "an empty folder": Directory.CreateDirectory(path); break;
            case "a folder with a file in it":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "notes.txt"), "kept");
                break;
            case "a link to a file elsewhere": File.CreateSymbolicLink(path, folder["elsewhere/notes.txt"]); break;
            case "a link to a folder elsewhere": Directory.CreateSymbolicLink(path, folder["elsewhere/folder"]); break;
            case "a dangling link": File.CreateSymbolicLink(path, folder["elsewhere/nothing"]); break;
            case "a link to a pipe elsewhere": File.CreateSymbolicLink(path, folder["elsewhere/pipe"]); break;
            case "a file": File.WriteAllText(path, "a file"); break;
            case "a read-only file": WriteWithMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead); break;
            case "a file with no permissions": WriteWithMode(path, UnixFileMode.None); break;
            default: throw new ArgumentOutOfRangeException(nameof(obstacle), obstacle, null);
        }
    }

    void Bind(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Listed before Bind, so that a socket that fails to bind is still disposed. Bind creates
        // the file, and the path has to fit the system's limit of about a hundred bytes.
        sockets.Add(socket);
        socket.Bind(new UnixDomainSocketEndPoint(path));
    }

    static void WriteWithMode(string path, UnixFileMode mode)
    {
        File.WriteAllText(path, "an obstacle");
        // The mode comes last, since it may forbid the write.
        File.SetUnixFileMode(path, mode);
    }

    /// <summary>What stands at the path, as the system tells it without following a link or opening anything else.</summary>
    static string Describe(string path)
    {
        // Gives kind, mode and size. For an ordinary user, the file with no permissions is
        // described as "regular file 0 11  (closed) []".
        var start = new ProcessStartInfo("stat", ["--format=%F %a %s", "--", path]) { RedirectStandardOutput = true };
        using var stat = Process.Start(start)!;
        // Read to the end before waiting, so that stat cannot block on a full output pipe.
        string kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        string? target = new FileInfo(path).LinkTarget;
        // An empty file has the kind "regular empty file", which misses this prefix and gets the
        // same empty contents.
        string contents = kind.StartsWith("regular file", StringComparison.Ordinal) ? ContentsOf(path) : "";
        string inside = kind.StartsWith("directory", StringComparison.Ordinal) ? DescribeAll(path) : "";
        return $"{kind} {target} {contents} [{inside}]";
    }

    /// <summary>
    /// A file that may not be read gets a fixed word, so that it can still be compared before and
    /// after.
    /// </summary>
    static string ContentsOf(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (UnauthorizedAccessException)
        {
            return "(closed)";
        }
    }

    /// <summary>
    /// Calls Describe, which calls back for folders inside. A link has a kind of its own and is not
    /// entered, so a link to a parent folder cannot make this run for ever.
    /// </summary>
    static string DescribeAll(string path) => string.Join(", ",
        Directory.EnumerateFileSystemEntries(path).Order(StringComparer.Ordinal).Select(entry =>
            $"{Path.GetFileName(entry)}: {Describe(entry)}"));
}
