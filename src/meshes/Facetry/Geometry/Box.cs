/*
 * Bounds geometry so that the face tree can group and search it. A box grows through With, which
 * returns a new value and leaves the old one alone, and Overlaps compares the results.
 */
namespace Facetry;

/// <summary>An axis-aligned box as a value: the arithmetic behind <see cref="Bound"/>.</summary>
readonly record struct Box(Triple Min, Triple Max)
{
    const double Far = double.PositiveInfinity;

    /// <summary>Holds no point and overlaps nothing.</summary>
    public static Box Empty => new(new(Far, Far, Far), new(-Far, -Far, -Far));

    /// <summary>
    /// Not a number for Empty, whose infinities cancel, so add a point first.
    /// </summary>
    public Triple Centre => (Min + Max) * 0.5;

    /// <summary>
    /// Returns an index for Triple's indexer; on a tie the earlier axis wins.
    /// </summary>
    public int LongestAxis => (Max - Min) switch
    {
        var size when size.X >= size.Y && size.X >= size.Z => 0,
        var size => size.Y >= size.Z ? 1 : 2,
    };

    public static Box Around(Triple a, Triple b, Triple c) => new Box(a, a).With(b).With(c);

    public Box With(Triple point) => With(new Box(point, point));

    public Box With(in Box other) => new(
        new(double.MinNative(Min.X, other.Min.X), double.MinNative(Min.Y, other.Min.Y), double.MinNative(Min.Z, other.Min.Z)),
        new(double.MaxNative(Max.X, other.Max.X), double.MaxNative(Max.Y, other.Max.Y), double.MaxNative(Max.Z, other.Max.Z)));

    public Box Widened(double margin) => new(Min - new Triple(margin, margin, margin), Max + new Triple(margin, margin, margin));

    /// <summary>
    /// Looks for an axis with a gap wider than the tolerance; since the test is negated, a NaN
    /// bound counts as no gap.
    /// </summary>
    public bool Overlaps(in Box other) =>
        !(Min.X > other.Max.X + Bound.TOL || Max.X < other.Min.X - Bound.TOL
            || Min.Y > other.Max.Y + Bound.TOL || Max.Y < other.Min.Y - Bound.TOL
            || Min.Z > other.Max.Z + Bound.TOL || Max.Z < other.Min.Z - Bound.TOL);
}
