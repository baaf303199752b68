namespace Kestrune.Common;

/// <summary>The preferences of the user whose name it currently bears.</summary>
public class UserPrefs : AbstractPrefs
{
    const string DefaultUserName = "$Default$";

    /// <summary>Not stored. Null or empty for the default user.</summary>
    public string? UserName { get; set; }

    public override string PrefsPrefix =>
        $"{Globals.Required.PrefsPrefix}-{(string.IsNullOrEmpty(UserName) ? DefaultUserName : UserName)}";

    public string? OriginalName
    {
        get => GetString("OriginalName");
        set => SetString("OriginalName", value);
    }

    public float MusicVolume
    {
        get => GetFloat("MusicVolume", 1);
        set => SetFloat("MusicVolume", value);
    }

    public float SoundVolume
    {
        get => GetFloat("SoundVolume", 1);
        set => SetFloat("SoundVolume", value);
    }

    public bool IsFullscreen
    {
        get => GetBool("IsFullscreen", true);
        set => SetBool("IsFullscreen", value);
    }

    public bool IsTutorials
    {
        get => GetBool("IsTutorials", true);
        set => SetBool("IsTutorials", value);
    }

    // This build has no service to consent to: the consents always read as given, and writing them does nothing.
    public bool IsConsentForAdvert { get => true; set { } }

    public bool IsConsentForAnalytics { get => true; set { } }

    public bool IsConsentForAge { get => true; set { } }
}
