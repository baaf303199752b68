/*
 * Turns a collider piece into solver shapes in the proxy's space, and fingerprints collider
 * settings so that a change can be noticed. Of places the corners and sends circles straight to
 * the solver; boxes and polygons go through ConvexParts, which yields convex outlines, and then
 * through Polygons, which drops the tiniest.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using SolverPolygon = nkast.Aether.Physics2D.Common.Vertices;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kestrune.Dynamics;

/// <summary>Turns flat colliders into the solver's circles and small convex polygons.</summary>
static class FlatShapes
{
    /// <summary>Only gives the shapes their shares: the body's own mass is set afterwards.</summary>
    const float Density = 1;

    /// <summary>Squared units. The solver cannot find the sides of a smaller polygon.</summary>
    const float LeastArea = 1e-5f;

    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToScene(this SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>
    /// Leaves out the placement, which Piece.IsLike compares by itself with a tolerance.
    /// </summary>
    public static int FingerprintOf(Collider2D collider) => collider switch
    {
        BoxCollider2D box => HashCode.Combine(box.Offset, box.Size),
        CircleCollider2D circle => HashCode.Combine(circle.Offset, circle.Radius),
        PolygonCollider2D polygon => HashCode.Combine(polygon.Offset, FingerprintOf(polygon.Paths)),
        _ => 0,
    };

    public static IEnumerable<Shape> Of(Piece<Collider2D> piece)
    {
        return piece.Collider switch
        {
            CircleCollider2D circle => [new CircleShape(circle.WorldRadius, Density) { Position = Placed(default).ToSolver() }],
            BoxCollider2D box => Polygons([Array.ConvertAll(box.Corners, Placed)]),
            PolygonCollider2D polygon => Polygons([.. polygon.Paths.Select(path => Array.ConvertAll(path, Placed))]),
            _ => [],
        };

        // The offset is added in the collider's own space, so it is scaled and turned with it;
        // dropping z afterwards flattens any tilt.
        Vector2 Placed(Vector2 point) => piece.Placement.TransformPoint((point + piece.Collider.Offset).WithZ(0)).XY;
    }

    static int FingerprintOf(List<Vector2[]> paths)
    {
        var hash = new HashCode();
        // Hashes the corners themselves, so one moved within the same array is noticed.
        foreach (var path in paths) hash.AddBytes(MemoryMarshal.AsBytes(path.AsSpan()));
        return hash.ToHashCode();
    }

    /// <summary>
    /// A right triangle with legs of 0.004 has an area of 0.000008 and is left out.
    /// </summary>
    static IEnumerable<Shape> Polygons(Vector2[][] paths) =>
        ConvexParts(paths).Where(part => part.GetArea() >= LeastArea).Select(part => new PolygonShape(part, Density));

    static IEnumerable<SolverPolygon> ConvexParts(Vector2[][] paths)
    {
        // A single convex outline within the solver's corner limit stays whole. Several paths, a
        // hollow outline or too many corners are cut into triangles, one for every three mesh
        // indices.
        if (paths is [{ Length: >= 3 } only] && only.Length <= Settings.MaxPolygonVertices && Polygon(only) is var whole
            && whole.IsConvex())
        {
            return [whole];
        }

        var mesh = PlanarMesh.Fill(paths);
        return mesh.GetTriangles().Select(index => mesh.Vertices[index].XY).Chunk(3).Select(Polygon);
    }

    static SolverPolygon Polygon(Vector2[] corners)
    {
        var polygon = new SolverPolygon(corners.Select(ToSolver));
        // A mirroring scale reverses the order of the corners, and the solver expects them
        // counter-clockwise.
        polygon.ForceCounterClockWise();
        return polygon;
    }
}
