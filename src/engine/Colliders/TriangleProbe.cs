namespace Kestrune.Engine;

/// <summary>
/// Tests one ray against many triangles, in a space where the ray is the +z axis. There a shared vertex is the same point for all
/// its triangles, and the side of an edge on which the ray passes has an exact sign, so neighbours leave no crack.
/// </summary>
readonly struct TriangleProbe
{
    readonly Matrix4x4 localToWorld, localToRay;

    /// <summary>-1 under a mirroring transform, which turns every triangle's winding round.</summary>
    readonly float handedness;

    public TriangleProbe(Ray ray, in Matrix4x4 localToWorld)
    {
        var z = ray.Direction;
        var x = Vector3.Normalize(Vector3.Cross(MathF.Abs(z.Y) < 0.5f ? Vector3.UnitY : Vector3.UnitX, z));
        var y = Vector3.Cross(z, x);
        var turn = new Matrix4x4(x.X, y.X, z.X, 0, x.Y, y.Y, z.Y, 0, x.Z, y.Z, z.Z, 0, 0, 0, 0, 1);

        this.localToWorld = localToWorld;
        localToRay = localToWorld * Matrix4x4.CreateTranslation(-ray.Origin) * turn;
        handedness = localToWorld.GetDeterminant() < 0 ? -1 : 1;
    }

    /// <summary>
    /// Whether the ray meets the triangle's front, and if so how far along and with what weight of each corner.
    /// </summary>
    public bool Hits(Vector3 a, Vector3 b, Vector3 c, out float distance, out Vector3 weights)
    {
        (distance, weights) = (0, default);
        (a, b, c) = (localToRay.TransformPoint(a), localToRay.TransformPoint(b), localToRay.TransformPoint(c));

        double shareOfA = AreaWithRay(b, c), shareOfB = AreaWithRay(c, a), shareOfC = AreaWithRay(a, b);
        double whole = shareOfA + shareOfB + shareOfC;
        if (!(shareOfA >= 0 && shareOfB >= 0 && shareOfC >= 0 && whole > 0)) return false;

        weights = new((float)(shareOfA / whole), (float)(shareOfB / whole), (float)(shareOfC / whole));
        distance = Vector3.Dot(weights, new(a.Z, b.Z, c.Z));
        return distance >= 0;
    }

    // The sides are normalised first, or a fine mesh's areas would be too small to have a direction.
    public Vector3 WorldNormalOf(Vector3 a, Vector3 b, Vector3 c)
    {
        var side = Vector3.Normalize(localToWorld.TransformVector(b - a));
        var otherSide = Vector3.Normalize(localToWorld.TransformVector(c - a));
        return Vector3.Cross(side, otherSide).Normalized * handedness;
    }

    // The product of two floats fits a double exactly.
    double AreaWithRay(Vector3 from, Vector3 to) => ((double)from.Y * to.X - (double)from.X * to.Y) * handedness;
}
