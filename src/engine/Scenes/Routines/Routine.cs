namespace Kestrune.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsForEndOfFrame = true };

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    internal bool IsForEndOfFrame { get; private init; }

    internal float Duration { get; private init; }
}

/// <summary>Work of a component that is spread over frames.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    long frameOfLastStep;
    double dueTime;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (Owner, this.steps) = (owner, steps.GetEnumerator());

    public bool IsOver
    {
        get => field || Owner.IsDestroyed;
        private set;
    }

    internal Component Owner { get; }

    public void Stop() => IsOver = true;

    internal bool IsDue(Clock time, bool isEndOfFrame) =>
        !IsOver && steps.Current.IsForEndOfFrame == isEndOfFrame
        && (isEndOfFrame || (time.Frame > frameOfLastStep && time.Now >= dueTime));

    internal void Step(World world)
    {
        try
        {
            if (!steps.MoveNext()) Stop();
        }
        catch (Exception exception)
        {
            Stop();
            world.ReportFault(Owner, exception);
        }
        frameOfLastStep = world.Time.Frame;
        if (!IsOver) dueTime = world.Time.Now + steps.Current.Duration;
    }

    /// <summary>Runs the <c>finally</c> blocks of a routine that was stopped half way.</summary>
    internal void CleanUp() => steps.Dispose();
}
