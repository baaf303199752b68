namespace Varnicle;

/// <summary>Hands out the levels' pictures, and draws the one that comes next while the present level is played.</summary>
/// <param name="size">Pixels along a side.</param>
public sealed class PictureSupply(IReadOnlyList<LevelData> levels, int size)
{
    (LevelData Level, Task<PictureArt> Art)? upcoming;

    public int Size => size;

    /// <summary>Waits for the picture if it is not ready. The fault of a broken one surfaces only here, in its own turn.</summary>
    public PictureArt Take(LevelData level)
    {
        var art = (upcoming?.Level == level ? upcoming.Value.Art : PictureArt.Draw(level, size)).GetAwaiter().GetResult();

        var next = After(level);
        if (upcoming?.Level != next) upcoming = (next, PictureArt.Draw(next, size));
        return art;
    }

    LevelData After(LevelData level) =>
        levels.SkipWhile(other => other != level).ElementAtOrDefault(1)
        ?? levels.ElementAtOrDefault(Tuning.LoopFirstLevelIndex)
        ?? levels[0];
}
