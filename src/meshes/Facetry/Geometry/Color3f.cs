namespace Facetry;

/// <summary>A vertex colour without alpha.</summary>
public class Color3f(double r, double g, double b)
{
    public double r = r;
    public double g = g;
    public double b = b;

    internal Color3f(Triple value) : this(value.X, value.Y, value.Z) { }

    internal Triple Value => new(r, g, b);

    public Color3f Clone() => new(r, g, b);

    public Vector3d vector() => new(r, g, b);

    /// <summary>Whether every channel differs by less than <paramref name="tol"/>.</summary>
    public bool equals(Color3f other, double tol) => Value.IsNear(other.Value, tol);
}
