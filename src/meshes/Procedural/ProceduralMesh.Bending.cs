namespace Kestrune.Meshes;

public partial class ProceduralMesh
{
    /// <summary>Degrees. Past twice this angle a bend wraps further round without getting any tighter.</summary>
    const float MaxHalfBend = 89.9f;

    const float MinBendSine = 0.00001f;

    public void ApplyBending(Vector3[] vertices, Vector3[] normals) => ApplyBending(vertices, normals, BendingAngle);

    /// <summary>Curves a shape of size <see cref="Scale"/> towards -Z, in place: first about X, then about Y.</summary>
    /// <remarks>An angle that is not positive, or a size of zero, does not bend. Missing normals are passed over.</remarks>
    public void ApplyBending(Vector3[] vertices, Vector3[] normals, Vector2 angles)
    {
        var radiusAboutX = BendRadius(angles.X, Scale.Y);
        var radiusAboutY = BendRadius(angles.Y, Scale.X);
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var vertex = ref vertices[i];
            var normal = i < normals.Length ? normals[i] : default;
            if (radiusAboutX > 0) Bend(ref vertex, ref normal, axis: 1, radiusAboutX, angles.X * vertex.Y / Scale.Y);
            if (radiusAboutY > 0) Bend(ref vertex, ref normal, axis: 0, radiusAboutY, angles.Y * vertex.X / Scale.X);
            if (i < normals.Length) normals[i] = normal;
        }
    }

    /// <summary>The radius at which the bend's chord equals the extent, but at least the shape's thickness.</summary>
    float BendRadius(float angle, float extent)
    {
        if (angle <= 0 || extent == 0) return 0;

        var sine = MathF.Sin(float.DegreesToRadians(MathF.Min(angle / 2, MaxHalfBend)));
        return sine > MinBendSine ? MathF.Max(extent / 2 / sine, Scale.Z) : 0;
    }

    /// <summary>Wraps one axis round a circle whose centre lies at Z = -radius.</summary>
    static void Bend(ref Vector3 vertex, ref Vector3 normal, int axis, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var reach = radius + vertex.Z;
        vertex[axis] = reach * sin;
        vertex.Z = reach * cos - radius;
        (normal[axis], normal.Z) = (normal[axis] * cos + normal.Z * sin, normal.Z * cos - normal[axis] * sin);
    }
}
