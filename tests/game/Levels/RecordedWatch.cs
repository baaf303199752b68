using System.Diagnostics;

namespace Varnicle.Tests;

/// <summary>A picture watch that keeps the sentences that it would end the program with.</summary>
sealed class RecordedWatch
{
    /// <summary>For what the watch or one of its threads should do soon, on a machine that may be busy.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly List<string> endings = [];

    public RecordedWatch(PictureWatch.Surroundings surroundings, double deadline = PictureWatch.Deadline) =>
        Watch = new(End, surroundings, deadline);

    /// <summary>On a real clock that starts now; the memory is not weighed.</summary>
    public static RecordedWatch OnRealClock(double deadline)
    {
        long start = Stopwatch.GetTimestamp();
        return new(new(() => Stopwatch.GetElapsedTime(start).TotalSeconds, () => 0), deadline);
    }

    public PictureWatch Watch { get; }

    public string[] Endings
    {
        get
        {
            lock (endings) return [.. endings];
        }
    }

    void End(ContentException fault)
    {
        lock (endings) endings.Add(fault.Message);
    }
}
