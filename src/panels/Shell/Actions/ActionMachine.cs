namespace Kestrune.Games.Common;

/// <summary>The loop behind a screen's actions. A handler moves on by storing the next one in <see cref="Action"/>.</summary>
/// <typeparam name="TActions">Its zero is the action in which nothing happens.</typeparam>
/// <param name="handle">One pass of the current action: whether it is the first, and the frame time.</param>
sealed class ActionMachine<TActions>(Action<bool, float> handle) where TActions : struct, Enum
{
    public TActions Action { get; set; }

    /// <summary>Seconds spent in the current action.</summary>
    public float Timer { get; set; }

    public void Reset() => (Action, Timer) = (default, 0);

    /// <summary>Runs passes until the action is stable. A new action starts at once, with no time.</summary>
    public void Process(TActions newAction, float time)
    {
        var handled = Action;
        Action = newAction;
        do
        {
            bool isFirst = IsOtherThan(handled);
            if (isFirst) Timer = time = 0;
            Timer += time;
            handled = Action;
            handle(isFirst, time);
        }
        while (IsOtherThan(handled));
    }

    bool IsOtherThan(TActions action) => !EqualityComparer<TActions>.Default.Equals(Action, action);
}
