using Kestrune.Desktop;

namespace Varnicle;

static class Program
{
    public const int FailureExitCode = 1;

    static int Main()
    {
        try
        {
            // Read before the window and the stored progress are opened, so that a broken level touches neither.
            var levels = VarnicleApp.ReadLevels();
            return DesktopHost.Run(new(VarnicleApp.Title), world => VarnicleApp.Start(world, levels));
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return FailureExitCode;
        }
    }
}
