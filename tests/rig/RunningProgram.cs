using System.Diagnostics;
using System.Text;
using Xunit;

namespace Kestrune.Testing;

/// <summary>A program in a process of its own, which is killed when this is disposed.</summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(10);

    static readonly (string, string?)[] NoDisplay =
        [("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", Path.GetTempPath()), ("SDL_VIDEO_DRIVER", null)];

    readonly Process process;
    readonly StringBuilder output = new(), errors = new();

    /// <param name="environment">Variables to set, or with a null value to remove.</param>
    public RunningProgram(string file, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) start.Environment[name] = value;

        process = new() { StartInfo = start };
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(errors, line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public string Output => Read(output);

    public string Errors => Read(errors);

    /// <summary>Starts a .NET program that was built beside the tests, on no display unless the environment names one.</summary>
    public static RunningProgram Dotnet(string assembly, string[] arguments, params (string, string?)[] environment) => new(
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments],
        [.. NoDisplay, .. environment]);

    /// <summary>Polls the condition, and fails if the program ends before it holds.</summary>
    public void WaitUntil(string what, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(PollInterval))
        {
            bool hasEnded = process.HasExited;
            if (hasEnded) process.WaitForExit();
            if (condition()) return;
            if (hasEnded || waited.Elapsed > Patience) Assert.Fail($"Waited in vain until {what}.\n{Output}\n{Errors}");
        }
    }

    /// <summary>Returns the exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil("the program ends", () => process.HasExited);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as a desktop does at logout, and returns its exit code.</summary>
    /// <param name="signal">Its name, as kill takes it: INT is what Ctrl+C sends.</param>
    public int Terminate(string signal = "TERM")
    {
        using var kill = new RunningProgram("sh", ["-c", FormattableString.Invariant($"kill -{signal} {Id}")]);
        kill.WaitForExit();
        return WaitForExit();
    }

    /// <summary>Ends the program with no warning.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    static void Append(StringBuilder text, string? line)
    {
        if (line is null) return;
        lock (text) text.Append(line).Append('\n');
    }

    static string Read(StringBuilder text)
    {
        lock (text) return text.ToString();
    }
}
