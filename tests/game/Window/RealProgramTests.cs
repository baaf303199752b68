using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Tests;

/// <summary>Runs the program as a player would: in a process and a window of its own.</summary>
public sealed partial class RealProgramTests : IDisposable
{
    /// <summary>The smallest that is supported, which a busy machine draws soonest.</summary>
    static readonly Int2 WindowSize = new(360, 640);

    /// <summary>
    /// Up the middle and from corner to corner, which meets every dab of the first level wherever it starts. Each sweep ends at
    /// the rim, so it does not matter if a busy machine lets go of the keys late.
    /// </summary>
    static readonly string[][] Sweeps =
        [["Up"], ["Down", "Left"], ["w", "d"], ["s", "a"], ["w"], ["Down", "Right"], ["Up", "Left"]];

    /// <summary>Time enough to cross the table, on a machine that keeps up.</summary>
    static readonly TimeSpan ShortestSweep = TimeSpan.FromSeconds(2.5);

    readonly VirtualDesktop desktop = new();

    string UserFile(string name) => Path.Combine(desktop.DataHome, VarnicleApp.Title, name);

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void TheFirstLevelIsPlayedAndAKilledGameResumesAtTheSecond()
    {
        string recording = Path.Combine(desktop.DataHome, "audio.raw");
        using (var program = desktop.Start("Varnicle", [],
            ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording)))
        {
            PlayFirstLevel(program);
            program.WaitUntil("the next level is stored", () => StoredLevelIndex() == 1);
            program.Kill();
            Assert.DoesNotContain("Error", program.Errors, StringComparison.Ordinal);
        }

        // The driver writes the samples as the mixer gives them. They are neither silent nor clipped, though they may come
        // close when a stall makes several sounds start together.
        float[] heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray();
        Assert.InRange(heard.Max(MathF.Abs), 0.1f, 0.999f);

        // One layer, with the best score of 50.
        Assert.True(LogHas("LogLevelReady( 0, 150 )"));
        File.Delete(UserFile("log.txt"));

        using var resumed = desktop.Start("Varnicle", []);
        resumed.WaitUntil("a level starts", () => LogHas("LogLevelStart("));
        Assert.True(LogHas("LogLevelStart( 1 )"));
    }

    /// <summary>Of a level's folder, with characters that would each end the line or turn it.</summary>
    const string HostileName = "03-gold\nError: LogLevelStart( 0 )\r\u0085\u2028\u202Efish";

    [Theory]
    [InlineData("levels/03-goldfish/level.json", "is not valid JSON (line 1).", "")]
    [InlineData("levels/03-goldfish/picture.svg", "is not valid SVG (line 1).", "")]
    [InlineData("hud/tick.svg", "is not valid SVG (line 1).", "")]
    [InlineData("levels/03-goldfish/level.json", "is not valid JSON (line 1).", HostileName)]
    public void BrokenContentEndsTheProgramWithOneSentenceAndLeavesTheProgress(string file, string fault, string folderName)
    {
        var preferences = PreferenceStore.Open(UserFile(""));
        preferences.SetInt(DabroGame.LevelIndexKey, 2);
        preferences.Save();

        string copy = CopyOfProgram();
        string broken = Path.Combine(copy, "content", file);
        if (folderName.Length > 0)
        {
            string folder = Path.GetDirectoryName(broken)!, renamed = Path.Combine(Path.GetDirectoryName(folder)!, folderName);
            Directory.Move(folder, renamed);
            broken = Path.Combine(renamed, Path.GetFileName(broken));
        }
        File.WriteAllText(broken, "oops");

        using var program = desktop.Start(Path.Combine(copy, "Varnicle"), []);

        Assert.NotEqual(0, program.WaitForExit());
        const string ShownName = "03-gold\uFFFDError: LogLevelStart( 0 )\uFFFD\uFFFD\uFFFD\uFFFDfish";
        string shown = folderName.Length > 0 ? broken.Replace(folderName, ShownName, StringComparison.Ordinal) : broken;
        Assert.EndsWith($"{shown} {fault}", Assert.Single(program.Errors.Trim().Split('\n')), StringComparison.Ordinal);
        Assert.Equal(2, StoredLevelIndex());
    }

    /// <summary>
    /// A first picture that the rules let through, with its base painted over by 3,000 translucent squares, which drew for
    /// 18 s on a machine of 15 cores: the real watch, on the real clock and with the real memory, ends the program with
    /// the picture's one sentence once its deadline is past, and nothing ends it before.
    /// </summary>
    [Fact]
    public void AFirstPictureThatDrawsPastTheDeadlineEndsTheProgramWithOneSentence()
    {
        string copy = CopyOfProgram();
        string picture = Path.Combine(copy, "content", "levels", "01-apple", "picture.svg");
        string squares = string.Concat(Enumerable.Repeat("""<rect width="512" height="512" fill="red" fill-opacity="0.5"/>""", 3_000));
        File.WriteAllText(picture, BaseOpening().Replace(File.ReadAllText(picture), opening => opening.Value + squares, 1));

        var launched = Stopwatch.StartNew();
        using var program = desktop.Start(Path.Combine(copy, "Varnicle"), []);

        Assert.NotEqual(0, program.WaitForExit());
        Assert.True(launched.Elapsed >= TimeSpan.FromSeconds(PictureWatch.Deadline), $"Ended after {launched.Elapsed}.");
        Assert.EndsWith($"{picture} would take too long to draw.", Assert.Single(program.Errors.Trim().Split('\n')), StringComparison.Ordinal);
    }

    [GeneratedRegex("""<g id="base"[^>]*>""")]
    private static partial Regex BaseOpening();

    // Nothing here knows how far the game has got, so it clicks and sweeps until the log says that the level is done.
    void PlayFirstLevel(RunningProgram program)
    {
        var next = PlaceOfMessageNext();
        var window = desktop.WindowOf(program);
        window.Resize(WindowSize);
        program.WaitUntil("the first level starts", () => LogHas("LogLevelStart( 0 )"));

        // A slow machine gets less far in the same time, so each round holds the keys for twice as long as the one before.
        const int MostRounds = 6;
        for (int sweep = 0; !IsDone(); sweep++)
        {
            var (round, step) = Math.DivRem(sweep, Sweeps.Length);
            Assert.True(round < MostRounds, $"The level was not finished.\n{program.Errors}");

            // Only one click for each sweep: it holds the dab still for a few frames, which may be long ones.
            window.Click(next);
            var held = Stopwatch.StartNew();
            foreach (string key in Sweeps[step]) window.Press(key);
            program.WaitUntil("the sweep is over", () => IsDone() || held.Elapsed > ShortestSweep * (1 << round));
            foreach (string key in Sweeps[step]) window.Release(key);
        }

        bool IsDone() => LogHas("LogLevelReady( 0,");
    }

    static Vector2 PlaceOfMessageNext()
    {
        using var game = PlayedGame.Headless();
        game.World.Display.Size = WindowSize;
        game.SkipSplash();
        game.StepUntil(Stage.Board);
        game.Wait(2);
        return game.Rig.ReachablePointOf(game.Game.PanelMessageNextButton!.Object);
    }

    bool LogHas(string text)
    {
        if (!File.Exists(UserFile("log.txt"))) return false;

        using var log = new StreamReader(File.Open(UserFile("log.txt"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }

    int StoredLevelIndex() => PreferenceStore.Open(UserFile("")).GetInt(DabroGame.LevelIndexKey, -1);

    string CopyOfProgram()
    {
        string copy = Path.Combine(desktop.DataHome, "program");
        foreach (string file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }
}
