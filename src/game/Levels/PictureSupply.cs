namespace Varnicle;

/// <summary>
/// Hands out the levels' pictures. It holds two at most: the present level's, for a replay, and the next one's, which is drawn
/// while the present level is played.
/// </summary>
/// <param name="size">Pixels along a side.</param>
public sealed class PictureSupply(IReadOnlyList<LevelData> levels, int size)
{
    Job? present, upcoming;

    public int Size => size;

    /// <summary>Starts drawing the picture that will be taken next, and does not wait for it.</summary>
    public void Prepare(LevelData level) => upcoming = JobFor(level);

    /// <summary>Waits for the picture if it is not ready. A broken one throws only here, in its own turn.</summary>
    public PictureArt Take(LevelData level)
    {
        present = JobFor(level);
        var art = present.Art.GetAwaiter().GetResult();
        Prepare(After(level));
        return art;
    }

    Job JobFor(LevelData level) =>
        present?.Level == level ? present
        : upcoming?.Level == level ? upcoming
        : new(level, PictureArt.Draw(level, size));

    LevelData After(LevelData level) =>
        levels.SkipWhile(other => other != level).ElementAtOrDefault(1)
        ?? levels.ElementAtOrDefault(Tuning.LoopFirstLevelIndex)
        ?? levels[0];

    sealed record Job(LevelData Level, Task<PictureArt> Art);
}
