namespace Kestrune.Engine;

/// <summary>
/// The states of an animator; the first is the default. It never changes, so any number of animators can share it.
/// </summary>
/// <example><code>
/// new AnimatorController(
///     new("Hidden", new(Channel.Size.Hold(0)), Transition.To("Shown").When("IsOn")),
///     new("Shown", new(Channel.Size.Tween(0, 1, Ease.Overshoot(0.3f))), Transition.To("Hidden").Unless("IsOn").Over(0.2f)));
/// </code></example>
public sealed class AnimatorController : Asset
{
    public AnimatorController(params AnimatorState[] states)
    {
        if (states.Length == 0) throw new ConfigurationException("An animator controller needs a state.");

        States = [.. states];
        foreach (var state in states) CheckTargets(state.Transitions);
    }

    /// <summary>Tried before the current state's own. Only one with a trigger can restart the state that is playing.</summary>
    public IReadOnlyList<Transition> FromAnyState
    {
        get;
        init => field = [.. CheckTargets(value)];
    } = [];

    internal AnimatorState[] States { get; }

    /// <summary>-1 for an unknown state.</summary>
    internal int IndexOf(string name)
    {
        int index = States.Length - 1;
        while (index >= 0 && States[index].Name != name) index--;
        return index;
    }

    IReadOnlyList<Transition> CheckTargets(IReadOnlyList<Transition> transitions) =>
        transitions.FirstOrDefault(transition => IndexOf(transition.Target) < 0) is { } stray
            ? throw new ConfigurationException($"A transition leads to \"{stray.Target}\", which is no state of its controller.")
            : transitions;
}

/// <summary>A named clip and the ways out of it, which are tried in order.</summary>
public sealed class AnimatorState(string name, AnimationClip clip, params Transition[] transitions)
{
    public string Name => name;

    public AnimationClip Clip => clip;

    internal Transition[] Transitions { get; } = [.. transitions];
}

/// <summary>
/// What an animator is playing. The length is in seconds; the normalised time is 1 at the clip's end and keeps rising.
/// </summary>
public readonly record struct StateReport(string Name, bool IsLooping, float Length, float NormalizedTime);
