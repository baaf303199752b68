using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>
/// The file behind a preference store. Whatever happens to the process, it holds the old values or the new ones.
/// </summary>
sealed class PreferenceFile(string folder)
{
    readonly string path = Path.Combine(folder, "prefs.json");
    bool isUnreadableFileInPlace;

    /// <summary>The latest write failed.</summary>
    public bool IsBehind { get; private set; }

    public Dictionary<string, object> Read()
    {
        try
        {
            return Path.Exists(path) ? PreferenceFormat.Parse(TextFile.Read(path, PreferenceFormat.MostBytes)) : [];
        }
        catch (Exception trouble) when (trouble is JsonException || UserFolder.IsFileTrouble(trouble))
        {
            isUnreadableFileInPlace = true;
            Log.Warning($"The preferences in {path} cannot be read, so the defaults are used. {trouble.Message}");
            Attempt(SetUnreadableFileAside);
            return [];
        }
    }

    public void Write(Dictionary<string, object> values)
    {
        // The store refuses whatever would pass the bound, so this is only a guard against a fault of its own.
        byte[] bytes = PreferenceFormat.Write(values);
        if (bytes.Length > PreferenceFormat.MostBytes)
        {
            string most = TextFile.SizeText(PreferenceFormat.MostBytes);
            Log.Warning($"The preferences are not saved in {path}: they would take more than {most}.");
            return;
        }
        Attempt(() => Replace(bytes));
    }

    void Replace(byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        if (isUnreadableFileInPlace) SetUnreadableFileAside();

        // Held without sharing, so that two running copies of the program cannot write into one draft.
        string draft = path + ".tmp";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    void SetUnreadableFileAside()
    {
        if (Path.Exists(path))
        {
            string refuge = Enumerable.Range(1, int.MaxValue)
                .Select(number => Path.Combine(folder, $"prefs.unreadable-{number}.json"))
                .First(name => !Path.Exists(name));
            File.Move(path, refuge);
            Log.Info($"The unreadable preferences are kept as {refuge}.");
        }
        isUnreadableFileInPlace = false;
    }

    // A folder that stays closed is reported once, not at every save.
    void Attempt(Action change)
    {
        try
        {
            change();
            IsBehind = false;
        }
        catch (Exception trouble) when (UserFolder.IsFileTrouble(trouble))
        {
            if (!IsBehind) Log.Warning($"The preferences cannot be saved in {folder}. {trouble.Message}");
            IsBehind = true;
        }
    }
}
