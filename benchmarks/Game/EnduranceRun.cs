using Varnicle;
using Varnicle.Testing;

namespace Kestrune.Benchmarks;

/// <summary>Two hundred levels in a row with the real renderer. It measures what is left behind, not time.</summary>
public static class EnduranceRun
{
    const int Levels = 200;
    const double Megabyte = 1 << 20;

    /// <summary>Prints a row for each pass through the levels. Returns false if something has piled up.</summary>
    public static bool Run()
    {
        using var game = PlayedGame.Drawn(size: new(360, 640));
        var marathon = new Marathon(game);

        // The first pass runs on into the second lap by as much as it takes for every pass to end on the same level.
        int lap = game.Levels.Count - Tuning.LoopFirstLevelIndex;
        int firstPass = game.Levels.Count + (Levels - game.Levels.Count) % lap;

        Console.WriteLine("| Levels | Managed MB | Objects | GPU textures | GPU buffers | GPU MB | Process MB |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|");
        var first = Pass(marathon, firstPass);
        var last = first;
        while (marathon.LevelsPlayed < Levels) last = Pass(marathon, lap);

        string[] growth = [.. last.GrowthSince(first, Marathon.Allowance)];
        Console.WriteLine(growth.Length == 0 ? "Nothing has piled up." : string.Join('\n', growth));
        return growth.Length == 0;
    }

    // The process's size shows native leaks as a trend, but swings too much with the allocators' moods to be held to a limit.
    static Census Pass(Marathon marathon, int levels)
    {
        var census = marathon.Play(levels);
        FormattableString[] cells =
        [
            $"{marathon.LevelsPlayed}", $"{census.ManagedBytes / Megabyte:F1}", $"{census.Objects}", $"{census.GpuTextures}",
            $"{census.GpuBuffers}", $"{census.GpuBytes / Megabyte:F1}", $"{Environment.WorkingSet / Megabyte:F0}",
        ];
        Console.WriteLine($"| {string.Join(" | ", cells.Select(FormattableString.Invariant))} |");
        return census;
    }
}
