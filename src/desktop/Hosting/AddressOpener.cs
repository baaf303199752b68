using System.ComponentModel;
using System.Diagnostics;

namespace Kestrune.Desktop;

/// <summary>Hands addresses to the system's opener. No shell ever sees them, and the game never waits for it.</summary>
/// <param name="program">Takes the address as its one argument; null on Windows, which opens addresses itself.</param>
public sealed class AddressOpener(string? program)
{
    readonly List<(Process Process, string Address)> running = [];

    public static AddressOpener OfThisSystem() =>
        new(OperatingSystem.IsWindows() ? null : OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    public bool IsBusy => running.Count > 0;

    public void Open(string address)
    {
        try
        {
            ProcessStartInfo start = program is null ? new(address) { UseShellExecute = true } : new(program, [address]);
            if (Process.Start(start) is { } process) running.Add((process, address));
        }
        catch (Win32Exception fault)
        {
            LogFailure(address, fault.Message);
        }
    }

    /// <summary>Logs the openers that have given up since the last call.</summary>
    public void ReportFailures()
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var (process, address) = running[i];
            if (!process.HasExited) continue;

            if (process.ExitCode != 0) LogFailure(address, $"The opener ended with code {process.ExitCode}.");
            process.Dispose();
            running.RemoveAt(i);
        }
    }

    static void LogFailure(string address, string reason) => Log.Warning($"Could not open {address}. {reason}");
}
