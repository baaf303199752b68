namespace Kestrune.Visuals;

/// <summary>One step on the timeline of a <see cref="TransformMotion"/>: a pose, and the time it takes to get there.</summary>
public class TransformMotionPhase
{
    public enum Interpolations { Discrete, Linear, Smooth }

    /// <summary>Seconds from the phase before; for the first phase, the wait before the motion starts.</summary>
    public float Time;

    /// <summary>How this phase's pose turns into the next one's.</summary>
    public Interpolations Interpolation = Interpolations.Linear;

    /// <summary>The phase's pose lies this far from keyframe <see cref="Key0"/> towards <see cref="Key1"/>.</summary>
    public float Ratio = 1;

    public int Key0 = -1, Key1 = -1;

    public override string ToString() => FormattableString.Invariant($"<phase:{Time}, r:{Ratio}, k0:{Key0}, k1:{Key1}> ");
}
