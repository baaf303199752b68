namespace Kestrune.Engine;

/// <summary>
/// What is remembered between runs: integers, floats and texts by key. A key holds one value, and reading it as another kind
/// gives the default. A new store lives in memory only; <see cref="Open"/> gives one that is kept in a file.
/// </summary>
public sealed class PreferenceStore
{
    readonly Dictionary<string, object> values = [];
    readonly PreferenceFile? file;

    public PreferenceStore() { }

    PreferenceStore(PreferenceFile file)
    {
        this.file = file;
        values = file.Read();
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

    void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T old && old.Equals(value)) return;

        values[key] = value;
        HasUnsavedChanges = true;
    }
}
