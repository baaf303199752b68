namespace Varnicle.Tests;

/// <summary>A drawing that runs too long or swells the process ends the program, once.</summary>
public sealed class PictureWatchTests : IDisposable
{
    const string Path = "levels/02-dash/picture.svg";
    const long Megabyte = 1 << 20;

    readonly ManualResetEventSlim letGo = new();
    readonly RecordedWatch recorded;
    double now;
    int begun;
    long memory = 400 * Megabyte;

    public PictureWatchTests() => recorded = new(new(() => Volatile.Read(ref now), () => memory));

    public void Dispose() => letGo.Set();

    /// <summary>
    /// Seconds after the drawing begins, the memory when it began and the memory then, with whether the program is ended. The
    /// game may stand high already, with a large display or a graphics driver that holds much: what counts is what it gains.
    /// </summary>
    [Theory]
    [InlineData(PictureWatch.Deadline - 0.01, 400, 700, false)]
    [InlineData(PictureWatch.Deadline, 400, 700, true)]
    [InlineData(1, 400, 719, false)]
    [InlineData(1, 400, 721, true)]
    [InlineData(1, 1500, 1800, false)]
    [InlineData(1, 1500, 1821, true)]
    public async Task AHeldDrawingIsRefusedPastItsDeadlineOrItsMemory(double seconds, long megabytesBefore, long megabytes, bool isEnded)
    {
        memory = megabytesBefore * Megabyte;
        var drawing = Hold();
        now += seconds;
        memory = megabytes * Megabyte;
        recorded.Watch.Check();
        recorded.Watch.Check();

        Assert.Equal(isEnded ? [$"{Path} {Drawing.TooSlowToDraw}."] : [], recorded.Endings);
        letGo.Set();
        Assert.Equal(1, await drawing);
    }

    [Fact]
    public async Task NothingIsWatchedBeforeADrawingBeginsOrAfterItEnds()
    {
        memory = 2000 * Megabyte;
        recorded.Watch.Check();

        letGo.Set();
        await Hold();
        now += PictureWatch.Deadline * 10;
        recorded.Watch.Check();

        Assert.Empty(recorded.Endings);
    }

    [Fact]
    public void TheWatchLooksByItselfAndEndsTheProgramOnceForEveryWayOfRefusing()
    {
        Hold();
        Hold();
        now += PictureWatch.Deadline;
        Assert.True(SpinWait.SpinUntil(() => recorded.Endings.Length > 0, RecordedWatch.Patience), "The watch never looked.");

        recorded.Watch.Refuse(new(Path, Drawing.TooSlowToDraw));
        recorded.Watch.Check();
        Assert.Single(recorded.Endings);
    }

    [Fact]
    public async Task NoMoreThanTheWatchsThreadsDrawAtOnce()
    {
        int drawing = 0, most = 0;
        var parts = Enumerable.Range(0, PictureWatch.DrawingThreads * 3).Select(_ => recorded.Watch.Draw(Path, pen => pen.Draw(() =>
        {
            int now = Interlocked.Increment(ref drawing);
            InterlockedMax(ref most, now);
            letGo.Wait();
            Interlocked.Decrement(ref drawing);
            return 0;
        }))).ToArray();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref drawing) == PictureWatch.DrawingThreads, RecordedWatch.Patience));

        // Time for any other thread to join in, if one could.
        Thread.Sleep(100);
        letGo.Set();
        await Task.WhenAll(parts);
        Assert.Equal(PictureWatch.DrawingThreads, most);
    }

    /// <summary>Begins a drawing that goes on until it is let go.</summary>
    Task<int> Hold()
    {
        int before = Volatile.Read(ref begun);
        var drawing = recorded.Watch.Draw(Path, pen => pen.Draw(() =>
        {
            Interlocked.Increment(ref begun);
            letGo.Wait();
            return 1;
        }));
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref begun) > before, RecordedWatch.Patience), "The drawing never began.");
        return drawing;
    }

    static void InterlockedMax(ref int most, int value)
    {
        for (int seen = most; value > seen; seen = most)
            if (Interlocked.CompareExchange(ref most, value, seen) == seen) return;
    }
}
