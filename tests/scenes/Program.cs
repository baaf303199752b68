/*
 * Opens a scene in a window or runs the tests, depending on the arguments. Either way the result
 * becomes the exit code of the process.
 */
using Xunit.MicrosoftTestingPlatform;
using Xunit.Runner.InProc.SystemConsole;

namespace Kestrune.Scenes;

static class Program
{
    public const string Product = "Kestrune test scenes";

    static int Main(string[] args)
    {
        // Exactly one argument without a leading dash is taken for a scene name; no arguments,
        // several, or an option go to the tests.
        if (args is [var name] && !name.StartsWith('-')) return Open(name);

        // These two switches ask for the protocol of the testing platform, and other arguments are
        // left to the console runner.
        var tests = args.Contains("--server") || args.Contains("--internal-msbuild-node")
            ? TestPlatformTestFramework.RunAsync(args, Tests.SelfRegisteredExtensions.AddSelfRegisteredExtensions)
            : ConsoleRunner.Run(args);
        return tests.GetAwaiter().GetResult();
    }

    static int Open(string name)
    {
        // Case doesn't matter. An unknown name lists the scenes on the error stream and returns 1
        // without opening a window.
        if (TestScene.All.FirstOrDefault(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is not { } scene)
        {
            string known = string.Join(", ", TestScene.All.Select(other => other.Name));
            Console.Error.WriteLine($"There is no scene named \"{name}\". There are: {known}.");
            return 1;
        }

        var options = new HostOptions(scene.Name)
        {
            WindowSize = scene.Size,
            DataFolder = UserFolder.Of(Product),
            Icon = () => Stage.Disc(Color.Hex(0xE8505B)),
        };
        return DesktopHost.Run(options, scene.Load);
    }
}
