namespace Kestrune.Testing;

/// <summary>
/// A program to be killed. It goes on from the progress stored in a folder, a level a frame, and prints each level once its
/// frame has saved it.
/// </summary>
public static class Saver
{
    public const string LevelKey = "Level", NotesKey = "Notes";

    /// <summary>Too long for one write, so that a kill can fall between two.</summary>
    const int NotesLength = 100_000;

    /// <summary>It must not outlive a test run that was itself killed.</summary>
    const int MostFrames = 100_000;

    public static string NotesOn(int level) => new((char)('a' + level % 26), NotesLength);

    static void Main(string[] args)
    {
        using var world = new World { Preferences = PreferenceStore.Open(args[0]) };
        while (world.Time.Frame < MostFrames)
        {
            int level = world.Preferences.GetInt(LevelKey) + 1;
            world.Preferences.SetInt(LevelKey, level);
            world.Preferences.SetString(NotesKey, NotesOn(level));
            world.Step(0);
            Console.WriteLine(level);
        }
    }
}
