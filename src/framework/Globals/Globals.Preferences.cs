namespace Kestrune.Common;

// There is one user-preferences object. Selecting a user renames it, also for those who were handed it earlier.
public partial class Globals
{
    /// <summary>Goes in front of the key of every application-wide and per-user preference.</summary>
    public string PrefsPrefix = "";

    GlobalsPrefs mGlobalsPrefs = null!;
    UserPrefs mUserPrefs = null!;

    public GlobalsPrefs GlobalsPrefs
    {
        get => mGlobalsPrefs;
        protected set => mGlobalsPrefs = value;
    }

    public UserPrefs UserPrefs
    {
        get => mUserPrefs;
        protected set => mUserPrefs = value;
    }

    /// <summary>Selects the stored last user, or the default user when there is none.</summary>
    public virtual UserPrefs LastUserPrefs => SelectUser(GlobalsPrefs.LastUser);

    public virtual bool IsUser(string? user) => user is not null && GlobalsPrefs.Users.Contains(user);

    /// <summary>Selects one of the stored users; null for anyone else.</summary>
    public virtual UserPrefs? GetUserPrefs(string? user) => IsUser(user) ? SelectUser(user) : null;

    public void SavePrefs() => World.Preferences.Save();

    protected virtual void LoadPrefs() => (GlobalsPrefs, UserPrefs) = (new(), new());

    UserPrefs SelectUser(string? user)
    {
        UserPrefs.UserName = user;
        return UserPrefs;
    }
}
