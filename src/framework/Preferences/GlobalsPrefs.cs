namespace Kestrune.Common;

/// <summary>The application-wide preferences: who plays here, and who played last.</summary>
public class GlobalsPrefs : AbstractPrefs
{
    public override string PrefsPrefix => Globals.Required.PrefsPrefix;

    public string? LastUser
    {
        get => GetString("LastUser");
        set => SetString("LastUser", value);
    }

    /// <summary>A copy of the stored list: assign it to store a change.</summary>
    public List<string> Users
    {
        get => GetStrings("Users");
        set => SetStrings("Users", value);
    }

    public bool IsLastUser => !string.IsNullOrEmpty(LastUser);

    public bool IsAnyUser => Users.Count > 0;

    public virtual void Clear()
    {
        LastUser = "";
        Users = [];
    }
}
