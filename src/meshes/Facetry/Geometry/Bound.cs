namespace Facetry;

/// <summary>The axis-aligned box of some points; the box of no points overlaps nothing.</summary>
public class Bound
{
    public const double TOL = 1e-10f;

    public Bound(Point3d p1, Point3d p2, Point3d p3) => Box = Box.Around(p1.Value, p2.Value, p3.Value);

    public Bound(Point3d[] vertices) => Box = vertices.Aggregate(Box.Empty, (box, vertex) => box.With(vertex.Value));

    public double xMax => Box.Max.X;

    public double xMin => Box.Min.X;

    public double yMax => Box.Max.Y;

    public double yMin => Box.Min.Y;

    public double zMax => Box.Max.Z;

    public double zMin => Box.Min.Z;

    internal Box Box { get; }

    /// <summary>Boxes that touch, or are at most <see cref="TOL"/> apart, overlap too.</summary>
    public bool overlap(Bound bound) => Box.Overlaps(bound.Box);

    public string toString() => FormattableString.Invariant($"x: {xMin} .. {xMax}\ny: {yMin} .. {yMax}\nz: {zMin} .. {zMax}");
}
