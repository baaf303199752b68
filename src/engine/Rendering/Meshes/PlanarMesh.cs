namespace Kestrune.Engine;

/// <summary>
/// Fills closed paths with triangles. The plane is cut into level bands in which no edge ends or crosses another, so holes,
/// islands and paths that cross need no special care: within a band, every second gap between edges is inside.
/// </summary>
public static class PlanarMesh
{
    /// <summary>A new mesh at z = 0 that faces -z. Its triangles share their vertices and meet edge to edge.</summary>
    public static Mesh Fill(IEnumerable<Vector2[]> paths)
    {
        Edge[] edges = [.. paths.Where(path => path.Length >= 3).SelectMany(EdgesOf).Where(edge => edge.Low.Y < edge.High.Y)];
        float[] levels = [.. LevelsOf(edges).Distinct().Order()];

        List<Vector3> vertices = [];
        List<int> triangles = [];
        Row? below = null;
        foreach (float y in levels)
        {
            float[] xs = [.. edges.Where(edge => edge.Reaches(y)).Select(edge => edge.XAt(y)).Distinct().Order()];
            var row = new Row(y, xs, vertices.Count);
            vertices.AddRange(xs.Select(x => new Vector3(x, y, 0)));
            if (below is not null) FillBand(edges, below, row, triangles);
            below = row;
        }

        var mesh = new Mesh();
        mesh.Vertices.Set(vertices);
        mesh.Normals.Rewrite(vertices.Count).Fill(-Vector3.UnitZ);
        mesh.SubMesh(0).Set(triangles);
        return mesh;
    }

    static IEnumerable<Edge> EdgesOf(Vector2[] path) =>
        path.Select((point, i) => Edge.Between(point, path[(i + 1) % path.Length]));

    static IEnumerable<float> LevelsOf(Edge[] edges)
    {
        for (int i = 0; i < edges.Length; i++)
        {
            yield return edges[i].Low.Y;
            yield return edges[i].High.Y;
            for (int j = 0; j < i; j++)
            {
                if (edges[i].LevelOfCrossing(edges[j]) is { } y) yield return y;
            }
        }
    }

    static void FillBand(Edge[] edges, Row bottom, Row top, List<int> triangles)
    {
        var sides = edges.Where(edge => edge.Reaches(bottom.Y) && edge.Reaches(top.Y))
            .Select(edge => (Bottom: edge.XAt(bottom.Y), Top: edge.XAt(top.Y)))
            .OrderBy(side => (double)side.Bottom + side.Top)
            .Select(side => (Bottom: bottom.IndexOf(side.Bottom), Top: top.IndexOf(side.Top)))
            .ToArray();

        for (int i = 0; i + 1 < sides.Length; i += 2)
        {
            var (left, right) = (sides[i], sides[i + 1]);
            for (int k = left.Top; k < right.Top; k++) triangles.AddRange(left.Bottom, k, k + 1);
            for (int k = left.Bottom; k < right.Bottom; k++) triangles.AddRange(k, right.Top, k + 1);
        }
    }

    /// <summary>The vertices of one level, from left to right.</summary>
    sealed record Row(float Y, float[] Xs, int FirstIndex)
    {
        public int IndexOf(float x) => FirstIndex + Array.BinarySearch(Xs, x);
    }

    readonly record struct Edge(Vector2 Low, Vector2 High)
    {
        public static Edge Between(Vector2 a, Vector2 b) => a.Y < b.Y ? new(a, b) : new(b, a);

        public bool Reaches(float y) => y >= Low.Y && y <= High.Y;

        // Exact at both ends, and all along an upright edge.
        public float XAt(float y) => y == High.Y ? High.X : Low.X + (High.X - Low.X) * ((y - Low.Y) / (High.Y - Low.Y));

        public float? LevelOfCrossing(Edge other)
        {
            var (bottom, top) = (MathF.Max(Low.Y, other.Low.Y), MathF.Min(High.Y, other.High.Y));
            if (bottom >= top) return null;

            var (gapBelow, gapAbove) = (XAt(bottom) - other.XAt(bottom), XAt(top) - other.XAt(top));
            return gapBelow * gapAbove < 0 ? float.Lerp(bottom, top, gapBelow / (gapBelow - gapAbove)) : null;
        }
    }
}
