namespace Kestrune.Common;

// Nothing here moves a point: new permanent heights show with the next stamping pass.
public partial class GridMap
{
    /// <summary>The side that it points to is cut away and not counted. With zero, there is no plane and no count.</summary>
    public Vector3 LimitNormal = new(0, 0, -1);

    /// <summary>A point of the limit plane, in the map's local space.</summary>
    public Vector3 LimitOffset;

    /// <summary>The height at which a unit is complete.</summary>
    public float CompletationUnitZLimit = -1;

    /// <summary>The share of the counted units that completes the map.</summary>
    public float CompletationUnitRatioMinimum = 1;

    /// <summary>A world point of the limit plane, as it was when the mesh was made.</summary>
    public Vector3 LimitPoint { get; private set; }

    /// <summary>The units on the kept side of the limit plane.</summary>
    public int CompletationAllUnitsNumber { get; private set; }

    /// <summary>How many of them have ever reached the completion height.</summary>
    public int CompletationUnitCounter { get; private set; }

    bool HasLimit => !LimitNormal.IsNear(default);

    public bool IsCompletedAtMinimumOnUnits() =>
        units is not null && CompletationUnitRatioMinimum * CompletationAllUnitsNumber <= CompletationUnitCounter;

    /// <summary>Gives each unit the speed at which its permanent height reaches the target in so many seconds.</summary>
    public void SetAutoCompletation(float completedZ, float time)
    {
        foreach (var unit in distinctUnits)
        {
            if (time == 0) (unit.UnitZBase, unit.CompletationSpeed) = (completedZ, 0);
            else unit.CompletationSpeed = (completedZ - unit.UnitZBase) / time;
        }
    }

    /// <summary>Moves the permanent heights on by so many seconds; a negative time puts them at the target.</summary>
    public void ProcessAutoCompletation(float completedZ, float time)
    {
        foreach (var unit in distinctUnits)
        {
            unit.UnitZBase = time < 0 ? completedZ : unit.UnitZBase + unit.CompletationSpeed * time;
            bool hasPassed = unit.CompletationSpeed >= 0 ? unit.UnitZBase > completedZ : unit.UnitZBase < completedZ;
            if (hasPassed) (unit.UnitZBase, unit.CompletationSpeed) = (completedZ, 0);
        }
    }

    /// <summary>Clamps the permanent heights, and returns whether any changed.</summary>
    public bool SetBaseZRange(Vector2 zRange)
    {
        bool isChanged = false;
        foreach (var unit in distinctUnits)
        {
            isChanged |= unit.UnitZBase < zRange.X || unit.UnitZBase > zRange.Y;
            unit.UnitZBase = Maths.Clamp(unit.UnitZBase, zRange.X, zRange.Y);
        }
        return isChanged;
    }

    /// <summary>Moves the permanent heights that have the limit ahead of them, and returns whether there were any.</summary>
    public bool MoveBaseZRange(float move, float limit)
    {
        bool isMoved = false;
        foreach (var unit in distinctUnits)
        {
            if (move < 0 ? unit.UnitZBase <= limit : unit.UnitZBase >= limit) continue;

            unit.UnitZBase = move < 0 ? MathF.Max(unit.UnitZBase + move, limit) : MathF.Min(unit.UnitZBase + move, limit);
            isMoved = true;
        }
        return isMoved;
    }

    public bool GetBaseZRangeAndCompletation(float completedLimit, float completedLimitRatio, out Vector2 zRange) =>
        GetBaseZRangeAndCompletation(default, completedLimit, completedLimitRatio, out zRange);

    /// <summary>Whether enough of an area's valid units have a permanent height of at least the limit.</summary>
    /// <param name="completedArea">0..1 across the map; an empty one means all of it.</param>
    /// <param name="zRange">The lowest and the highest of those units' permanent heights.</param>
    public bool GetBaseZRangeAndCompletation(
        Rect completedArea, float completedLimit, float completedLimitRatio, out Vector2 zRange)
    {
        zRange = default;
        if (units is null) return false;

        Int2 min = default, max = DistinctSize;
        bool hasArea = completedArea is { Width: > 0, Height: > 0 };
        if (hasArea && !RoundMapRect(new Rect(default, UnitSize).Part(completedArea), out min, out max)) return false;

        int valid = 0, completed = 0;
        for (int y = min.Y; y < max.Y; y++)
        {
            foreach (var unit in units.AsSpan(min.X + UnitSize.X * y, max.X - min.X))
            {
                if (!unit.IsValid) continue;

                float z = unit.UnitZBase;
                zRange = valid++ == 0 ? new(z) : new(MathF.Min(zRange.X, z), MathF.Max(zRange.Y, z));
                if (z >= completedLimit) completed++;
            }
        }
        return valid == 0 || (float)completed / valid >= completedLimitRatio;
    }

    void CountUnitsAboveLimit()
    {
        CompletationAllUnitsNumber = CompletationUnitCounter = 0;
        if (!HasLimit) return;

        foreach (var unit in distinctUnits)
        {
            bool isCutAway = Vector3.Dot(LimitNormal, unit.Point0 - LimitOffset) > 0;
            (unit.IsAboveLimitAt0, unit.IsCompletedLimit) = (!isCutAway, isCutAway);
            if (!isCutAway) CompletationAllUnitsNumber++;
        }
    }
}
