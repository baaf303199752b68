namespace Facetry;

/// <summary>Three coordinates with reference semantics: arithmetic changes the tuple for everyone who holds it.</summary>
public class Tuple3d(double x, double y, double z)
{
    public double x = x;
    public double y = y;
    public double z = z;

    public Tuple3d() : this(0, 0, 0) { }

    public Tuple3d(Tuple3d t) : this(t.x, t.y, t.z) { }

    internal Triple Value
    {
        get => new(x, y, z);
        set => (x, y, z) = value;
    }

    public double distance(Tuple3d p1) => Value.DistanceTo(p1.Value);

    /// <summary>Whether every component differs by less than <paramref name="tol"/>.</summary>
    public bool equals(Tuple3d other, double tol) => Value.IsNear(other.Value, tol);

    public bool near(Tuple3d p1, double near) => equals(p1, near);

    internal Vector3 ToVector3() => new((float)x, (float)y, (float)z);
}
