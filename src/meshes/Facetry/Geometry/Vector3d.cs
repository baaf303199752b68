namespace Facetry;

/// <summary>A direction or normal; arithmetic works in place and returns the vector.</summary>
public class Vector3d : Tuple3d
{
    public Vector3d() { }

    public Vector3d(double x, double y, double z) : base(x, y, z) { }

    public Vector3d(Tuple3d t) : base(t) { }

    internal Vector3d(Triple value) : base(value.X, value.Y, value.Z) { }

    public Vector3d Clone() => new(this);

    public Point3d point() => new(this);

    public Color3f color() => new(x, y, z);

    public double length() => Value.Length;

    public double size() => length();

    public double dot(Tuple3d v1) => Value.Dot(v1.Value);

    /// <summary>In radians; not a number when either vector has no length.</summary>
    public double angle(Vector3d v1) => Value.AngleTo(v1.Value);

    public Vector3d cross(Tuple3d v1, Tuple3d v2) => Become(v1.Value.Cross(v2.Value));

    public Vector3d add(Tuple3d p1) => Become(Value + p1.Value);

    public Vector3d sub(Tuple3d p1) => Become(Value - p1.Value);

    public Vector3d scale(double value) => Become(Value * value);

    public Vector3d invert() => Become(-Value);

    /// <summary>Becomes of unit length, however short it was; only the zero vector stays as it is.</summary>
    public Vector3d normalize() => Become(Value.Normalized());

    Vector3d Become(Triple value)
    {
        Value = value;
        return this;
    }
}
