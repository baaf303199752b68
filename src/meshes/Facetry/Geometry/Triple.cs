namespace Facetry;

/// <summary>Three doubles as a value: the arithmetic behind the tuple classes, for loops that must not allocate.</summary>
readonly record struct Triple(double X, double Y, double Z)
{
    const double ShortLength = 1e-15f;

    /// <summary>A component below this share of the largest may be nothing but the rounding of single-precision input.</summary>
    const double SignificantShare = 1e-3;

    public double Length => Math.Sqrt(Dot(this));

    public double Largest => Math.Max(Math.Abs(X), Math.Max(Math.Abs(Y), Math.Abs(Z)));

    public bool IsFinite => double.IsFinite(X) && double.IsFinite(Y) && double.IsFinite(Z);

    public double this[int axis] => axis == 0 ? X : axis == 1 ? Y : Z;

    public static Triple operator +(Triple a, Triple b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Triple operator -(Triple a, Triple b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Triple operator -(Triple a) => new(-a.X, -a.Y, -a.Z);

    public static Triple operator *(Triple a, double factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Triple operator /(Triple a, double divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    public static Triple Lerp(Triple from, Triple to, double ratio) => from + (to - from) * ratio;

    public double Dot(Triple other) => X * other.X + Y * other.Y + Z * other.Z;

    public Triple Cross(Triple other) => new(Y * other.Z - Z * other.Y, Z * other.X - X * other.Z, X * other.Y - Y * other.X);

    public double DistanceTo(Triple other) => (this - other).Length;

    public bool IsNear(Triple other, double tolerance) =>
        Math.Abs(X - other.X) < tolerance && Math.Abs(Y - other.Y) < tolerance && Math.Abs(Z - other.Z) < tolerance;

    /// <summary>Whether a component is safe to divide by, or to look along.</summary>
    public bool IsSignificant(int axis, double tolerance) =>
        Math.Abs(this[axis]) > Math.Max(tolerance, Largest * SignificantShare);

    /// <summary>In radians; not a number when either vector has no length.</summary>
    public double AngleTo(Triple other) => Math.Acos(Math.Clamp(Dot(other) / (Length * other.Length), -1, 1));

    public Triple Normalized()
    {
        var length = Length;
        if (length > ShortLength) return this * (1 / length);
        if (this == default) return this;
        if (length != 0) return this * (1 / length);

        // The squares underflowed: bring the components into range first.
        var enlarged = this * (1 / Largest);
        return enlarged * (1 / enlarged.Length);
    }

    /// <summary>The nearest point of the endless line through two points; this point when they nearly coincide.</summary>
    public Triple ProjectedOn(Triple from, Triple to, double tolerance) =>
        from.DistanceTo(to) <= tolerance ? this : Lerp(from, to, RatioAlong(from, to));

    /// <summary>Where this point falls along a line: 0 at <paramref name="from"/>, 1 at <paramref name="to"/>.</summary>
    public double RatioAlong(Triple from, Triple to) => (to - from).Normalized().Dot(this - from) / from.DistanceTo(to);
}
