namespace Varnicle;

/// <summary>
/// Hands out the levels' pictures. It holds two at most: the present level's, for a replay, and the next one's, which is drawn
/// while the present level is played. The game never waits here: it asks whether a picture is ready, and goes on drawing
/// frames until it is.
/// </summary>
/// <param name="size">Pixels along a side.</param>
/// <param name="clock">The world's. The patience with a picture is counted on it.</param>
/// <param name="watch">Bounds each drawing, and ends the program for a picture that is refused.</param>
/// <param name="draw">Left unset, <see cref="PictureArt.Draw"/>.</param>
public sealed class PictureSupply(
    IReadOnlyList<LevelData> levels, int size, Clock clock, PictureWatch watch, PictureSupply.Drawer? draw = null)
{
    /// <summary>
    /// Seconds for which the game waits for a picture that it wants, before it gives up on it. On the machine of the
    /// benchmarks our fullest picture takes 0.2 s, and the price refuses at once a picture that would take about 5 s or more;
    /// ours are begun long before they are wanted: the first while the splash shows, the others while the level before is
    /// played. So a machine ten times slower still has ours in time, and a level that keeps the game waiting this long begins,
    /// or stops the program, at most two seconds after ours would have begun.
    /// </summary>
    public const double Patience = 2;

    /// <summary>Starts drawing a level's picture, on the watch's threads, and returns at once.</summary>
    public delegate Task<PictureArt> Drawer(LevelData level, int size, PictureWatch watch);

    readonly Drawer draw = draw ?? PictureArt.Draw;
    Job? present, upcoming;

    public int Size => size;

    /// <summary>Starts drawing the picture that will be taken next, and does not wait for it.</summary>
    public void Prepare(LevelData level) => upcoming = JobFor(level);

    /// <summary>
    /// Whether <see cref="Take"/> would hand the picture over at once: it is drawn, or broken, or past its patience. Starts
    /// drawing it if nothing has.
    /// </summary>
    public bool IsReady(LevelData level)
    {
        var job = JobFor(level);
        if (job != present) upcoming = job;
        job.WantedSince ??= clock.RealNow;
        return job.Art.IsCompleted || IsOverdue(job);
    }

    /// <summary>
    /// Waits for the picture only when asked before it is ready. A broken one, or one past its patience, throws only here, in
    /// its own turn.
    /// </summary>
    public PictureArt Take(LevelData level)
    {
        present = JobFor(level);
        if (!present.Art.IsCompleted && IsOverdue(present))
            throw new ContentException(level.PicturePath, Drawing.TooSlowToDraw);

        var art = present.Art.GetAwaiter().GetResult();
        Prepare(After(level));
        return art;
    }

    /// <summary>Ends the program with the picture's sentence, once, however many ways it is refused.</summary>
    public void Refuse(ContentException fault) => watch.Refuse(fault);

    bool IsOverdue(Job job) => clock.RealNow - job.WantedSince >= Patience;

    Job JobFor(LevelData level) =>
        present?.Level == level ? present
        : upcoming?.Level == level ? upcoming
        : new(level, draw(level, size, watch));

    LevelData After(LevelData level) =>
        levels.SkipWhile(other => other != level).ElementAtOrDefault(1)
        ?? levels.ElementAtOrDefault(Tuning.LoopFirstLevelIndex)
        ?? levels[0];

    sealed class Job(LevelData level, Task<PictureArt> art)
    {
        public LevelData Level => level;

        public Task<PictureArt> Art => art;

        /// <summary>Since when the game has waited for it, in seconds on the world's clock.</summary>
        public double? WantedSince { get; set; }
    }
}
