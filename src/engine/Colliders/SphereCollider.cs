namespace Kestrune.Engine;

/// <summary>A sphere. Under an uneven scale it stays one, and takes the largest of the three factors.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    public Vector3 WorldCenter => Transform.PointToWorld(Center);

    public float WorldRadius
    {
        get
        {
            var radii = Vector3.Abs(Transform.WorldScale * Radius);
            return MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z));
        }
    }

    // Measured from the ray's closest approach, which stays precise for a small sphere that is far away.
    private protected override RayHit? FindEntry(Ray ray)
    {
        var toCenter = WorldCenter - ray.Origin;
        float radius = WorldRadius, approach = Vector3.Dot(toCenter, ray.Direction);
        var sideways = ray.Direction * approach - toCenter;
        float halfChordSquared = radius * radius - sideways.LengthSquared();
        if (radius == 0 || halfChordSquared < 0) return null;

        float halfChord = MathF.Sqrt(halfChordSquared), distance = approach - halfChord;
        return distance >= 0 ? new(this, distance, ray.PointAt(distance), (sideways - ray.Direction * halfChord) / radius) : null;
    }
}
