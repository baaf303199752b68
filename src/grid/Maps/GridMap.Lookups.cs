namespace Kestrune.Common;

// A map position ("AtMap") counts columns and rows. Divided by UnitSize it is a normalised one ("AtPos"), as blobs have.
// Off the map, heights are 0 and no unit is valid.
public partial class GridMap
{
    /// <summary>Left, right, down, up.</summary>
    static readonly Int2[] Steps = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    /// <summary>One step by the signs of the direction, across the seam of a looped axis; false at an edge.</summary>
    public bool GetNextMapPos(Int2 mapPos, Int2 dir, out Int2 nextPos)
    {
        nextPos = mapPos;
        if (NextIndex(mapPos.X, dir.X, UnitSize.X, XIsLooped) is not { } x) return false;

        nextPos.X = x;
        if (NextIndex(mapPos.Y, dir.Y, UnitSize.Y, YIsLooped) is not { } y) return false;

        nextPos.Y = y;
        return true;
    }

    /// <param name="dir">0 is left, 1 right, 2 down and 3 up.</param>
    public bool GetNextMapPos(Int2 mapPos, int dir, out Int2 nextPos)
    {
        nextPos = mapPos;
        return dir >= 0 && dir < Steps.Length && GetNextMapPos(mapPos, Steps[dir], out nextPos);
    }

    public float GetUnitZAtMap(Int2 mapPos) => GetMapUnitAtMap(mapPos)?.UnitZ ?? 0;

    public float GetUnitZAtMap(Vector2 mapPos) => GetMapUnitAtMap(mapPos, round: 0)?.UnitZ ?? 0;

    public float GetUnitZAtPos(Vector2 pos) => GetUnitZAtMap(pos * UnitSize);

    public float GetUnitZBaseAtMap(Int2 mapPos) => GetMapUnitAtMap(mapPos)?.UnitZBase ?? 0;

    public float GetUnitZBaseAtMap(Vector2 mapPos) => GetMapUnitAtMap(mapPos, round: 0)?.UnitZBase ?? 0;

    public float GetUnitZBaseAtPos(Vector2 pos) => GetUnitZBaseAtMap(pos * UnitSize);

    public bool IsUnitValidAtMap(Int2 mapPos) => GetMapUnitAtMap(mapPos)?.IsValid ?? false;

    public bool IsUnitValidAtMap(Vector2 mapPos) => GetMapUnitAtMap(mapPos, round: 0)?.IsValid ?? false;

    public bool IsUnitValidAtPos(Vector2 pos) => IsUnitValidAtMap(pos * UnitSize);

    /// <summary>The world position at rest of the unit there, valid or not.</summary>
    public bool GetUnitPoint0BaseAtPos(Vector2 pos, out Vector3 worldPos)
    {
        var unit = GetMapUnitAtMap(pos * UnitSize, round: 0);
        worldPos = unit is null ? default : Container.PointToWorld(unit.Point0);
        return unit is not null;
    }

    // The last slot repeats the first, so a step across the seam lands one slot further in.
    static int? NextIndex(int index, int direction, int count, bool isLooped) => direction switch
    {
        0 => index,
        < 0 when index > 0 => index - 1,
        > 0 when index < count - 1 => index + 1,
        < 0 when isLooped => count - 2,
        > 0 when isLooped => 1,
        _ => null,
    };

    GridMapUnit? NeighbourOf(GridMapUnit unit, Int2 dir) =>
        GetNextMapPos(unit.MapPos, dir, out var nextPos) ? GetMapUnitAtMap(nextPos) : null;

    GridMapUnit? GetMapUnitAtMap(Int2 mapPos) => UnitSize.Contains(mapPos) ? units?[UnitSize.IndexOf(mapPos)] : null;

    /// <param name="round">0 for the nearest unit, negative to round down, positive to round up.</param>
    GridMapUnit? GetMapUnitAtMap(Vector2 mapPos, int round) => GetMapUnitAtMap(round switch
    {
        0 => GridMaths.Round(mapPos),
        < 0 => GridMaths.Floor(mapPos),
        _ => GridMaths.Ceil(mapPos),
    });
}
