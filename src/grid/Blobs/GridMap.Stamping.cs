namespace Kestrune.Common;

public partial class GridMap
{
    /// <summary>How a stamp meets the height that is already there.</summary>
    public enum BlobsBlends { Add, Max }

    public BlobsBlends BlobsBlend;

    /// <summary>A curve's value for each column of a footprint, kept from pass to pass for its memory.</summary>
    float[] columnFactors = [];

    /// <summary>Starts every unit from its permanent height, stamps the blobs in order, and moves the mesh.</summary>
    /// <param name="isForced">Runs whether or not the blobs are dirty, and leaves that flag as it is.</param>
    public void UpdateMapByBlobs(bool isForced)
    {
        if (units is null || !(isForced || CheckBlobsAreDirty())) return;

        foreach (var unit in distinctUnits) unit.UnitZ = unit.UnitZBase;
        foreach (var blob in blobs)
        {
            if (blob.IsAlive() && blob.Shape.IfAlive() is { } shape) Stamp(blob, shape);
        }
        foreach (var unit in distinctUnits) Settle(unit);
        UpdateMeshByUnits(isRecalculating: true);
    }

    void Stamp(GridBlob blob, GridBlobShape shape)
    {
        var size = blob.ShapeSize.XY * UnitSize;
        var centre = (blob.Pos.XY + (shape.ShapeOffsetToTransformPos - new Vector2(0.5f)) * blob.ShapeSize.XY) * UnitSize;
        var footprint = new Rect(centre - size / 2, size);
        if (!RoundMapRect(footprint, out var min, out var max)) return;

        if (shape.Type == GridBlobShape.Types.Curves) StampCurves(blob, shape, footprint, GridMaths.Between(min, max));
        if (shape.Type == GridBlobShape.Types.Picture) StampPicture(blob, shape, footprint, GridMaths.Between(min, max));
    }

    void StampCurves(GridBlob blob, GridBlobShape shape, Rect footprint, IntRect cells)
    {
        if (columnFactors.Length < UnitSize.X) columnFactors = new float[UnitSize.X];
        for (int x = cells.X; x < cells.XMax; x++)
            columnFactors[x] = shape.ZShapeByX.Evaluate((x - footprint.X) / footprint.Width);

        for (int y = cells.Y; y < cells.YMax; y++)
        {
            float rowFactor = shape.ZShapeByY.Evaluate((y - footprint.Y) / footprint.Height);
            for (int x = cells.X; x < cells.XMax; x++) Raise(new(x, y), blob, shape, rowFactor * columnFactors[x]);
        }
    }

    void StampPicture(GridBlob blob, GridBlobShape shape, Rect footprint, IntRect cells)
    {
        for (int y = cells.Y; y < cells.YMax; y++)
        {
            for (int x = cells.X; x < cells.XMax; x++)
                Raise(new(x, y), blob, shape, shape.PictureHeightAt(footprint.RelativePosOf(new(x, y))));
        }
    }

    void Raise(Int2 cell, GridBlob blob, GridBlobShape shape, float shapeHeight)
    {
        var unit = units![UnitSize.IndexOf(cell)];
        float stamped = shape.Remap(shapeHeight * blob.ShapeSize.Z + blob.ShapeOffsetZ);
        float height = BlobsBlend switch
        {
            BlobsBlends.Add => stamped + unit.UnitZ,
            BlobsBlends.Max => MathF.Max(stamped, unit.UnitZ),
            _ => stamped,
        };
        if (!(height > unit.UnitZBase)) return;

        if (blob.StoreZMin >= 0) unit.UnitZBase = MathF.Min(blob.StoreZMin, height);
        unit.UnitZ = height;
    }

    /// <summary>Moves the unit's points to its heights, and counts it the first time that it is high enough.</summary>
    void Settle(GridMapUnit unit)
    {
        unit.Point = unit.PointAtHeight(unit.UnitZ);
        unit.PointBase = unit.PointAtHeight(unit.UnitZBase);
        if (unit.IsCompletedLimit || unit.UnitZ < CompletationUnitZLimit) return;

        unit.IsCompletedLimit = true;
        CompletationUnitCounter++;
    }

    /// <summary>
    /// The cells from mmin up to, but without, mmax; false for none. The last row and column are never among them, so a
    /// unit on a seam is met only once.
    /// </summary>
    bool RoundMapRect(Rect mapRect, out Int2 mmin, out Int2 mmax)
    {
        var inside = GridMaths.Between(GridMaths.Ceil(mapRect.Min), GridMaths.Floor(mapRect.Max));
        var cells = inside.Within(UnitSize - new Int2(1, 1));
        (mmin, mmax) = (cells.Start, cells.Start + cells.Size);
        return !cells.IsEmpty;
    }
}
