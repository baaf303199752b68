namespace Kestrune.Engine;

/// <summary>
/// What is remembered between runs: integers, floats and texts by key. A key holds one value, and reading it as another kind
/// gives the default. A new store lives in memory only; <see cref="Open"/> gives one that is kept in a file.
/// </summary>
/// <remarks>
/// Whatever it holds, a store can save, and whatever it saves, it reads back as it was. So a value that would make the file
/// larger than it may be, or that no file can hold, is refused when it is set, with a warning, and the key keeps the value
/// that it had.
/// </remarks>
public sealed class PreferenceStore
{
    readonly Dictionary<string, object> values = [];
    readonly PreferenceFormat.Size size = new();
    readonly PreferenceFile? file;

    public PreferenceStore() { }

    PreferenceStore(PreferenceFile file)
    {
        this.file = file;
        values = file.Read();
        foreach (var (key, value) in values) size.Add(key, value);
    }

    /// <summary>Something was changed since the last <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>
    /// The store kept in <c>prefs.json</c> in the folder. Trouble with the file is logged as a warning, never thrown.
    /// </summary>
    public static PreferenceStore Open(string folder) => new(new PreferenceFile(folder));

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key) as float? ?? fallback;

    public string? GetString(string key, string? fallback = null) => values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>Writes the changes now. The world also does so at the end of each frame and when it is disposed.</summary>
    public void Save()
    {
        if (!HasUnsavedChanges && file is not { IsBehind: true }) return;

        HasUnsavedChanges = false;
        file?.Write(values);
    }

    void Set<T>(string key, T value) where T : notnull, IEquatable<T>
    {
        values.TryGetValue(key, out object? old);
        if (old is T same && same.Equals(value)) return;

        long bytes = PreferenceFormat.EntryBytes(key, value);
        if (bytes < 0)
        {
            Refuse(key, "it holds half of a surrogate pair, which no file can hold");
            return;
        }

        if (!size.TryReplace(key, old, value, bytes))
        {
            Refuse(key, $"with it the preferences would take more than {TextFile.SizeText(PreferenceFormat.MostBytes)}");
            return;
        }

        values[key] = value;
        HasUnsavedChanges = true;
    }

    static void Refuse(string key, string reason) =>
        Log.Warning($"The preference \"{TextFile.Excerpt(key)}\" keeps the value that it had: {reason}.");
}
