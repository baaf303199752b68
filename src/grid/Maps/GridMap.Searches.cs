namespace Kestrune.Common;

public partial class GridMap
{
    /// <summary>In the search for the nearest unit, a gap along local y counts this many times less.</summary>
    const float HeightDiscount = 3;

    /// <summary>Beyond this share of the way to a neighbour, a position would be the neighbour's.</summary>
    const float LongestRefinement = 0.5f;

    /// <summary>For each column, its valid, kept unit with the greatest y; null where there is none.</summary>
    public GridMapUnit?[]? TopUnits { get; private set; }

    /// <summary>The column and row under a world point; zero when the map has no valid unit.</summary>
    public Vector2 GetNearestMapPos(Vector3 worldPos, bool isRounded)
    {
        var local = Container.PointFromWorld(worldPos);
        if (NearestUnit(local) is not { } unit) return default;

        return isRounded ? unit.MapPos : unit.MapPos + StepTowardsNeighbours(unit, OffsetInPlane(unit, local));
    }

    /// <summary>The same as a normalised position.</summary>
    public Vector2 GetNearestBlobPos(Vector3 worldPos, bool isRounded) => GetNearestMapPos(worldPos, isRounded) / UnitSize;

    /// <summary>The span in local x of the kept units, valid or not; the given range until the map is built.</summary>
    public Vector2 GetXRangeValid(Vector2 rangeMax)
    {
        if (units is null) return rangeMax;

        float min = float.PositiveInfinity, max = float.NegativeInfinity;
        foreach (var unit in distinctUnits)
        {
            if (unit.IsAboveLimitAt0) (min, max) = (MathF.Min(min, unit.Point0.X), MathF.Max(max, unit.Point0.X));
        }
        return min <= max ? new(min, max) : default;
    }

    /// <summary>The world position of the top unit nearest to a world x; zero when there is none.</summary>
    public Vector3 GetTopValidAtX(float x)
    {
        var origin = (Renderer.IfAlive()?.Transform ?? Container).Position;
        Vector3 top = default;
        float nearest = float.PositiveInfinity;
        foreach (var unit in TopUnits ?? distinctUnits)
        {
            if (unit is not { IsValid: true, IsAboveLimitAt0: true }) continue;

            float distance = MathF.Abs(unit.Point0.X - (x - origin.X));
            if (distance < nearest) (top, nearest) = (unit.Point0 + origin, distance);
        }
        return top;
    }

    void FindTopUnits()
    {
        TopUnits = new GridMapUnit?[UnitSize.X];
        for (int x = 0; x < UnitSize.X; x++)
        {
            for (int y = UnitSize.Y - 1; y >= 0; y--)
            {
                if (GetMapUnitAtMap(new(x, y)) is not { IsValid: true, IsAboveLimitAt0: true } unit) continue;
                if (TopUnits[x] is not { } top || unit.Point0.Y > top.Point0.Y) TopUnits[x] = unit;
            }
        }
    }

    GridMapUnit? NearestUnit(Vector3 local)
    {
        GridMapUnit? winner = null;
        float nearest = float.PositiveInfinity;
        foreach (var unit in distinctUnits)
        {
            if (!unit.IsValid) continue;

            float distance = (OffsetInPlane(unit, local) / new Vector3(1, HeightDiscount, 1)).Length();
            if (distance < nearest) (winner, nearest) = (unit, distance);
        }
        return winner;
    }

    /// <summary>From the unit to the point's projection onto the unit's placement plane.</summary>
    static Vector3 OffsetInPlane(GridMapUnit unit, Vector3 local)
    {
        var offset = local - unit.Point0;
        return offset - unit.BlobPlacementNormal * Vector3.Dot(unit.BlobPlacementNormal, offset);
    }

    /// <summary>An offset from a unit, in columns and rows.</summary>
    Vector2 StepTowardsNeighbours(GridMapUnit unit, Vector3 offset)
    {
        Vector2 sum = default;
        foreach (var step in Steps)
        {
            if (NeighbourOf(unit, step) is not { IsValid: true } neighbour) continue;

            var edge = neighbour.Point0 - unit.Point0;
            float share = GridMaths.Ratio(Vector3.Dot(offset, edge), edge.LengthSquared());
            sum += (Vector2)step * Maths.Clamp(share, 0, LongestRefinement);
        }
        return sum;
    }
}
