namespace Kestrune.Grid.Tests;

/// <summary>A map that is not built yet.</summary>
public abstract class MapFixture : GridFixture
{
    protected MapFixture() => Map = new SceneObject("Map").Add(new GridMap { DefaultMaterial = new(GridShaders.Map) });

    protected GridMap Map { get; }

    protected GridMapUnit[] Units => Map.GetUnits!;

    /// <summary>Builds the map. Flat axes put the unit of column i and row j at (i, j, 1).</summary>
    protected void Build(int columns, int rows)
    {
        Map.UnitSize = new(columns, rows);
        if (Map.XRange == default) Map.XRange = new(0, columns - 1);
        if (Map.YRange == default) Map.YRange = new(0, rows - 1);
        if (Map.LoadingState == LoadableComponent.LoadingStates.Ready) Map.ReloadMap();
        else Map.LoadComponent();
    }

    protected void LoopX() => (Map.XShape, Map.XAngleRange) = (GridMap.MapShapes.Rotated, new(0, 360));

    protected GridMapUnit Unit(int column, int row) => Units[column + Map.UnitSize.X * row];

    /// <summary>A blob of even height in the middle of the map.</summary>
    protected GridBlob Plateau(float side, float height) => Props.Blob(Map.Transform, new(side, side, height), Curve.Constant(1));
}
