using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Runs a world in a window, with sound, stored preferences and a log.</summary>
public static class DesktopHost
{
    /// <summary>The <see cref="Device.VideoMemory"/> of a machine that draws in software.</summary>
    public const int SoftwareVideoMemory = 16;

    /// <summary>
    /// The <see cref="Device.VideoMemory"/> of any other: OpenGL has no portable way to ask for the real figure.
    /// </summary>
    public const int HardwareVideoMemory = 1024;

    public const int FailureExitCode = 1;

    /// <summary>Milliseconds between looks at the work that the first scene waits for, while events are answered.</summary>
    const int PreludePoll = 5;

    /// <summary>Leaves the process the rest of the second that a signal gives it to be gone.</summary>
    const int LongestClosingInMilliseconds = 800;

    /// <summary>Returns the exit code, once the window is closed or the world asks to exit.</summary>
    /// <param name="setUp">Builds or loads the first scene. The world's display and device are already filled in.</param>
    public static int Run(HostOptions options, Action<World> setUp) =>
        Run(options, Task.FromResult(true), (world, _) => setUp(world));

    /// <summary>The same, for a first scene that needs work begun before the window was opened.</summary>
    /// <param name="prelude">
    /// Waited for before the window shows, with signals answered meanwhile. Its fault is thrown from here, as setUp's would be.
    /// </param>
    public static int Run<T>(HostOptions options, Task<T> prelude, Action<World, T> setUp)
    {
        try
        {
            EventPump.SetHints();
            using var window = GlWindow.OnDisplay(options.Title);
            using var log = new LogFile(options.DataFolder);
            using var world = new World(Random.Shared.Next()) { Preferences = PreferenceStore.Open(options.DataFolder) };
            using var graphics = new GlGraphics(window, world.Display);
            world.Graphics = graphics;
            Describe(world, window);
            return Loop(options, world, window, prelude, setUp);
        }
        catch (Exception fault) when (fault is HostException or ConfigurationException)
        {
            Console.Error.WriteLine(OutsideText.AsLine(fault.Message));
            return FailureExitCode;
        }
    }

    /// <summary>
    /// Ends the process after a while, whatever holds up its main thread; from any thread, once the world has been asked to
    /// exit. That never leaves the preferences half written: they go to a draft, which is renamed.
    /// </summary>
    public static void EndUnlessClosed(int exitCode) => new Thread(() =>
    {
        Thread.Sleep(LongestClosingInMilliseconds);
        Environment.Exit(exitCode);
    })
    { IsBackground = true, Name = "Closing backstop" }.Start();

    static int Loop<T>(HostOptions options, World world, GlWindow window, Task<T> prelude, Action<World, T> setUp)
    {
        var display = new WindowDisplay(window, world.Display, options.WindowSize);
        using var events = new EventPump(world, display);
        var opener = AddressOpener.OfThisSystem();
        (world.Device.ProductName, world.Device.OpenAddress) = (options.Title, opener.Open);
        while (!((IAsyncResult)prelude).AsyncWaitHandle.WaitOne(PreludePoll))
        {
            events.Pump();
            if (world.ExitCode is { } early) return early;
        }
        setUp(world, prelude.GetAwaiter().GetResult());

        var pacer = new FramePacer();
        using var audio = new AudioOutput(world.Audio);
        for (events.Pump(); world.ExitCode is null; events.Pump())
        {
            if (display.IsOutOfSight)
            {
                EventPump.WaitForEvent();
                pacer.Restart();
                continue;
            }

            display.Report();
            world.Step(pacer.BeginFrame());
            display.Present();
            if (world.Time.Frame == 1 && options.Icon is not null) display.SetIcon(options.Icon());
            audio.TopUp(world.Time.RealDelta);
            opener.ReportFailures();
            pacer.SleepUntilNextFrame(display.FrameRate);
        }
        return world.ExitCode.Value;
    }

    static void Describe(World world, GlWindow window)
    {
        var device = world.Device;
        device.Platform = OperatingSystem.IsWindows() ? RuntimePlatform.Windows
            : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
            : RuntimePlatform.Linux;
        device.SystemMemory = SDL_GetSystemRAM();
        device.VideoMemory = window.IsSoftware ? SoftwareVideoMemory : HardwareVideoMemory;
        device.Id = Environment.MachineName;
        device.LocalTime = () => DateTime.Now;

        var readHeap = device.ReadMemoryUse;
        device.ReadMemoryUse = () => readHeap() with { Graphics = GlGraphics.MemorySize };

        if (window.IsSoftware) world.Quality.LevelIndex = 0;
        Log.Info($"Drawing with {window.RendererName} on {SDL_GetCurrentVideoDriver()}.");
    }
}
