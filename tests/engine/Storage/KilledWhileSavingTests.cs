/*
 * Starts the saver program fifty times on one folder, kills it after a short pseudo-random wait,
 * and checks that the stored preferences are whole and no older than the last save it printed. The
 * folder is kept between rounds, so each saver starts from what the previous kill left. Afterwards
 * only drafts may lie beside the store's file, and opening the store removes them once they are
 * back-dated.
 */
using System.Globalization;

namespace Kestrune.Engine.Tests;

public sealed class KilledWhileSavingTests
{
    const int Kills = 50;
    const int LongestLifeInMilliseconds = 20;

    [Fact]
    public void EveryKillLeavesTheLastSaveOrTheNextOneWhole()
    {
        using var folder = new ScratchFolder();
        var random = new RandomSource(1);

        for (int kill = 0; kill < Kills; kill++)
        {
            using var saver = RunningProgram.Dotnet("Kestrune.Testing.Saver", [folder.Root]);
            saver.WaitUntil("it has saved", () => saver.Output.Length > 0);
            Thread.Sleep(random.Range(0, LongestLifeInMilliseconds));
            saver.Kill();

            var stored = PreferenceStore.Open(folder.Root);
            int level = stored.GetInt(Saver.LevelKey);
            // A kill can fall between a save and its printed line, so after a printed 7 the file
            // may hold 7 or 8.
            int lastSaved = int.Parse(saver.Output.TrimEnd().Split('\n')[^1], CultureInfo.InvariantCulture);
            Assert.InRange(level, lastSaved, lastSaved + 1);
            Assert.Equal(Saver.NotesOn(level), stored.GetString(Saver.NotesKey));
        }

        // A kill leaves a draft at most, which a start removes once it is too old to be another copy's save.
        string[] drafts = [.. Directory.GetFileSystemEntries(folder.Root).Where(entry => entry != folder["prefs.json"])];
        Assert.All(drafts, draft => Assert.Matches(@"prefs\.json\.[0-9a-f]{16}\.tmp$", draft));
        Assert.InRange(drafts.Length, 0, Kills);
        foreach (string draft in drafts) File.SetLastWriteTimeUtc(draft, DateTime.UtcNow.AddMinutes(-2));
        PreferenceStore.Open(folder.Root);
        Assert.Equal([folder["prefs.json"]], Directory.GetFileSystemEntries(folder.Root));
    }
}
