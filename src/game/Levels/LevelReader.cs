using HintClosings = Kestrune.Varnicle.DabroBoardLayers_Layer.HintClosings;

namespace Varnicle;

/// <summary>Reads and checks the levels' folders. Of a picture it only makes sure that the file is there.</summary>
public static class LevelReader
{
    const string LevelFile = "level.json";
    const string PictureFile = "picture.svg";

    /// <summary>The score report has room for no more.</summary>
    const int MostLayers = 4;

    /// <summary>
    /// Every level is read and built before the first begins, so their number and their files' size bound the start. At these
    /// bounds, with each level as dear to read and build as the rules allow, the first level begins within a second of when
    /// ours would. Ours are 30, of at most 4.3 KB.
    /// </summary>
    public const int MostLevels = 100, MostLevelBytes = 64 * TextFile.Kilobyte;

    /// <summary>
    /// Of any kind in the levels' folder. Files beside the levels, such as a README, are passed over, but only after they have
    /// been listed, and a folder may hold millions.
    /// </summary>
    public const int MostEntries = 1000;

    /// <summary>Every level, in the order of the numbers that their folders' names begin with.</summary>
    public static LevelData[] ReadAll(string levelsFolder)
    {
        var folders = LevelFolders(levelsFolder);
        if (folders.Count == 0) throw new ContentException(levelsFolder, "holds no levels");

        // Progress is stored as a place in this list, so a gap would silently move the player to another level.
        var byNumber = folders.ToLookup(NumberOf);
        if (byNumber[null].FirstOrDefault() is { } stray) throw new ContentException(stray, "is not named like \"07-duckling\"");

        return [.. Enumerable.Range(1, folders.Count).Select(number => byNumber[number].ToArray() switch
        {
            [var folder] => Read(folder),
            [] => throw new ContentException(levelsFolder, $"has no folder for level {number}"),
            _ => throw new ContentException(levelsFolder, $"has more than one folder for level {number}"),
        })];
    }

    /// <summary>The folders in the levels' folder, listed no further than the bounds.</summary>
    static List<string> LevelFolders(string levelsFolder)
    {
        List<string> folders = [];
        if (!Directory.Exists(levelsFolder)) return folders;

        int entries = 0;
        try
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(levelsFolder))
            {
                if (++entries > MostEntries) throw new ContentException(levelsFolder, $"holds more than {MostEntries} entries");
                if (!Directory.Exists(entry)) continue;

                folders.Add(entry);
                if (folders.Count > MostLevels) throw new ContentException(levelsFolder, $"holds more than {MostLevels} levels");
            }
        }
        catch (Exception trouble) when (trouble is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(levelsFolder, "cannot be read", trouble);
        }
        return folders;
    }

    /// <summary>
    /// Whatever goes wrong is a <see cref="ContentException"/> that names the file. One that the checks below did not foresee
    /// is a fault of this reader's own, and is kept as the cause.
    /// </summary>
    public static LevelData Read(string folder)
    {
        string levelPath = Path.Combine(folder, LevelFile);
        return ContentException.Guard(
            levelPath, "cannot be read as a level", () => Read(folder, JsonRecord.Load(levelPath, MostLevelBytes)));
    }

    static LevelData Read(string folder, JsonRecord level)
    {
        level.AllowOnly("begin", "praise", "layers");

        LayerData[] layers = [.. level.Records("layers", "layer").Select(ReadLayer)];
        if (layers.Length > MostLayers) throw level.Fault($"has more than {MostLayers} layers");

        string picturePath = Path.Combine(folder, PictureFile);
        ContentFolder.RequireFile(picturePath);
        string? praise = level.Has("praise") ? ShownText(level, "praise") : null;
        return new(Path.GetFileName(folder), picturePath, ShownText(level, "begin"), praise, layers);
    }

    static string ShownText(JsonRecord record, string key)
    {
        string text = record.Text(key);
        int cost = CardText.Cost(text);
        if (cost <= CardText.Most) return text;

        throw record.FaultAt(key, $"has a \"{key}\" longer than a card shows ({cost} where {CardText.Most} fit)");
    }

    static int? NumberOf(string folder) => int.TryParse(Path.GetFileName(folder).Split('-')[0], out int number) ? number : null;

    static LayerData ReadLayer(JsonRecord layer)
    {
        layer.AllowOnly("group", "target", "needed", "hint", "table");

        var target = layer.Choice<Paint>("target", "paint");
        if (target is Paint.Clear or Paint.Black) throw layer.Fault("has black or clear as the target");

        var table = TableLayout.Parse(layer.Texts("table"), layer.Fault);
        int needed = layer.Count("needed");
        if (needed > table.Dabs.Count) throw layer.Fault($"needs {needed} dabs but has only {table.Dabs.Count}");

        return new(layer.Text("group"), target, needed, table, layer.Has("hint") ? ReadHint(layer.Record("hint")) : null);
    }

    static HintData ReadHint(JsonRecord hint)
    {
        hint.AllowOnly("text", "shows", "until");
        return new(
            ShownText(hint, "text"),
            hint.Has("shows") ? hint.Choice<Tutorial>("shows", "tutorial") : null,
            hint.Has("until") ? hint.Choice<HintClosings>("until", "end of a hint") : HintClosings.ControlOnUI);
    }
}
