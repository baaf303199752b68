namespace Kestrune.Common;

/// <summary>The data of one vertex of a <see cref="GridHole"/>.</summary>
public class GridHolePoint : GridPoint<GridHolePoint>
{
    /// <summary>The column and the row.</summary>
    public Vector2 Pos;

    public GridHolePoint() { }

    public GridHolePoint(Vector2 unitPos, Vector3 vertex, Vector3 normal, Vector2 uv) => Set(unitPos, vertex, normal, uv);

    public Int2 PosInt => GridMaths.Round(Pos);

    internal override Vector2 GridPos { get => Pos; set => Pos = value; }

    public void Set(Vector2 unitPos, Vector3 vertex, Vector3 normal, Vector2 uv) =>
        (Pos, Vertex, Normal, UV) = (unitPos, vertex, normal, uv);

    public override void Set(GridHolePoint other) => Set(other.Pos, other.Vertex, other.Normal, other.UV);
}
