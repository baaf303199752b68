using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kestrune.Dynamics;

/// <summary>Turns colliders into the solver's shapes.</summary>
static class SolidShapes
{
    /// <summary>World units. Colliders may be flat, but the solver's shapes need a volume.</summary>
    const float LeastSize = 0.002f;

    public static int FingerprintOf(Collider collider) => collider switch
    {
        BoxCollider box => HashCode.Combine(box.Center, box.Size),
        SphereCollider sphere => HashCode.Combine(sphere.Center, sphere.Radius),
        MeshCollider { Mesh: var mesh } surface when mesh.IsAlive() => HashCode.Combine(FingerprintOf(mesh), surface.IsConvex),
        _ => 0,
    };

    /// <summary>The collider as a convex shape; none for a mesh collider without a mesh.</summary>
    public static TransformedShape? ConvexOf(Piece<Collider> piece) => piece.Collider switch
    {
        BoxCollider box => Box(box.Center, box.Size, piece),
        SphereCollider sphere =>
            new(new SphereShape(MathF.Max(sphere.WorldRadius, LeastSize)), piece.Placement.TransformPoint(sphere.Center)),
        MeshCollider { Mesh: { Vertices.Count: > 0 } mesh } when mesh.IsAlive() => Hull(mesh, piece),
        _ => null,
    };

    /// <summary>An obstacle keeps its hollows: unless it asks to be convex, a mesh is taken triangle by triangle.</summary>
    public static IEnumerable<RigidBodyShape> ObstacleOf(Piece<Collider> piece)
    {
        if (piece.Collider is MeshCollider { IsConvex: false, Mesh: var mesh } && mesh.IsAlive())
            return Triangles(mesh, piece.Placement);

        return ConvexOf(piece) is { } shape ? [shape] : [];
    }

    static int FingerprintOf(Mesh mesh)
    {
        int fingerprint = HashCode.Combine(mesh, mesh.Vertices.Version);
        for (int i = 0; i < mesh.SubMeshCount; i++) fingerprint = HashCode.Combine(fingerprint, mesh.SubMesh(i).Version);
        return fingerprint;
    }

    // By the turn and the scale, as rays meet it: below an unevenly scaled parent the placement is sheared and has neither.
    static TransformedShape Box(Vector3 center, Vector3 size, Piece<Collider> piece)
    {
        var box = new BoxShape(Vector3.Max(Vector3.Abs(size * piece.Collider.Transform.WorldScale), new(LeastSize)));
        return new(box, piece.Placement.TransformPoint(center), JMatrix.CreateFromQuaternion(piece.Turn));
    }

    static TransformedShape Hull(Mesh mesh, Piece<Collider> piece)
    {
        try
        {
            return new(new PointCloudShape(PointsOf(mesh, piece.Placement).Distinct()), JVector.Zero);
        }
        catch (InvalidOperationException)
        {
            // The points enclose no volume.
            return Box(mesh.Bounds.Center, mesh.Bounds.Size, piece);
        }
    }

    static IEnumerable<TriangleShape> Triangles(Mesh mesh, Matrix4x4 placement)
    {
        // While a mesh is being rebuilt, its old triangles may name vertices that are gone.
        int[] indices = [.. mesh.GetTriangles().Chunk(3).Where(IsWhole).SelectMany(corners => corners)];
        if (placement.GetDeterminant() < 0) Array.Reverse(indices);

        return TriangleShape.CreateAllShapes(new TriangleMesh(PointsOf(mesh, placement), indices, ignoreDegenerated: true));

        bool IsWhole(int[] corners) => corners.Length == 3 && corners.Max() < mesh.Vertices.Count;
    }

    static JVector[] PointsOf(Mesh mesh, Matrix4x4 placement) =>
        Array.ConvertAll(mesh.Vertices.ToArray(), vertex => (JVector)placement.TransformPoint(vertex));
}
