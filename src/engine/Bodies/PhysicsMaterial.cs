namespace Kestrune.Engine;

/// <summary>
/// How a collider, solid or flat, feels to a body. Two that touch have the geometric mean of their frictions and the greater
/// of their bounces.
/// </summary>
public sealed class PhysicsMaterial : Asset
{
    /// <summary>That of a collider without a material, which also has no bounce.</summary>
    public const float DefaultFriction = 0.6f;

    /// <summary>0 is ice.</summary>
    public float Friction = DefaultFriction;

    /// <summary>The share of its speed that a body keeps as it rebounds, 0..1.</summary>
    public float Bounce;
}
