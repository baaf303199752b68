namespace Kestrune.Services;

public enum RuvoEventKind
{
    LevelStarted, LevelCompleted, LevelFailed, Custom,
    InterstitialShown, RewardedShown, BannerShown, BannerHidden,
}

/// <summary>
/// One call that reached the publisher's SDK. <paramref name="Value"/> is a level's score or a custom event's value.
/// </summary>
public readonly record struct RuvoEvent(RuvoEventKind Kind, int? Level = null, string? Name = null, float? Value = null);

/// <summary>Stands in for the publisher's servers: it keeps the latest events in memory and sends nothing anywhere.</summary>
public static class RuvoRecorder
{
    public const int Capacity = 256;

    static readonly Queue<RuvoEvent> events = [];

    /// <summary>Oldest first.</summary>
    public static IReadOnlyCollection<RuvoEvent> Events => events;

    public static void Clear() => events.Clear();

    internal static void Record(RuvoEvent recorded)
    {
        if (events.Count == Capacity) events.Dequeue();
        events.Enqueue(recorded);
    }
}
