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
            int lastSaved = int.Parse(saver.Output.TrimEnd().Split('\n')[^1], CultureInfo.InvariantCulture);
            Assert.InRange(level, lastSaved, lastSaved + 1);
            Assert.Equal(Saver.NotesOn(level), stored.GetString(Saver.NotesKey));
        }

        // Each start removes the draft that the kill before it may have left.
        Assert.Equal([folder["prefs.json"]], Directory.GetFileSystemEntries(folder.Root));
    }
}
