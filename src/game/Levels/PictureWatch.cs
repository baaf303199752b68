namespace Varnicle;

/// <summary>
/// The one bound on what a level's picture costs to draw. The SVG library cannot be stopped halfway through a drawing, so a
/// picture that draws for too long, or swells the process while it draws, ends the program with the sentence of a picture that
/// would take too long to draw, whether or not its level is wanted yet. Pictures are drawn by a few threads at most, so that the
/// time that one may take also bounds the processor time that it may take.
/// </summary>
/// <param name="end">Ends the program with a picture's sentence. Called once at most, from any thread.</param>
/// <param name="deadline">Seconds from when a picture begins to be read until it must be drawn.</param>
public sealed class PictureWatch(
    Action<ContentException> end, PictureWatch.Surroundings surroundings, double deadline = PictureWatch.Deadline)
{
    /// <summary>
    /// The game's deadline, in seconds. Our fullest picture takes 0.2 s on the machine of the benchmarks, and the first is begun
    /// during the splash and the others while the level before is played, so a machine many times slower still draws ours long
    /// before this.
    /// </summary>
    public const double Deadline = 5;

    /// <summary>
    /// Threads that draw pictures at once: times <see cref="Deadline"/>, the processor time that a picture may take.
    /// On two, our slowest picture takes half as long again as with a thread for each of its groups, and is still drawn
    /// long before it is wanted.
    /// </summary>
    public const int DrawingThreads = 2;

    /// <summary>
    /// Bytes of memory that the process may gain while pictures are drawn, above what it held when the earliest of them
    /// began. Drawing ours adds 30 MB at most, and 70 MB with what the game itself takes on while the first is drawn during
    /// the splash; the game stands at 190 MB then, 360 to 430 MB later and about 620 MB after two hundred levels in a row. A
    /// hostile drawing has grown by 100 to 250 MB a second: seen within <see cref="Interval"/> and closed within a frame or two,
    /// it stays under 1 GB. Counted from the start of the drawing rather than from nothing, so that a machine whose graphics
    /// driver holds much of the process's memory never has our own pictures refused.
    /// </summary>
    public const long MemoryAllowance = 320L << 20;

    /// <summary>Milliseconds between looks, while anything is drawn.</summary>
    const int Interval = 10;

    readonly SemaphoreSlim threads = new(DrawingThreads);
    readonly List<Pen> drawing = [];
    bool isWatching;
    int hasEnded;

    /// <summary>What the watch reads beyond the world.</summary>
    /// <param name="Clock">Seconds. It must go on whatever the main thread does.</param>
    /// <param name="ResidentBytes">The memory that the whole process holds; 0 where it cannot be told.</param>
    public sealed record Surroundings(Func<double> Clock, Func<long> ResidentBytes);

    /// <summary>Draws one picture, each part given to it by <see cref="Pen.Draw"/>. Its time begins with the first part.</summary>
    public async Task<T> Draw<T>(string path, Func<Pen, Task<T>> parts)
    {
        var pen = new Pen(this, path);
        try
        {
            return await parts(pen).ConfigureAwait(false);
        }
        finally
        {
            lock (drawing) drawing.Remove(pen);
        }
    }

    /// <summary>Ends the program with the sentence, unless something has already ended it.</summary>
    public void Refuse(ContentException fault)
    {
        if (Interlocked.Exchange(ref hasEnded, 1) == 0) end(fault);
    }

    /// <summary>One look at what is drawn: the watch takes one every few milliseconds while anything is.</summary>
    public void Check()
    {
        double now = surroundings.Clock();
        Pen? first;
        long least;
        lock (drawing)
        {
            first = drawing.MinBy(pen => pen.Begun);
            if (first is null) return;
            least = drawing.Min(pen => pen.ResidentAtBegin);
        }

        if (now - first.Begun >= deadline || surroundings.ResidentBytes() - least > MemoryAllowance)
            Refuse(new ContentException(first.Path, Drawing.TooSlowToDraw));
    }

    void Begin(Pen pen)
    {
        lock (drawing)
        {
            if (pen.Begun is not double.PositiveInfinity) return;

            pen.Begun = surroundings.Clock();
            pen.ResidentAtBegin = surroundings.ResidentBytes();
            drawing.Add(pen);
            if (isWatching) return;

            isWatching = true;
            new Thread(Watch) { IsBackground = true, Name = "Picture watch" }.Start();
        }
    }

    void Watch()
    {
        while (hasEnded == 0)
        {
            Thread.Sleep(Interval);
            lock (drawing)
            {
                if (drawing.Count == 0)
                {
                    isWatching = false;
                    return;
                }
            }
            Check();
        }
    }

    /// <summary>Draws the parts of one picture, each on one of the watch's threads as soon as one is free.</summary>
    public sealed class Pen
    {
        readonly PictureWatch watch;

        internal Pen(PictureWatch watch, string path) => (this.watch, Path) = (watch, path);

        public string Path { get; }

        /// <summary>In seconds on the watch's clock; infinite until the first part is begun.</summary>
        internal double Begun { get; set; } = double.PositiveInfinity;

        /// <summary>Bytes that the process held when the first part was begun.</summary>
        internal long ResidentAtBegin { get; set; }

        public Task<T> Draw<T>(Func<T> part) => Task.Run(async () =>
        {
            await watch.threads.WaitAsync().ConfigureAwait(false);
            try
            {
                watch.Begin(this);
                return part();
            }
            finally
            {
                watch.threads.Release();
            }
        });
    }
}
