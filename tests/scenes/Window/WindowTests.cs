/*
 * Runs scenes as a separate program and checks what it prints, shows, stores and returns when
 * clicks, keys, signals or missing graphics reach it. The program works at its own pace, so tests
 * wait for a printed line or a pixel before they go on. Printed picks the lines of one kind out of
 * the output. The last two tests start no program and check coordinates and tap counting directly.
 */
namespace Kestrune.Scenes;

public sealed class WindowTests
{
    const string ThisProgram = "Kestrune.Scenes.Tests";

    static readonly string[] Echo = ["InputEcho"];

    [Fact]
    public void InstantClicksAndTapsAllArriveWhereTheyWereMade()
    {
        using var desktop = new VirtualDesktop();
        string recording = Path.Combine(desktop.DataHome, "sound.raw");
        using var program = desktop.Start(
            ThisProgram, Echo, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        var window = desktop.WindowOf(program);
        Assert.Equal("InputEcho", window.Title);

        // Two opposite corners, and one place twice in a row, where a dropped repeat would show.
        Int2[] clicks = [new(0, 0), new(539, 959), new(100, 700), new(100, 700)];
        foreach (var click in clicks) window.Click(click);
        window.Tap("w", "Left", "space");
        program.WaitUntil("the last key is up", () => Printed(program, "up").Contains("Space"));

        window.Resize(new(800, 300));
        // One size is printed at the start, so the second line is the new one.
        program.WaitUntil("the new size is seen", () => Printed(program, "size").Count() > 1);
        window.Click(new(790, 20));
        var aroundClick = new Rect(785, 15, 10, 10);
        program.WaitUntil("the click is marked", () => window.Capture().Count(InputEchoScene.Marker, aroundClick) == 100);
        // 280 is 300 - 20, where the disc would be if the y axis were turned over.
        window.Capture().Expect(Stage.Backdrop, new Vector2(790, 280));
        program.WaitUntil("a beep is played", () => File.Exists(recording) && File.ReadAllBytes(recording).Any(b => b != 0));
        window.Tap("Escape");

        Assert.Equal(5, program.WaitForExit());
        Assert.Equal([.. clicks.Select(click => click.ToString()), "(790, 20)"], Printed(program, "click"));
        // Sorted, because keys that go down in one frame are printed in the order of the Key enum.
        Assert.Equal(["Escape", "Left", "Space", "W"], Printed(program, "down").Order(StringComparer.Ordinal));
        Assert.Equal(["(540, 960)", "(800, 300)"], Printed(program, "size"));
        Assert.Equal(5, PreferenceStore.Open(Path.Combine(desktop.DataHome, Program.Product)).GetInt(InputEchoScene.ClicksKey));
    }

    [Fact]
    public void OnASmallSilentDesktopTheWindowFitsAndLosingFocusReleasesKeys()
    {
        using var desktop = new VirtualDesktop(800, 600);
        using var program = desktop.Start(ThisProgram, Echo,
            ("SDL_AUDIO_DRIVER", "alsa"), ("ALSA_CONFIG_PATH", "/dev/null"));
        var window = desktop.WindowOf(program);
        Assert.InRange(window.Size.Y, 500, 599);
        Assert.Equal(540f / 960, (float)window.Size.X / window.Size.Y, 0.01);

        window.Press("d");
        program.WaitUntil("the key is down", () => Printed(program, "down").Contains("D"));
        // Takes the focus away while d is still held. The test itself never lets the key go.
        using var other = desktop.Start(ThisProgram, Echo);
        desktop.WindowOf(other);
        program.WaitUntil("the key is let go", () => Printed(program, "up").Contains("D"));

        Assert.Equal(0, program.Terminate());
        Assert.Equal("", program.Errors);
    }

    /// <summary>As a shell reports a program that the signal has ended.</summary>
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("INT", 130)]
    public void ASignalEndsAProgramWhoseMainThreadIsHeldUp(string signal, int exitCode)
    {
        using var desktop = new VirtualDesktop();
        using var program = desktop.Start(ThisProgram, ["Stall"]);
        program.WaitUntil("the main thread is held up", () => program.Output.Contains("stalled", StringComparison.Ordinal));

        // 128 plus the number of the signal, which is 15 for TERM and 2 for INT.
        Assert.Equal(exitCode, program.Terminate(signal));
        var stored = PreferenceStore.Open(Path.Combine(desktop.DataHome, Program.Product));
        // Set on frame 1, before the stall, so it has to outlast the forced end.
        Assert.Equal(1, stored.GetInt(StallScene.StoredKey));
    }

    [Fact]
    public void WithNoDisplayOneSentenceSaysSo()
    {
        using var program = RunningProgram.Dotnet(ThisProgram, Echo);
        Assert.Equal(1, program.WaitForExit());
        Assert.Equal("InputEcho needs a display to open its window on, and found none.\n", program.Errors);
    }

    [Fact]
    public void WithAnOldOpenGLOneSentenceSaysSo()
    {
        using var desktop = new VirtualDesktop();
        using var program = desktop.Start(ThisProgram, Echo, ("MESA_GL_VERSION_OVERRIDE", "2.1"));
        Assert.Equal(1, program.WaitForExit());
        // The anchors allow one line, with nothing before or after it.
        Assert.Matches(@"\AInputEcho needs OpenGL 3\.3, [^\n]*\.\n\z", program.Errors);
    }

    [Theory]
    [InlineData(1, 100.5f, 759.5f)]
    [InlineData(1.5f, 150.5f, 1139.5f)]
    [InlineData(2, 200.5f, 1519.5f)]
    public void WindowUnitsBecomePixelsFromTheBottomLeft(float density, float x, float y)
    {
        // Points count from the top left and pixels from the bottom left, and the result is the
        // middle of a pixel. At density 1.5, x is 150 + 0.5 and y is 1440 - 300 - 0.5 = 1139.5.
        var space = new WindowSpace(new(540, 960), new((int)(540 * density), (int)(960 * density)));
        Near.Equal(new(x, y), space.PointToPixels(new(100, 200)), 0.01f);
    }

    [Fact]
    public void TapsAreCountedWhileTheyComeSoonAndInOnePlace()
    {
        var counter = new TapCounter();
        (float X, double Time)[] taps = [(10, 0.1), (20, 0.4), (45, 0.8), (45, 1.4), (45, 1.6), (200, 1.7)];

        // A gap of 0.4 seconds still continues the count and one of 0.6 starts it anew, as does a
        // jump of 155 to the side.
        Assert.Equal([1, 2, 3, 1, 2, 1], taps.Select(tap => counter.Count(new(tap.X, 0), tap.Time)).ToArray());
    }

    /// <summary>
    /// Splits at the first space only, so a position such as (790, 20) stays whole.
    /// </summary>
    static IEnumerable<string> Printed(RunningProgram program, string kind) => program.Output.Split('\n')
        .Select(line => line.Split(' ', 2))
        .Where(words => words[0] == kind)
        .Select(words => words[1]);
}
