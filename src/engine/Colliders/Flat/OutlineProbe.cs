namespace Kestrune.Engine;

/// <summary>Finds out, path by path, whether a world point is inside a collider's outline and how far it is from it.</summary>
struct OutlineProbe(Collider2D collider, Vector2 point)
{
    bool isInside;
    float nearestSquared = float.PositiveInfinity;

    public readonly bool IsWithin(float reach) => isInside || nearestSquared <= reach * reach + Maths.NearnessSquared;

    public void Walk(ReadOnlySpan<Vector2> path)
    {
        if (path.Length < 3) return;

        var from = collider.PointToWorld(path[^1]) - point;
        foreach (var corner in path)
        {
            var to = collider.PointToWorld(corner) - point;
            isInside ^= CrossesPositiveX(from, to);
            nearestSquared = MathF.Min(nearestSquared, NearestToOrigin(from, to).LengthSquared());
            from = to;
        }
    }

    // A corner on the axis counts as below it, so that the two edges that meet there are not both counted.
    static bool CrossesPositiveX(Vector2 from, Vector2 to) =>
        from.Y > 0 != to.Y > 0 && float.Lerp(from.X, to.X, from.Y / (from.Y - to.Y)) > 0;

    static Vector2 NearestToOrigin(Vector2 from, Vector2 to)
    {
        var edge = to - from;
        return edge == default ? from : from + edge * Maths.Clamp01(-Vector2.Dot(from, edge) / edge.LengthSquared());
    }
}
