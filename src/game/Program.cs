using Kestrune.Desktop;

namespace Varnicle;

static class Program
{
    static int Main()
    {
        Splash.Rehearse();
        var options = new HostOptions(VarnicleApp.Title) { Icon = WindowIcon.BeginDrawing() };

        // Read while the window opens, and waited for before it shows, so that a broken level ends the program unseen.
        var levels = Task.Run(VarnicleApp.ReadLevels);
        return DesktopHost.Run(options, levels, (world, read) => VarnicleApp.Start(world, read));
    }
}
