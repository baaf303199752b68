namespace Facetry;

/// <summary>A position, or a vertex's (u, v, material index); arithmetic works in place and returns the point.</summary>
public class Point3d : Tuple3d
{
    public Point3d() { }

    public Point3d(double x, double y, double z) : base(x, y, z) { }

    public Point3d(Tuple3d t) : base(t) { }

    internal Point3d(Triple value) : base(value.X, value.Y, value.Z) { }

    public Point3d Clone() => new(this);

    public Vector3d vector() => new(this);

    public Point3d set(Tuple3d p1) => Become(p1.Value);

    public Point3d add(Tuple3d p1) => Become(Value + p1.Value);

    public Point3d sub(Tuple3d p1) => Become(Value - p1.Value);

    public Point3d scale(double value) => Become(Value * value);

    /// <summary>Becomes the projection of <paramref name="p"/> on the line of an edge, also beyond the edge's ends.</summary>
    public Point3d nearestToEdge(Tuple3d e1, Tuple3d e2, Tuple3d p, double tol) =>
        Become(p.Value.ProjectedOn(e1.Value, e2.Value, tol));

    Point3d Become(Triple value)
    {
        Value = value;
        return this;
    }
}
