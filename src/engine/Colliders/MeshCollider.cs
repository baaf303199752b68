namespace Kestrune.Engine;

/// <summary>
/// The fronts of a mesh's triangles, as the mesh is at the moment of the query. No ray slips between two of them.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The share by which the bounds are widened, so that rounding never turns away a ray along their edge.</summary>
    const float BoundsSlack = 1e-4f;

    public Mesh? Mesh;

    /// <summary>
    /// Bodies meet the mesh's convex hull instead of its triangles, as they always do when it is part of a body.
    /// </summary>
    public bool IsConvex;

    private protected override RayHit? FindEntry(Ray ray)
    {
        if (!Mesh.IsAlive() || !Reaches(ray, Mesh.Bounds.Transformed(Transform.LocalToWorld))) return null;

        var probe = new TriangleProbe(ray, Transform.LocalToWorld);
        var vertices = Mesh.Vertices.Items;
        RayHit? nearest = null;
        for (int subMesh = 0, triangle = 0; subMesh < Mesh.SubMeshCount; subMesh++)
        {
            var indices = Mesh.SubMesh(subMesh).Items;
            for (int i = 0; i + 2 < indices.Length; i += 3, triangle++)
            {
                // While a mesh is being rebuilt, its old triangles may name vertices that are gone.
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                if (Math.Max(a, Math.Max(b, c)) >= vertices.Length) continue;
                if (!probe.Hits(vertices[a], vertices[b], vertices[c], out float distance, out var weights)) continue;
                if (distance >= nearest?.Distance) continue;

                var normal = probe.WorldNormalOf(vertices[a], vertices[b], vertices[c]);
                nearest = new(this, distance, ray.PointAt(distance), normal) { TriangleIndex = triangle, Barycentric = weights };
            }
        }
        return nearest;
    }

    static bool Reaches(Ray ray, Bounds bounds)
    {
        var origin = ray.Origin - bounds.Center;
        var slack = new Vector3(BoundsSlack * (bounds.Size.Length() + origin.Length()));
        return BoxCrossing.Of(origin, ray.Direction, bounds.Extents + slack) is { Exit: >= 0 };
    }
}
