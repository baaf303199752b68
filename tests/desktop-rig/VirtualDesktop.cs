using System.Buffers.Binary;
using System.Globalization;

namespace Kestrune.Testing;

/// <summary>An X server of its own (Xvfb) with a fresh user's home, on which to run a real program in a real window.</summary>
public sealed class VirtualDesktop : IDisposable
{
    readonly RunningProgram server;
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("desktop-");

    public VirtualDesktop(int width = 1280, int height = 1200)
    {
        // The server picks a free display number, and prints it once it is ready. Its cursor would be painted into the
        // photographs, on top of whatever was just clicked.
        string screen = FormattableString.Invariant($"{width}x{height}x24");
        server = new("Xvfb",
            ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset", "-nocursor", "-fbdir", DataHome]);
        server.WaitUntil("the X server is up", () => server.Output.Length > 0);
        DisplayName = ":" + server.Output.Trim();
    }

    public string DisplayName { get; }

    /// <summary>The folder in which programs started here keep their per-user folders.</summary>
    public string DataHome => home.FullName;

    /// <summary>
    /// Starts a .NET program that was built beside the tests. Its sound goes nowhere unless the environment says otherwise.
    /// </summary>
    public RunningProgram Start(string assemblyName, string[] arguments, params (string Name, string? Value)[] environment) =>
        RunningProgram.Dotnet(assemblyName, arguments,
            [("DISPLAY", DisplayName), ("XDG_DATA_HOME", DataHome), ("SDL_AUDIO_DRIVER", "dummy"), .. environment]);

    /// <summary>Waits for the program's window, and gives it the keyboard: there is no window manager to do so.</summary>
    public DesktopWindow WindowOf(RunningProgram program)
    {
        string id = "";
        program.WaitUntil("its window shows", () =>
        {
            // The search complains if a window goes while it looks, as those do with which a program tries out OpenGL.
            using var search = RunXdotool("search", "--onlyvisible", "--pid", program.Id);
            return (id = search.Output.Trim()).Length > 0;
        });
        Xdotool("windowfocus", "--sync", id);
        return new(this, id);
    }

    /// <summary>Runs one xdotool command line, and returns what it printed.</summary>
    public string Xdotool(params object[] arguments)
    {
        using var tool = RunXdotool(arguments);
        Assert.True(tool.Errors.Length == 0, tool.Errors);
        return tool.Output.Trim();
    }

    /// <summary>What a block of the screen shows; its y counts from the top, as the server's does.</summary>
    public Screenshot Photograph(IntRect block)
    {
        // The server keeps its screen in this file: a header, a colour table, then rows of blue, green, red and a spare byte.
        const int HeaderLengthAt = 0, RowLengthAt = 48, ColorCountAt = 76, ColorEntryLength = 12, PixelLength = 4;
        byte[] dump = File.ReadAllBytes(Path.Combine(DataHome, "Xvfb_screen0"));
        int start = Field(HeaderLengthAt) + Field(ColorCountAt) * ColorEntryLength;

        var pixels = new Color32[block.Width * block.Height];
        for (int i = 0; i < pixels.Length; i++)
        {
            var (row, column) = Math.DivRem(i, block.Width);
            int at = start + (block.YMax - 1 - row) * Field(RowLengthAt) + (block.X + column) * PixelLength;
            pixels[i] = new(dump[at + 2], dump[at + 1], dump[at]);
        }
        return new(new(block.Width, block.Height), pixels);

        int Field(int at) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(at));
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        server.Terminate();
        server.Dispose();
        home.Delete(recursive: true);
    }

    RunningProgram RunXdotool(params object[] arguments)
    {
        var words = arguments.Select(argument => Convert.ToString(argument, CultureInfo.InvariantCulture)!);
        var tool = new RunningProgram("xdotool", words, ("DISPLAY", DisplayName));
        tool.WaitForExit();
        return tool;
    }
}
