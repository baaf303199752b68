namespace Varnicle;

/// <summary>
/// Hands out the levels' pictures. It holds two at most: the present level's, for a replay, and the next one's, which is drawn
/// while the present level is played. Nothing here waits: the game asks whether a picture is ready, and goes on drawing frames
/// until it is.
/// </summary>
/// <param name="size">Pixels along a side.</param>
/// <param name="clock">The world's. A picture's patience is counted on it.</param>
/// <param name="draw">Left unset, <see cref="PictureArt.Draw"/>.</param>
public sealed class PictureSupply(IReadOnlyList<LevelData> levels, int size, Clock clock, PictureSupply.Drawer? draw = null)
{
    /// <summary>
    /// Seconds from the start of a picture's drawing after which it is given up on. Our fullest picture takes 0.2 s here, and
    /// the slowest that the rules let through 1.3 s; a machine several times slower still finishes ours well inside this, and
    /// a level refused at this point stops the program about two seconds after the level would have begun.
    /// </summary>
    public const double Patience = 4;

    /// <summary>Starts drawing a level's picture, on other threads, and returns at once.</summary>
    public delegate Task<PictureArt> Drawer(LevelData level, int size);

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
            throw new ContentException(level.PicturePath, "would take too long to draw");

        var art = present.Art.GetAwaiter().GetResult();
        Prepare(After(level));
        return art;
    }

    bool IsOverdue(Job job) => clock.RealNow - job.Start >= Patience;

    Job JobFor(LevelData level) =>
        present?.Level == level ? present
        : upcoming?.Level == level ? upcoming
        : new(level, draw(level, size), clock.RealNow);

    LevelData After(LevelData level) =>
        levels.SkipWhile(other => other != level).ElementAtOrDefault(1)
        ?? levels.ElementAtOrDefault(Tuning.LoopFirstLevelIndex)
        ?? levels[0];

    /// <param name="Start">When the drawing began, in seconds on the world's clock.</param>
    sealed record Job(LevelData Level, Task<PictureArt> Art, double Start);
}
