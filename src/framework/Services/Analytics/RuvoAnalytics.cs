/*
 * Turns level progress and custom events into RuvoEvent records and hands them straight to
 * RuvoRecorder, keeping no state. A Level holds just its index, so nothing here checks that a
 * completion follows a start.
 */
namespace Kestrune.Services;

/// <summary>The analytics manager of the publisher's SDK.</summary>
static class RuvoAnalytics
{
    public static Level GetLevel(int index) => new(index);

    public static void CustomEvent(string name, float? value = null) =>
        RuvoRecorder.Record(new(RuvoEventKind.Custom, Name: name, Value: value));

    public sealed record EndEvent(float? Score, Dictionary<string, object> EventValues);

    public readonly record struct Level(int Index)
    {
        public void ProgressionStart() => RuvoRecorder.Record(new(RuvoEventKind.LevelStarted, Index));

        /// <summary>
        /// Only the score enters the event; EventValues is not passed on.
        /// </summary>
        public void ProgressionComplete(EndEvent end) =>
            RuvoRecorder.Record(new(RuvoEventKind.LevelCompleted, Index, Value: end.Score));

        public void ProgressionFailed() => RuvoRecorder.Record(new(RuvoEventKind.LevelFailed, Index));
    }
}
