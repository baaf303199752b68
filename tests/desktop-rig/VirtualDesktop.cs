using System.Globalization;

namespace Kestrune.Testing;

/// <summary>An X server of its own (Xvfb) with a fresh user's home, on which to run a real program in a real window.</summary>
public sealed class VirtualDesktop : IDisposable
{
    readonly RunningProgram server;
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("desktop-");

    public VirtualDesktop(int width = 1280, int height = 1200)
    {
        // The server picks a free display number, and prints it once it is ready.
        string screen = FormattableString.Invariant($"{width}x{height}x24");
        server = new("Xvfb", ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset"]);
        server.WaitUntil("the X server is up", () => server.Output.Length > 0);
        DisplayName = ":" + server.Output.Trim();
    }

    public string DisplayName { get; }

    /// <summary>The folder in which programs started here keep their per-user folders.</summary>
    public string DataHome => home.FullName;

    /// <summary>Starts a .NET program that was built beside the tests. Its sound goes nowhere unless the environment says otherwise.</summary>
    public RunningProgram Start(string assemblyName, string[] arguments, params (string Name, string? Value)[] environment) =>
        RunningProgram.Dotnet(assemblyName, arguments,
            [("DISPLAY", DisplayName), ("XDG_DATA_HOME", DataHome), ("SDL_AUDIO_DRIVER", "dummy"), .. environment]);

    /// <summary>Waits for the program's window, and gives it the keyboard: there is no window manager to do so.</summary>
    public DesktopWindow WindowOf(RunningProgram program)
    {
        string id = "";
        program.WaitUntil("its window shows", () => (id = Xdotool("search", "--onlyvisible", "--pid", program.Id)).Length > 0);
        Xdotool("windowfocus", "--sync", id);
        return new(this, id);
    }

    /// <summary>Runs one xdotool command line, and returns what it printed.</summary>
    public string Xdotool(params object[] arguments)
    {
        using var tool = new RunningProgram(
            "xdotool", arguments.Select(argument => Convert.ToString(argument, CultureInfo.InvariantCulture)!), ("DISPLAY", DisplayName));
        tool.WaitForExit();
        Assert.True(tool.Errors.Length == 0, tool.Errors);
        return tool.Output.Trim();
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        server.Terminate();
        server.Dispose();
        home.Delete(recursive: true);
    }
}
