namespace Kestrune.Common;

/// <summary>The globals of a game that uses the game shell, with that shell's preferences.</summary>
public class GameGlobals : Globals
{
    /// <summary>Set once the globals have loaded; the level page clears it when the first level is done.</summary>
    [RunTime] public bool IsGameJustStarted;

    public static new GameGlobals? Singleton => Globals.Singleton as GameGlobals;

    public static new GameGlobals Required => Globals.Required as GameGlobals
        ?? throw new ConfigurationException($"The object tagged \"{Tag}\" has no game globals!");

    public new GameGlobalsPrefs GlobalsPrefs => (GameGlobalsPrefs)base.GlobalsPrefs;

    public new GameUserPrefs UserPrefs => (GameUserPrefs)base.UserPrefs;

    public override GameUserPrefs LastUserPrefs => (GameUserPrefs)base.LastUserPrefs;

    public override GameUserPrefs? GetUserPrefs(string? user) => (GameUserPrefs?)base.GetUserPrefs(user);

    protected override void LoadPrefs()
    {
        base.LoadPrefs();
        base.GlobalsPrefs = new GameGlobalsPrefs();
        base.UserPrefs = new GameUserPrefs();
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        IsGameJustStarted = true;
    }
}
