namespace Kestrune.Engine;

/// <summary>
/// Lets the world's simulation move its object. Its shape is the colliders at and below the object that have no nearer body;
/// a collider without any body is an obstacle that nothing pushes.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>Kilograms.</summary>
    public float Mass = 1;

    public Axes FrozenPosition;
    public Axes FrozenRotation;

    /// <summary>World units per second. The simulation keeps it up to date, and takes over what is written here.</summary>
    [RunTime] public Vector3 Velocity;
}
