/*
 * Builds the point and index arrays of a box, a cone, a cylinder and a sphere once, when the class
 * is initialised. The box is written out, while the round shapes share one scheme: RingPoints lays
 * out a centre, the rings and the opposite centre, and RingTriangles joins them by index alone.
 * Both must therefore be given the same ring and side counts.
 */
namespace Facetry;

/// <summary>Points and triangle lists of four ready-made shapes, to four decimal places.</summary>
public static class DefaultCoordinates
{
    const int ConeSides = 24;
    const int CylinderSides = 18;
    const int SphereSides = 32;
    const int SphereRings = 15;

    /// <summary>The cone and the cylinder have this many rings over their height of 1.</summary>
    const int Rings = 6;
    const double RingStep = 0.2;

    /// <summary>
    /// Bits 0, 1 and 2 of the index choose the side in X, Y and Z: corner 5 is (0.5, -0.5, 0.5).
    /// </summary>
    public static readonly Point3d[] DEFAULT_BOX_VERTICES =
        [.. Enumerable.Range(0, 8).Select(i => new Point3d((i & 1) - 0.5, (i >> 1 & 1) - 0.5, (i >> 2 & 1) - 0.5))];

    public static readonly int[] DEFAULT_BOX_COORDINATES =
        [0, 2, 3, 3, 1, 0, 4, 5, 7, 7, 6, 4, 0, 1, 5, 5, 4, 0, 1, 3, 7, 7, 5, 1, 3, 2, 6, 6, 7, 3, 2, 0, 4, 4, 6, 2];

    public static readonly Point3d[] DEFAULT_CONE_VERTICES = RingPoints(new(0, -0.5, 0), Rings, ConeSides, ConePoint);
    public static readonly int[] DEFAULT_CONE_COORDINATES = RingTriangles(Rings, ConeSides, isMirrored: false);

    public static readonly Point3d[] DEFAULT_CYLINDER_VERTICES = RingPoints(new(0, 0.5, 0), Rings, CylinderSides, CylinderPoint);
    public static readonly int[] DEFAULT_CYLINDER_COORDINATES = RingTriangles(Rings, CylinderSides, isMirrored: false);

    public static readonly Point3d[] DEFAULT_SPHERE_VERTICES = RingPoints(new(0, 0, 1), SphereRings, SphereSides, SpherePoint);
    public static readonly int[] DEFAULT_SPHERE_COORDINATES = RingTriangles(SphereRings, SphereSides, isMirrored: true);

    static Triple ConePoint(int ring, double angle)
    {
        // Falls from 1 at ring 0 to 0 at ring 5, so the last ring coincides with the tip at height
        // 0.5.
        var radius = 1 - RingStep * ring;
        return new(radius * Math.Cos(angle), RingStep * ring - 0.5, -radius * Math.Sin(angle));
    }

    static Triple CylinderPoint(int ring, double angle) => new(Math.Cos(angle), 0.5 - RingStep * ring, Math.Sin(angle));

    static Triple SpherePoint(int ring, double angle)
    {
        // The poles are left to the two centres: ring 0 lies at π/16, and ring 7 at π/2 is the
        // equator.
        var (radius, z) = Math.SinCos(Math.PI * (ring + 1) / (SphereRings + 1));
        return new(-radius * Math.Sin(angle), radius * Math.Cos(angle), z);
    }

    /// <summary>A first centre, the rings, and a last centre opposite the first.</summary>
    static Point3d[] RingPoints(Triple firstCentre, int rings, int sides, Func<int, double, Triple> pointAt)
    {
        var ringPoints = Enumerable.Range(0, rings * sides).Select(i => pointAt(i / sides, Math.Tau * (i % sides) / sides));
        Triple[] points = [firstCentre, .. ringPoints, -firstCentre];
        return Array.ConvertAll(points, point => new Point3d(Rounded(point.X), Rounded(point.Y), Rounded(point.Z)));

        // Adding zero turns a negative zero into a plain one.
        static double Rounded(double value) => Math.Round(value, 4) + 0.0;
    }

    /// <summary>
    /// Every triangle faces outward by the right-hand rule; the sphere's rings turn the other way
    /// about their axis, so it needs the mirrored order.
    /// </summary>
    static int[] RingTriangles(int rings, int sides, bool isMirrored)
    {
        var indices = new List<int>();
        for (var j = 0; j < sides; j++)
            Add(0, At(0, j + 1), At(0, j));

        for (var k = 0; k < rings - 1; k++)
        {
            for (var j = 0; j < sides; j++)
            {
                // Two triangles fill the quad between neighbouring sides and rings, sharing the
                // diagonal from (k, j) to (k + 1, j + 1).
                Add(At(k, j), At(k + 1, j + 1), At(k + 1, j));
                Add(At(k, j), At(k, j + 1), At(k + 1, j + 1));
            }
        }

        for (var j = 0; j < sides; j++)
            Add(1 + rings * sides, At(rings - 1, j), At(rings - 1, j + 1));

        return [.. indices];

        // Skips the first centre and wraps the side: with 24 sides, At(0, 24) is At(0, 0), index
        // 1, which closes the ring.
        int At(int ring, int side) => 1 + ring * sides + side % sides;

        void Add(int a, int b, int c) => indices.AddRange(a, isMirrored ? c : b, isMirrored ? b : c);
    }
}
