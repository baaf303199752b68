namespace Kestrune.Engine;

/// <summary>A solid shape that rays can hit from outside. It is wherever its transform is, from the moment it is added.</summary>
public abstract class Collider : Component
{
    /// <summary>Bodies pass through a trigger; rays still hit it.</summary>
    public bool IsTrigger;

    public PhysicsMaterial? Material;

    /// <summary>
    /// Where the ray enters this collider, whatever its layer. One that is switched off or inactive is never hit.
    /// </summary>
    public bool CastRay(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsRunning || ray.Direction == default) return false;
        if (FindEntry(ray) is not { } entry || entry.Distance > maxDistance) return false;

        hit = entry;
        return true;
    }

    private protected abstract RayHit? FindEntry(Ray ray);
}

/// <summary>Where a ray enters a collider, in world space.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>For a mesh, counted through all its sub-meshes in order; -1 for other shapes.</summary>
    public int TriangleIndex { get; init; } = -1;

    /// <summary>The weights of the triangle's three vertices at the point.</summary>
    public Vector3 Barycentric { get; init; }
}
