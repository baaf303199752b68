using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Meshes;

/// <summary>Turns the outline of a mesh in the XY plane, holes included, into the paths of a polygon collider.</summary>
public partial class Mesh2DColliderTools(MeshRenderer? filter, PolygonCollider2D? polyCollider)
{
    /// <summary>Twice the area of a triangle that counts as a line: in effect, none at all.</summary>
    const float NoArea = 8 * float.Epsilon;

    public MeshRenderer? filter = filter;
    public PolygonCollider2D? polyCollider = polyCollider;

    /// <summary>For the mesh and the collider of the component's object.</summary>
    public Mesh2DColliderTools(Component? c)
        : this(c.IfAlive()?.Object.Get<MeshRenderer>(), c.IfAlive()?.Object.Get<PolygonCollider2D>()) { }

    public static void ConvertIt(Component? c) => new Mesh2DColliderTools(c).CreatePolygon2DColliderPoints();

    public static void ConvertIt(MeshRenderer? filter, PolygonCollider2D? polyCollider) =>
        new Mesh2DColliderTools(filter, polyCollider).CreatePolygon2DColliderPoints();

    public void CreatePolygon2DColliderPoints()
    {
        if (filter.IsAlive() && polyCollider.IsAlive()) ApplyPathsToPolygonCollider(BuildColliderPaths(BuildEdgesFromMesh()));
    }

    /// <summary>How many triangles use each edge, which runs as in the first of them; none without a mesh.</summary>
    public Dictionary<Edge2D, int>? BuildEdgesFromMesh()
    {
        if (filter.IfAlive()?.Mesh.IfAlive() is not { } mesh) return null;

        Dictionary<Edge2D, int> uses = [];
        var indices = mesh.GetTriangles();
        for (var i = 0; i < indices.Length - 2; i += 3)
        {
            var (p, q, r) = (mesh.Vertices[indices[i]].XY, mesh.Vertices[indices[i + 1]].XY, mesh.Vertices[indices[i + 2]].XY);
            foreach (var edge in (ReadOnlySpan<Edge2D>)[new(p, q), new(q, r), new(r, p)])
                uses[edge] = uses.GetValueOrDefault(edge) + 1;
        }

        return uses;
    }

    public static List<Edge2D> GetOuterEdges(Dictionary<Edge2D, int> allEdges) =>
        [.. allEdges.Where(edge => edge.Value == 1).Select(edge => edge.Key)];

    /// <summary>Chains the outer edges head to tail, so a mesh of mixed winding falls into several paths.</summary>
    [return: NotNullIfNotNull(nameof(allEdges))]
    public static List<Vector2[]>? BuildColliderPaths(Dictionary<Edge2D, int>? allEdges)
    {
        if (allEdges is null) return null;

        List<Vector2[]> paths = [];
        var loose = GetOuterEdges(allEdges);
        while (loose.Count > 0)
        {
            List<Edge2D> path = [loose[0]];
            loose.RemoveAt(0);
            while (Extend(path, loose)) { }

            paths.Add(CoordinatesCleaned(path.ConvertAll(edge => edge.a)));
        }

        return paths;
    }

    /// <summary>A closed path without the points where it runs straight on. The first point always stays.</summary>
    public static Vector2[] CoordinatesCleaned(IReadOnlyList<Vector2> coordinates)
    {
        List<Vector2> kept = [];
        for (var i = 0; i < coordinates.Count; i++)
        {
            var (point, next) = (coordinates[i], coordinates[(i + 1) % coordinates.Count]);
            if (i == 0 || !CoordinatesFormLine(kept[^1], point, next)) kept.Add(point);
        }

        return [.. kept];
    }

    public static bool CoordinatesFormLine(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs(a.X * (b.Y - c.Y) + b.X * (c.Y - a.Y) + c.X * (a.Y - b.Y)) < NoArea;

    public void ApplyPathsToPolygonCollider(List<Vector2[]>? paths)
    {
        if (paths is not null) polyCollider?.Paths = paths.ConvertAll(path => path.ToArray());
    }

    /// <summary>
    /// One scan that moves the loose edges which fit to either end of the path, and tells whether there were any.
    /// </summary>
    static bool Extend(List<Edge2D> path, List<Edge2D> loose)
    {
        var countBefore = path.Count;
        for (var i = 0; i < loose.Count; i++)
        {
            var fitsBefore = loose[i].b.IsNear(path[0].a);
            if (!fitsBefore && !loose[i].a.IsNear(path[^1].b)) continue;

            path.Insert(fitsBefore ? 0 : path.Count, loose[i]);
            loose.RemoveAt(i--);
        }

        return path.Count > countBefore;
    }
}
