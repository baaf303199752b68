namespace Kestrune.Engine;

/// <summary>One particle, in world space. Times are in seconds.</summary>
public struct Particle
{
    public Vector3 Position, Velocity;
    public Color Color;
    public float Age, Lifetime;

    /// <summary>Its height at birth, in world units.</summary>
    public float Size;

    /// <summary>The turn in the plane of the screen, in degrees and degrees a second.</summary>
    public float Angle, Spin;

    /// <summary>The turn about its own horizontal axis, in degrees and degrees a second.</summary>
    public float Flip, Tumble;

    public readonly float LifeRatio => Age / Lifetime;
}

/// <summary>So many particles at once, so many seconds into each round of emission.</summary>
public readonly record struct Burst(int Count, float Time = 0);
