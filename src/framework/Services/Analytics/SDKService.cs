using Kestrune.Common;

namespace Kestrune.Services;

/// <summary>
/// The one component through which the game talks to analytics and advertising services. Only the publisher's SDK, Ruvo, is
/// live; an event sent before the wrapper has loaded is logged and goes no further.
/// </summary>
public partial class SDKService : LoadableComponent
{
    const int SmallestUserNumber = 100_000, UserNumberLimit = 1_000_000;

    /// <summary>Switches the mediation service's start-up line; all other lines follow <see cref="GameConsole"/>.</summary>
    public bool xConsole = true;

    /// <summary>Begins a generated user id; empty for no user id.</summary>
    public string? UserIDPrefix;

    /// <summary>The preference key of the user id; empty for a new id at every start.</summary>
    public string? UserIDPrefsName;

    public string? UserID { get; private set; }

    public void LogGameStart() => Say($"[SDKService] LogGameStart()");

    public void LogLevelStart(int levelIndex)
    {
        Say($"[SDKService] LogLevelStart( {levelIndex} )");
        RuvoLogLevelStart(levelIndex);
    }

    public void LogLevelReady(int levelIndex, int score)
    {
        Say($"[SDKService] LogLevelReady( {levelIndex}, {score} )");
        RuvoLogLevelReady(levelIndex, score);
    }

    public void LogLevelInterrupted(int levelIndex)
    {
        Say($"[SDKService] LogLevelInterrupted( {levelIndex} )");
        RuvoLogLevelInterrupted(levelIndex);
    }

    public void LogLevelFailed(int levelIndex)
    {
        Say($"[SDKService] LogLevelFailed( {levelIndex} )");
        RuvoLogLevelFailed(levelIndex);
    }

    public void LogCustom(string eventID)
    {
        Say($"[SDKService] LogCustom( {eventID} )");
        RuvoLogLogCustom(eventID);
    }

    public void LogCustom(string eventID, float value)
    {
        Say($"[SDKService] LogCustom( {eventID}, value:{value} )");
        RuvoLogLogCustom(eventID, value);
    }

    public void LogCustom(string eventID, int value)
    {
        Say($"[SDKService] LogCustom( {eventID}, value:{value} )");
        RuvoLogLogCustom(eventID, value);
    }

    /// <summary>Takes the stored user id or makes one up, unless there is one already.</summary>
    public void SetUserID()
    {
        if (!string.IsNullOrEmpty(UserID)) return;

        if (string.IsNullOrEmpty(UserIDPrefix))
        {
            UserID = null;
            Say($"[SDKService] no user id!");
            return;
        }

        string? key = string.IsNullOrEmpty(UserIDPrefsName) ? null : UserIDPrefsName;
        UserID = key is not null && World.Preferences.GetString(key) is { Length: > 0 } stored ? stored : NewUserID();
        if (key is not null) World.Preferences.SetString(key, UserID);
        Say($"[SDKService] user id:{UserID}");
    }

    public void OnApplicationIsPausing(bool isPaused) { }

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        LoadFB();
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadAdjust();
        LoadGA();
        LoadRuvo();
        LoadAppLovin();
        InitRuvo();
    }

    string NewUserID() => FormattableString.Invariant($"{UserIDPrefix}{World.Random.Range(SmallestUserNumber, UserNumberLimit)}");

    static void Say(FormattableString line)
    {
        if (GameConsole.xConsole) Log.Info(FormattableString.Invariant(line));
    }
}
