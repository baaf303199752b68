using Facetry;

namespace Kestrune.Meshes.Tests;

/// <summary>Measures a set of triangles in double precision, with none of the code under test.</summary>
sealed class Surface
{
    readonly (Point A, Point B, Point C)[] triangles;

    public Surface(Solid solid) : this([.. solid.getVertices().Select(p => new Point(p.x, p.y, p.z))], solid.getIndices()) { }

    public Surface(Mesh mesh) : this([.. mesh.Vertices.ToArray().Select(p => new Point(p.X, p.Y, p.Z))], mesh.GetTriangles()) { }

    Surface(Point[] points, int[] indices) =>
        triangles = [.. indices.Chunk(3).Select(corners => (points[corners[0]], points[corners[1]], points[corners[2]]))];

    public int TriangleCount => triangles.Length;

    public double Volume => triangles.Sum(t => t.A.Dot(t.B.Cross(t.C))) / 6;

    public double Area => triangles.Sum(t => AreaVector(t).Length);

    /// <summary>The length of the sum of the faces' area vectors: zero for a closed surface.</summary>
    public double Opening => triangles.Aggregate(default(Point), (sum, t) => sum + AreaVector(t)).Length;

    /// <summary>How often the surface wraps a point: 1 inside a solid, 0 outside, and in between near a hole.</summary>
    public double WindingNumber(Vector3 sample)
    {
        var point = new Point(sample.X, sample.Y, sample.Z);
        var halfSolidAngle = 0.0;
        foreach (var triangle in triangles)
        {
            var (a, b, c) = (triangle.A - point, triangle.B - point, triangle.C - point);
            var (la, lb, lc) = (a.Length, b.Length, c.Length);
            halfSolidAngle += Math.Atan2(a.Dot(b.Cross(c)), la * lb * lc + a.Dot(b) * lc + b.Dot(c) * la + c.Dot(a) * lb);
        }

        return halfSolidAngle / Math.Tau;
    }

    static Point AreaVector((Point A, Point B, Point C) t) => (t.B - t.A).Cross(t.C - t.A) * 0.5;

    readonly struct Point(double x, double y, double z)
    {
        readonly double x = x, y = y, z = z;

        public double Length => Math.Sqrt(Dot(this));

        public static Point operator +(Point a, Point b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

        public static Point operator -(Point a, Point b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

        public static Point operator *(Point a, double factor) => new(a.x * factor, a.y * factor, a.z * factor);

        public double Dot(Point b) => x * b.x + y * b.y + z * b.z;

        public Point Cross(Point b) => new(y * b.z - z * b.y, z * b.x - x * b.z, x * b.y - y * b.x);
    }
}
