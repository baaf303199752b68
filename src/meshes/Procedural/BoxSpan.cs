namespace Kestrune.Meshes;

/// <summary>One of the two directions across a face of a box, and how its grid lines are spread.</summary>
/// <param name="RoundingParts">Grid lines spent at each end on this face's half of a rounded edge.</param>
readonly record struct BoxSpan(Vector3 Direction, float Extent, int Parts, int RoundingParts, float Radius)
{
    /// <summary>Degrees of a rounded edge that belong to each of its two faces.</summary>
    const float HalfEdge = 45;

    /// <summary>How far along a grid line's centre of rounding lies, and the sine and cosine of its turn about that.</summary>
    public (float Position, float Sin, float Cos) LineAt(int line)
    {
        if (RoundingParts < 1) return (Extent * (line / (float)Parts), 1, 0);
        if (line < RoundingParts) return Rounded(Radius, line, -1);
        if (line > Parts - RoundingParts) return Rounded(Extent - Radius, Parts - line, 1);

        return (Radius + (Extent - 2 * Radius) * (line - RoundingParts) / (Parts - 2 * RoundingParts), 1, 0);
    }

    (float, float, float) Rounded(float position, int linesFromEdge, int side)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(HalfEdge * linesFromEdge / RoundingParts + HalfEdge));
        return (position, sin, side * cos);
    }
}
