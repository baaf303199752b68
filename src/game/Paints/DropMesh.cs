namespace Varnicle;

/// <summary>
/// The mesh of a drop: a low dome that is not quite round, without a seam that jelly could open. Its texture coordinates run
/// outwards from the top and are 1 long at the drop's edge.
/// </summary>
public static class DropMesh
{
    /// <summary>Gentle enough for the camera to see all of the far side.</summary>
    public const float EdgeSlope = 0.9f;

    /// <summary>The mesh goes on a little beyond the edge, which the shader draws.</summary>
    const float Overhang = 1.07f;

    public static Mesh Build(float radius, int rings, int segments)
    {
        Vector2[] places =
        [
            Vector2.Zero,
            .. from ring in Enumerable.Range(1, rings)
               from segment in Enumerable.Range(0, segments)
               select Maths.Around((float)segment / segments).XZ * (Overhang * ring / rings),
        ];

        var mesh = new Mesh { Name = "Drop" };
        mesh.UVs.Set(places);
        mesh.Vertices.Set(Array.ConvertAll(places, place => Surface(place) * radius));
        mesh.SetTriangles([.. Triangles(rings, segments)]);
        mesh.RecalculateNormals();
        return mesh;
    }

    static Vector3 Surface(Vector2 place)
    {
        float angle = MathF.Atan2(place.Y, place.X);
        float lobes = 0.03f * MathF.Sin(2 * angle) + 0.024f * MathF.Sin(3 * angle + 1) + 0.009f * MathF.Sin(5 * angle + 2);
        var ground = place * (1 + lobes * place.Length());
        return new(ground.X, EdgeSlope / 2 * (Overhang * Overhang - place.LengthSquared()), ground.Y);
    }

    static IEnumerable<int> Triangles(int rings, int segments)
    {
        var indices = new List<int>();
        for (int ring = 1; ring <= rings; ring++)
        {
            for (int segment = 0; segment < segments; segment++)
            {
                indices.AddRange(At(ring - 1, segment + 1), At(ring, segment + 1), At(ring, segment));
                if (ring > 1) indices.AddRange(At(ring - 1, segment), At(ring - 1, segment + 1), At(ring, segment));
            }
        }
        return indices;

        int At(int ring, int segment) => ring == 0 ? 0 : 1 + (ring - 1) * segments + segment % segments;
    }
}
