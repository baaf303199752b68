namespace Kestrune.Common;

/// <summary>A rectangle of units that is registered on a <see cref="GridHole"/>.</summary>
public class GridHolePlace
{
    /// <summary>In units, with their fractions.</summary>
    public Rect Rect;

    /// <summary>The whole units around <see cref="Rect"/>: the first one, and the span to the last.</summary>
    public Int2 Unit0, UnitSize;

    public List<GridHoleUnit> Units = [];
    public GridHole.LineDirs Dir;
    public GridHoleMesh? HoleMesh;
    public int HoleLayerVertexNumber;
}
