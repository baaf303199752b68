namespace Kestrune.Engine;

/// <summary>
/// A filled shape in its object's x-y plane, as seen along the world's z. It is wherever its transform is, from the moment it is
/// added; one that is switched off or inactive overlaps nothing.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Moves the shape within its object's space.</summary>
    public Vector2 Offset;

    /// <summary>Bodies pass through a trigger; overlap queries still find it.</summary>
    public bool IsTrigger;

    public PhysicsMaterial? Material;

    /// <summary>Whether the world point lies in the shape or on its edge.</summary>
    public bool Contains(Vector2 point) => Overlaps(point, 0);

    /// <summary>Whether the shape and a circle in the world have a point in common.</summary>
    public bool Overlaps(Vector2 center, float radius) => IsRunning && IsWithin(MathF.Max(radius, 0), center);

    /// <summary>Where a point of the shape, given without the offset, lies in the world.</summary>
    public Vector2 PointToWorld(Vector2 point) => Transform.PointToWorld((point + Offset).WithZ(0)).XY;

    /// <summary>A new mesh of the shape's area where it lies in the world, at z = 0 and facing -z.</summary>
    public Mesh CreateMesh() => PlanarMesh.Fill(WorldOutline());

    private protected abstract IEnumerable<Vector2[]> WorldOutline();

    private protected abstract bool IsWithin(float reach, Vector2 point);
}
