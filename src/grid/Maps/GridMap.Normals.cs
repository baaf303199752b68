namespace Kestrune.Common;

public partial class GridMap
{
    /// <summary>The axes that a normal keeps, or <see cref="DefaultNormal"/> for every unit.</summary>
    public enum Normals { XZ, YZ, All, Default }

    /// <summary>Clockwise from the left, and the first again.</summary>
    static readonly Int2[] StepsAround = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>The direction in which units rise.</summary>
    public Normals Normal = Normals.All;

    /// <summary>The local length of a height of 1.</summary>
    public float UnitZStepOnNormal = 1;

    /// <summary>Where the surface is lower than this, that length is the surface's share of it instead.</summary>
    public float UnitZStepOnNormalZMax;

    /// <summary>When above 0, the height by which the whole surface is lifted at rest.</summary>
    public float UnitZOffsetOnNormal;

    public Vector3 DefaultNormal = new(0, 0, -1);

    /// <summary>Added to the z of every normal before it is normalised.</summary>
    public float NormalDirectionZPush;

    /// <summary>The direction along which world points are projected onto the map.</summary>
    public Normals BlobPlacementNormal = Normals.All;

    void BuildNormals()
    {
        foreach (var unit in distinctUnits)
        {
            unit.Normal = NormalOf(unit);
            unit.NormalSize = NormalSizeAt(unit.UnitPos.Z);
            unit.BlobPlacementNormal = PlacementNormalOf(unit.Normal);
        }

        // Only now: each normal comes from neighbours that have not moved yet.
        if (UnitZOffsetOnNormal <= 0) return;
        foreach (var unit in distinctUnits) unit.Point0 = unit.PointAtHeight(UnitZOffsetOnNormal);
    }

    Vector3 NormalOf(GridMapUnit unit)
    {
        var sum = Normal == Normals.Default ? DefaultNormal : SumOfFaceNormals(unit);

        // No unit rises towards the middle column, where the two halves would run into each other.
        sum.X = unit.MapPos.X < UnitSize.X / 2 ? MathF.Min(sum.X, 0) : MathF.Max(sum.X, 0);
        sum.Z += NormalDirectionZPush;
        return sum.Normalized;
    }

    Vector3 SumOfFaceNormals(GridMapUnit unit)
    {
        Vector3 sum = default;
        for (int i = 0; i + 1 < StepsAround.Length; i++)
        {
            if (NeighbourOf(unit, StepsAround[i]) is not { } a || NeighbourOf(unit, StepsAround[i + 1]) is not { } b) continue;

            var face = Vector3.Cross(a.Point0 - unit.Point0, b.Point0 - unit.Point0);
            if (Normal == Normals.XZ) face.Y = 0;
            if (Normal == Normals.YZ) face.X = 0;
            sum += face.Normalized;
        }
        return sum;
    }

    float NormalSizeAt(float height) =>
        height < UnitZStepOnNormalZMax && UnitZStepOnNormalZMax != 0 ? height / UnitZStepOnNormalZMax : UnitZStepOnNormal;

    Vector3 PlacementNormalOf(Vector3 normal) => BlobPlacementNormal switch
    {
        Normals.XZ => DirectionOr(normal with { Y = 0 }, Vector3.UnitY),
        Normals.YZ => DirectionOr(normal with { X = 0 }, Vector3.UnitX),
        Normals.Default => DefaultNormal.Normalized,
        _ => normal,
    };

    static Vector3 DirectionOr(Vector3 vector, Vector3 fallback) => vector.IsNear(default) ? fallback : vector.Normalized;
}
