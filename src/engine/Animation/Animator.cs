namespace Kestrune.Engine;

/// <summary>
/// Plays a controller's clips on its own object and those below it. Parameters change the state only at the next animator step,
/// by one transition a frame. Deactivation clears them and goes back to the default state, whose pose shows from the very moment
/// of the next activation.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? Controller;

    readonly HashSet<string> trueBools = [];
    readonly HashSet<string> triggers = [];
    Playback? playback;

    /// <summary>During a cross-fade, the state that is fading in. Without a controller, one with an empty name.</summary>
    public StateReport State => Playback?.Report ?? new("", false, 0, 1);

    Playback? Playback => playback?.Controller == Controller ? playback : playback = Controller is null ? null : new(Controller);

    public bool GetBool(string name) => trueBools.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value) trueBools.Add(name);
        else trueBools.Remove(name);
    }

    /// <summary>The trigger was set, and no transition has used it yet.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Ignored on an inactive object, where it would go off long after its cause.</summary>
    public void SetTrigger(string name)
    {
        if (Object.IsActiveInHierarchy) triggers.Add(name);
    }

    /// <summary>Starts the state from its beginning, at once. An unknown state is ignored.</summary>
    public void Play(string state)
    {
        if (Playback is not { } playing || playing.Controller.IndexOf(state) < 0) return;

        playing.Enter(state, fadeTime: 0);
        if (IsRunning) ShowPoseEarly();
    }

    protected override void OnEnabled() => ShowPoseEarly();

    protected override void OnDisabled()
    {
        trueBools.Clear();
        triggers.Clear();
        playback?.Rewind();
    }

    internal void Step()
    {
        if (Playback is not { } playing) return;

        playing.Advance(World.Time.Delta);
        if (FirstOpenTransition(playing) is { } transition)
        {
            if (transition.Trigger is { } trigger) triggers.Remove(trigger);
            playing.Take(transition);
        }
        playing.ShowPose(Transform, warnIfMissing: true);
    }

    // The subtree may still be under construction, so a missing target is no fault yet.
    void ShowPoseEarly() => Playback?.ShowPose(Transform, warnIfMissing: false);

    Transition? FirstOpenTransition(Playback playing)
    {
        var fromAnyState = playing.Controller.FromAnyState;
        for (int i = 0; i < fromAnyState.Count; i++)
        {
            bool wouldRestartForever = fromAnyState[i].Trigger is null && fromAnyState[i].Target == playing.State.Name;
            if (!wouldRestartForever && IsOpen(fromAnyState[i], playing)) return fromAnyState[i];
        }

        foreach (var transition in playing.State.Transitions)
        {
            if (IsOpen(transition, playing)) return transition;
        }
        return null;
    }

    bool IsOpen(Transition transition, Playback playing)
    {
        foreach (var (name, value) in transition.Conditions)
        {
            if (GetBool(name) != value) return false;
        }
        return (transition.Trigger is not { } trigger || IsTriggerSet(trigger))
            && (transition.ExitTime is not { } exitTime || playing.CanExitAt(exitTime));
    }
}
