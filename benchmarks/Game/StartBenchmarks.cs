namespace Kestrune.Benchmarks;

/// <summary>The real program, in a real window with software OpenGL.</summary>
public class StartBenchmarks
{
    VirtualDesktop desktop = null!;
    RunningProgram? program;

    [GlobalSetup]
    public void OpenDesktop() => desktop = new(600, 1100);

    [IterationCleanup]
    public void EndProgram() => program?.Dispose();

    [GlobalCleanup]
    public void CloseDesktop() => desktop.Dispose();

    /// <summary>From starting the process until the splash lights up the black desktop.</summary>
    [Benchmark]
    public void ShowTheSplash()
    {
        program = desktop.Start("Varnicle", []);
        program.WaitUntil("the splash shows", () => Screenshot.Brightness(desktop.Photograph(new(300, 200, 1, 1))[0, 0]) > 0.5f);
    }
}
