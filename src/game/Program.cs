using Kestrune.Desktop;

namespace Varnicle;

static class Program
{
    static int Main()
    {
        try
        {
            Splash.Rehearse();
            var options = new HostOptions(VarnicleApp.Title) { Icon = WindowIcon.BeginDrawing() };

            // Read before the window and the stored progress are opened, so that a broken level touches neither.
            var levels = VarnicleApp.ReadLevels();
            return DesktopHost.Run(options, world => VarnicleApp.Start(world, levels));
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return DesktopHost.FailureExitCode;
        }
    }
}
