namespace Kestrune.Common;

/// <summary>Typed access to the stored preferences whose keys begin with one prefix. Every read goes to the store.</summary>
public abstract class AbstractPrefs
{
    public const char ListSeparator = '$';

    public static readonly char[] ListSeparators = [ListSeparator];

    /// <summary>The key name follows it directly, with no separator.</summary>
    public abstract string PrefsPrefix { get; }

    static PreferenceStore Store => World.Current.Preferences;

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(PrefsPrefix + key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(PrefsPrefix + key, defaultValue);

    public string? GetString(string key, string? defaultValue = null) => Store.GetString(PrefsPrefix + key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) > 0;

    public List<string> GetStrings(string key) => GetString(key) is { Length: > 0 } text ? [.. text.Split(ListSeparators)] : [];

    public void SetInt(string key, int value) => Store.SetInt(PrefsPrefix + key, value);

    public void SetFloat(string key, float value) => Store.SetFloat(PrefsPrefix + key, value);

    public void SetString(string key, string? value) => Store.SetString(PrefsPrefix + key, value);

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>A separator inside an entry is stored as a blank, so that the entry does not come back as two.</summary>
    public void SetStrings(string key, IEnumerable<string>? values) =>
        SetString(key, string.Join(ListSeparator, (values ?? []).Select(entry => entry.Replace(ListSeparator, ' '))));
}
