namespace Kestrune.Engine;

/// <summary>A way into a state. It is taken at the first animator step at which all that it asks for holds.</summary>
/// <example><c>Transition.To("Shown").When("IsOn").Unless("IsHidden").Over(0.1f)</c></example>
public sealed record Transition
{
    Transition(string target) => Target = target;

    internal string Target { get; }

    internal (string Name, bool Value)[] Conditions { get; private init; } = [];

    internal string? Trigger { get; private init; }

    internal float? ExitTime { get; private init; }

    internal float FadeTime { get; private init; }

    public static Transition To(string state) => new(state);

    public Transition When(string parameter) => this with { Conditions = [.. Conditions, (parameter, true)] };

    public Transition Unless(string parameter) => this with { Conditions = [.. Conditions, (parameter, false)] };

    /// <summary>Needs the trigger, and uses it up.</summary>
    public Transition On(string trigger) => this with { Trigger = trigger };

    /// <summary>
    /// Waits until this share of the clip has played. A loop can be left only as it passes that point, in any round.
    /// </summary>
    public Transition After(float normalizedTime) => this with { ExitTime = normalizedTime };

    public Transition AtEnd() => After(1);

    /// <summary>Cross-fades for so many seconds, from the pose that is showing into the new clip.</summary>
    public Transition Over(float seconds) => this with { FadeTime = seconds };
}
