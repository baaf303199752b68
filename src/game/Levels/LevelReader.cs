using HintClosings = Kestrune.Varnicle.DabroBoardLayers_Layer.HintClosings;

namespace Varnicle;

/// <summary>Reads and checks the levels' folders. Of a picture it only makes sure that the file is there.</summary>
public static class LevelReader
{
    const string LevelFile = "level.json";
    const string PictureFile = "picture.svg";

    /// <summary>The score report has room for no more.</summary>
    const int MostLayers = 4;

    /// <summary>Every level, in the order of the numbers that their folders' names begin with.</summary>
    public static LevelData[] ReadAll(string levelsFolder)
    {
        var folders = Directory.Exists(levelsFolder) ? Directory.GetDirectories(levelsFolder) : [];
        if (folders.Length == 0) throw new ContentException(levelsFolder, "holds no levels");

        // Progress is stored as a place in this list, so a gap would silently move the player to another level.
        var byNumber = folders.ToLookup(NumberOf);
        if (byNumber[null].FirstOrDefault() is { } stray) throw new ContentException(stray, "is not named like \"07-duckling\"");

        return [.. Enumerable.Range(1, folders.Length).Select(number => byNumber[number].ToArray() switch
        {
            [var folder] => Read(folder),
            [] => throw new ContentException(levelsFolder, $"has no folder for level {number}"),
            _ => throw new ContentException(levelsFolder, $"has more than one folder for level {number}"),
        })];
    }

    /// <summary>
    /// Whatever goes wrong is a <see cref="ContentException"/> that names the file. One that the checks below did not foresee
    /// is a fault of this reader's own, and is kept as the cause.
    /// </summary>
    public static LevelData Read(string folder)
    {
        string levelPath = Path.Combine(folder, LevelFile);
        try
        {
            return Read(folder, JsonRecord.Load(levelPath));
        }
        catch (Exception fault) when (fault is not ContentException)
        {
            throw new ContentException(levelPath, "cannot be read as a level", fault);
        }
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
