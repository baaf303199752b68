/*
 * Builds the boxes, spheres and cylinders that the tests cut, and places them. Boxes scale the
 * ready-made box, while spheres and cylinders pass a list of rings to Lathe, and both ways end in
 * Of. At then moves the finished solid in place and returns it, so calls can be chained.
 */
namespace Facetry.Tests;

/// <summary>Solids with shared vertices and no attributes.</summary>
static class PlainSolids
{
    public static Solid Of(IEnumerable<Point3d> points, params int[] indices) => new([.. points], indices, [], [], []);

    public static Solid Cube(double side = 1) => Box(side, side, side);

    public static Solid Box(double x, double y, double z) => Of(
        DefaultCoordinates.DEFAULT_BOX_VERTICES.Select(corner => new Point3d(corner.x * x, corner.y * y, corner.z * z)),
        DefaultCoordinates.DEFAULT_BOX_COORDINATES);

    /// <summary>A sphere with as many rings as sides.</summary>
    public static Solid Sphere(double radius, int sides)
    {
        // The poles are left out because Lathe adds them: 3 sides give rings at 45, 90 and 135
        // degrees. A sphere has 2 * sides * sides triangles, 512 for 16 sides.
        var angles = Enumerable.Range(1, sides).Select(ring => Math.PI * ring / (sides + 1));
        return Lathe(radius, sides, [.. angles.Select(angle => (radius * Math.Sin(angle), radius * Math.Cos(angle)))]);
    }

    public static Solid Cylinder(double radius, double height, int sides) =>
        Lathe(height / 2, sides, [(radius, height / 2), (radius, -height / 2)]);

    /// <summary>Turns by degrees about X, Y and Z in that order, moves, and rounds to single precision.</summary>
    public static Solid At(
        this Solid solid, double x, double y, double z, double aboutX = 0, double aboutY = 0, double aboutZ = 0)
    {
        // Rounding comes last, so even At(0, 0, 0) changes points that single precision cannot
        // hold.
        foreach (var p in solid.getVertices())
        {
            (p.y, p.z) = Turn(p.y, p.z, aboutX);
            (p.z, p.x) = Turn(p.z, p.x, aboutY);
            (p.x, p.y) = Turn(p.x, p.y, aboutZ);
            (p.x, p.y, p.z) = ((float)(p.x + x), (float)(p.y + y), (float)(p.z + z));
        }

        return solid;
    }

    public static IEnumerable<Face> Faces(this Object3D mesh) =>
        Enumerable.Range(0, mesh.getNumFaces()).Select(i => mesh.getFace(i)!);

    static (double, double) Turn(double a, double b, double degrees)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return (a * cos - b * sin, a * sin + b * cos);
    }

    /// <summary>
    /// Rings must run from top to bottom, or the triangles would face inwards. Point 0 is the top
    /// centre, the rings follow, and the bottom centre comes last, which is why P(last + 1, 0)
    /// finds it.
    /// </summary>
    static Solid Lathe(double top, int sides, (double Radius, double Y)[] rings)
    {
        var points =
            from ring in rings
            from angle in Enumerable.Range(0, sides).Select(side => Math.Tau * side / sides)
            select new Point3d(ring.Radius * Math.Cos(angle), ring.Y, ring.Radius * Math.Sin(angle));

        var last = rings.Length - 1;
        var indices = new List<int>();
        for (var j = 0; j < sides; j++)
            indices.AddRange(0, P(0, j + 1), P(0, j));

        for (var i = 0; i < last; i++)
            for (var j = 0; j < sides; j++)
                indices.AddRange(P(i, j), P(i, j + 1), P(i + 1, j + 1), P(i, j), P(i + 1, j + 1), P(i + 1, j));

        for (var j = 0; j < sides; j++)
            indices.AddRange(P(last + 1, 0), P(last, j), P(last, j + 1));

        return Of([new(0, top, 0), .. points, new(0, -top, 0)], [.. indices]);

        // The remainder leads the last side back to the first point of its ring, so the seam
        // shares vertices.
        int P(int ring, int side) => 1 + ring * sides + side % sides;
    }
}
