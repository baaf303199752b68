/*
 * Starts Ruvo and forwards level and custom events to RuvoAnalytics once InitRuvo has run.
 * LoadRuvo marks the start and resets the level; InitRuvo then settles the user id and sets
 * RuvoIsInited, the gate that the logging calls check. Level events go through RuvoLevel, which
 * also stores the index, while custom events leave the stored level alone.
 */
namespace Kestrune.Services;

public partial class SDKService
{
    public bool RuvoIsImported => true;

    public bool RuvoIsOn => true;

    public bool RuvoIsStarted { get; private set; }

    public bool RuvoIsInited { get; private set; }

    /// <summary>The level that the SDK last heard of; -1 after start-up.</summary>
    public int RuvoLevelIndex { get; private set; }

    public void LoadRuvo()
    {
        RuvoIsStarted = true;
        Say($"[Ruvo] It is STARTED!");
        // A call after InitRuvo forgets the level but leaves RuvoIsInited set, so events still go
        // out.
        RuvoLevelIndex = -1;
    }

    public void InitRuvo()
    {
        if (RuvoIsInited) return;
        if (!RuvoIsStarted) LoadRuvo();

        SetUserID();
        RuvoIsInited = true;
        Say($"[Ruvo] It is INITED (manual)!");
    }

    /// <summary>False, and nothing changes, until the SDK is initialised.</summary>
    public bool RuvouSetLevel(int levelIndex)
    {
        if (RuvoIsInited) RuvoLevelIndex = levelIndex;
        return RuvoIsInited;
    }

    public void RuvoLogLevelStart(int levelIndex) => RuvoLevel(levelIndex)?.ProgressionStart();

    public void RuvoLogLevelReady(int levelIndex, int score) => RuvoLevel(levelIndex)?.ProgressionComplete(new(score, []));

    /// <summary>The SDK knows no interruption, so it hears of a failure.</summary>
    public void RuvoLogLevelInterrupted(int levelIndex) => RuvoLogLevelFailed(levelIndex);

    public void RuvoLogLevelFailed(int levelIndex) => RuvoLevel(levelIndex)?.ProgressionFailed();

    public void RuvoLogLogCustom(string eventID)
    {
        if (RuvoIsInited) RuvoAnalytics.CustomEvent(eventID);
    }

    public void RuvoLogLogCustom(string eventID, float value)
    {
        if (RuvoIsInited) RuvoAnalytics.CustomEvent(eventID, value);
    }

    public void RuvoLogLogCustom(string eventID, int value) => RuvoLogLogCustom(eventID, (float)value);

    /// <summary>
    /// Null before initialisation, which makes the callers' ?. skip the event. Afterwards the index
    /// is stored first, so a start of level 5 also sets RuvoLevelIndex to 5.
    /// </summary>
    RuvoAnalytics.Level? RuvoLevel(int levelIndex) => RuvouSetLevel(levelIndex) ? RuvoAnalytics.GetLevel(RuvoLevelIndex) : null;
}
