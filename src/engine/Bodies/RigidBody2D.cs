namespace Kestrune.Engine;

/// <summary>
/// A <see cref="RigidBody"/> for flat colliders: it moves along x and y, turns about z, and meets no solid ones.
/// </summary>
public sealed class RigidBody2D : Component
{
    /// <summary>Kilograms.</summary>
    public float Mass = 1;

    public Axes FrozenPosition;
    public bool IsRotationFrozen;

    /// <summary>For those of its colliders that have none of their own.</summary>
    public PhysicsMaterial? Material;

    /// <summary>World units per second. The simulation keeps it up to date, and takes over what is written here.</summary>
    [RunTime] public Vector2 Velocity;
}
