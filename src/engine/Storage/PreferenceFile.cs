using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>
/// The file behind a preference store. Whatever happens to the process, it holds the old values or the new ones.
/// </summary>
/// <remarks>
/// Anyone may leave anything in the folder, so the file reads only a regular file of its own name, never through a link, and
/// writes only a draft that it has just made, which a rename then puts in place. Whatever else stands at its name, a folder, a
/// link or a pipe, is set aside as an unreadable file is, so that the save lands and nothing outside the folder is touched.
/// </remarks>
sealed partial class PreferenceFile(string folder)
{
    const string FileName = "prefs.json";

    readonly string path = Path.Combine(folder, FileName);
    bool isUnreadableFileInPlace;

    /// <summary>The latest write failed.</summary>
    public bool IsBehind { get; private set; }

    public Dictionary<string, object> Read()
    {
        RemoveLeftoverDrafts();
        try
        {
            if (!Path.Exists(path)) return [];
            if (IsLink(path)) throw new TextFileException(path, "is a link");
            return PreferenceFormat.Parse(TextFile.Read(path, PreferenceFormat.MostBytes));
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

        // A new file or none: whatever already stands at the name, a dangling link included, is neither opened nor followed.
        string draft = NewDraftName();
        var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            MoveIntoPlace(draft);
        }
        catch (Exception trouble) when (UserFolder.IsFileTrouble(trouble))
        {
            Remove(draft);
            throw;
        }
    }

    void MoveIntoPlace(string draft)
    {
        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception trouble) when (UserFolder.IsFileTrouble(trouble) && trouble is not FileNotFoundException
            && Path.Exists(path))
        {
            // A rename replaces a file or a link, but not a folder, nor on some systems a read-only file.
            Log.Warning($"The preferences cannot replace {path}, so it is set aside. {trouble.Message}");
            SetUnreadableFileAside();
            File.Move(draft, path, overwrite: true);
        }
    }

    /// <summary>Renames whatever stands at the file's name, never what a link names, to a name that nothing has.</summary>
    void SetUnreadableFileAside()
    {
        if (Path.Exists(path))
        {
            string refuge = RefugeNamed(FreeNumber(number => Path.Exists(RefugeNamed(number))));
            if (Directory.Exists(path)) Directory.Move(path, refuge);
            else File.Move(path, refuge);
            Log.Info($"The unreadable preferences are kept as {refuge}.");
        }
        isUnreadableFileInPlace = false;
    }

    string RefugeNamed(int number) => Path.Combine(folder, $"prefs.unreadable-{number}.json");

    /// <summary>
    /// A number that is not taken, next after one that is, or 1: found in a few dozen tries however many are taken, by
    /// doubling past them and then halving the gap.
    /// </summary>
    static int FreeNumber(Func<int, bool> isTaken)
    {
        const int Highest = 1 << 30;

        int taken = 0, free = 1;
        for (; isTaken(free); free *= 2)
        {
            if (free == Highest) throw new IOException("Every name for an unreadable file is taken.");
            taken = free;
        }
        while (free - taken > 1)
        {
            int middle = taken + (free - taken) / 2;
            if (isTaken(middle)) taken = middle;
            else free = middle;
        }
        return free;
    }

    static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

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
