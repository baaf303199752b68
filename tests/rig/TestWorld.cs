using Xunit;

namespace Kestrune.Testing;

/// <summary>
/// A fresh headless world that a test steps frame by frame. Disposing it fails the test if an error was logged that the test
/// did not expect.
/// </summary>
public partial class TestWorld : IDisposable
{
    readonly List<LogEntry> log = [];
    readonly List<LogEntry> unexpectedErrors = [];

    public TestWorld(int seed = 1)
    {
        World = new(seed);
        ResetFramework();
        Log.Written += Record;
    }

    public World World { get; }

    public InputState Input => World.Input;

    /// <summary>The length of each frame, in seconds.</summary>
    public float FrameTime { get; set; } = 1 / 60f;

    public IReadOnlyList<LogEntry> LogEntries => log;

    public IEnumerable<string> LogLines => log.Select(entry => entry.Message);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds, and returns the number of frames that took.</summary>
    public int StepUntil(string what, Func<bool> condition, int maxFrames = 600)
    {
        for (int frames = 0; ; frames++)
        {
            if (condition()) return frames;
            if (frames == maxFrames) Assert.Fail($"Waited {maxFrames} frames in vain until {what}. {DescribeErrors()}");
            Step();
        }
    }

    /// <summary>Asserts that an error with this in its text has been logged, and forgives it.</summary>
    public LogEntry ExpectError(string part)
    {
        int index = unexpectedErrors.FindIndex(entry => entry.Message.Contains(part, StringComparison.Ordinal));
        Assert.True(index >= 0, $"No error with \"{part}\" was logged. {DescribeErrors()}");

        var error = unexpectedErrors[index];
        unexpectedErrors.RemoveAt(index);
        return error;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        World.Dispose();
        Log.Written -= Record;
        Log.IsTracing = false;
        if (unexpectedErrors.Count > 0) Assert.Fail(DescribeErrors());
    }

    // A line may come from another thread, such as a watch that ends the program.
    void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
            if (entry.Level == LogLevel.Error) unexpectedErrors.Add(entry);
        }
    }

    string DescribeErrors() =>
        string.Concat(unexpectedErrors.Select(error => $"\nLogged error: {error.Message}\n{error.Exception}"));
}
