namespace Varnicle;

/// <summary>
/// Hands out the levels' pictures. It holds two at most: the present level's, for a replay, and the next one's, which is drawn
/// while the present level is played. The game never waits here: it asks whether a picture is ready, and goes on drawing
/// frames until it is, for as long as the watch lets the drawing go on.
/// </summary>
/// <param name="size">Pixels along a side.</param>
/// <param name="watch">Bounds each drawing, and ends the program for a picture that is refused.</param>
/// <param name="draw">Left unset, <see cref="PictureArt.Draw"/>.</param>
public sealed class PictureSupply(
    IReadOnlyList<LevelData> levels, int size, PictureWatch watch, PictureSupply.Drawer? draw = null)
{
    /// <summary>Starts drawing a level's picture, on the watch's threads, and returns at once.</summary>
    public delegate Task<PictureArt> Drawer(LevelData level, int size, PictureWatch watch);

    readonly Drawer draw = draw ?? PictureArt.Draw;
    Job? present, upcoming;

    public int Size => size;

    /// <summary>Starts drawing the picture that will be taken next, and does not wait for it.</summary>
    public void Prepare(LevelData level) => upcoming = JobFor(level);

    /// <summary>Whether <see cref="Take"/> would hand the picture over at once, drawn or broken. Starts it if need be.</summary>
    public bool IsReady(LevelData level)
    {
        var job = JobFor(level);
        if (job != present) upcoming = job;
        return job.Art.IsCompleted;
    }

    /// <summary>Waits for the picture only when asked before it is ready. A broken one throws only here, in its turn.</summary>
    public PictureArt Take(LevelData level)
    {
        present = JobFor(level);
        var art = present.Art.GetAwaiter().GetResult();
        Prepare(After(level));
        return art;
    }

    /// <summary>Ends the program with the picture's sentence, once, however many ways it is refused.</summary>
    public void Refuse(ContentException fault) => watch.Refuse(fault);

    Job JobFor(LevelData level) =>
        present?.Level == level ? present
        : upcoming?.Level == level ? upcoming
        : new(level, draw(level, size, watch));

    LevelData After(LevelData level) =>
        levels.SkipWhile(other => other != level).ElementAtOrDefault(1)
        ?? levels.ElementAtOrDefault(Tuning.LoopFirstLevelIndex)
        ?? levels[0];

    sealed record Job(LevelData Level, Task<PictureArt> Art);
}
