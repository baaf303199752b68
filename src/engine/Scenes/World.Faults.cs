namespace Kestrune.Engine;

public sealed partial class World
{
    readonly HashSet<(Type, string?)> reportedFaults = [];

    /// <summary>Runs code that the engine does not own. An exception abandons it and is logged against the culprit.</summary>
    public void Guard<T>(object culprit, T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            ReportFault(culprit, exception);
        }
    }

    // A fault that comes back every frame would bury the rest of the log, so each place is reported once.
    internal void ReportFault(object culprit, Exception exception)
    {
        if (reportedFaults.Add((exception.GetType(), exception.StackTrace)))
            Log.Error($"{culprit}: {exception.Message}", exception);
    }
}
