namespace Kestrune.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box that holds the points; the zero box for none.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;

        Vector3 min = points[0], max = points[0];
        foreach (var point in points)
        {
            min = Vector3.MinNative(min, point);
            max = Vector3.MaxNative(max, point);
        }
        return FromCorners(min, max);
    }

    public Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box that holds this one once it is transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) => new(
        matrix.TransformPoint(Center),
        (Vector4.Abs(matrix.X * Size.X) + Vector4.Abs(matrix.Y * Size.Y) + Vector4.Abs(matrix.Z * Size.Z)).AsVector3());

    public override string ToString() => FormattableString.Invariant($"(centre:{Center}, size:{Size})");
}
