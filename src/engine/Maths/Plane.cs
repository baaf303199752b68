namespace Kestrune.Engine;

/// <summary>The points p with <c>Normal · p + Distance = 0</c>. The unit normal points to the positive side.</summary>
public readonly record struct Plane(Vector3 Normal, float Distance)
{
    public static Plane Through(Vector3 point, Vector3 normal) => new(normal.Normalized, -Vector3.Dot(normal.Normalized, point));

    /// <summary>The plane of a triangle, facing the way its front does.</summary>
    public static Plane Through(Vector3 a, Vector3 b, Vector3 c) => Through(a, Vector3.Cross(b - a, c - a));

    public float SignedDistanceTo(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <summary>
    /// Whether the ray meets the plane ahead of its origin. The distance is negative for a plane behind it, and 0 for a
    /// parallel one.
    /// </summary>
    public bool Intersects(Ray ray, out float distance)
    {
        float approach = Vector3.Dot(ray.Direction, Normal);
        distance = MathF.Abs(approach) < 1e-9f ? 0 : -SignedDistanceTo(ray.Origin) / approach;
        return distance > 0;
    }
}
