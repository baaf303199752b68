using System.Diagnostics;
using Kestrune.Desktop;

namespace Varnicle;

static class Program
{
    static readonly long Launch = Stopwatch.GetTimestamp();

    /// <summary>Time that goes on while the main thread is held up, and the memory that the process holds.</summary>
    static readonly PictureWatch.Surroundings ThisProcess =
        new(() => Stopwatch.GetElapsedTime(Launch).TotalSeconds, () => Environment.WorkingSet);

    static int Main()
    {
        Splash.Rehearse();
        var options = new HostOptions(VarnicleApp.Title) { Icon = WindowIcon.BeginDrawing() };

        // Read while the window opens, and waited for before it shows, so that a broken level ends the program unseen.
        var levels = Task.Run(VarnicleApp.ReadLevels);
        return DesktopHost.Run(options, levels, (world, read) =>
            VarnicleApp.Start(world, read, surroundings: ThisProcess, endUnlessClosed: DesktopHost.EndUnlessClosed));
    }
}
