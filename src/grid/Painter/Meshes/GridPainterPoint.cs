/*
 * Keeps a vertex's grid position both as a whole cell and with its fraction, so that callers can
 * use either without converting.
 */
namespace Kestrune.Common;

/// <summary>The data of one vertex of a <see cref="GridPainter"/>.</summary>
public class GridPainterPoint : GridPoint<GridPainterPoint>
{
    /// <summary>The column and the row.</summary>
    public Int2 Pos;

    public Vector2 PosPrecise;

    public GridPainterPoint() { }

    public GridPainterPoint(Int2 unitPos, Vector3 vertex, Vector3 normal, Vector2 uv) =>
        Set(unitPos, unitPos, vertex, normal, uv);

    /// <summary>
    /// The cell is the nearest one: (2.6, 1.2) gives a `Pos` of (3, 1), while `PosPrecise` keeps
    /// the fractions.
    /// </summary>
    public GridPainterPoint(Vector2 unitPos, Vector3 vertex, Vector3 normal, Vector2 uv) =>
        Set(GridMaths.Round(unitPos), unitPos, vertex, normal, uv);

    internal override Vector2 GridPos
    {
        get => PosPrecise;
        set => (Pos, PosPrecise) = (GridMaths.Round(value), value);
    }

    /// <summary>
    /// Stores both positions as given, without rounding, so the caller must pass a matching pair.
    /// </summary>
    public void Set(Int2 unitPos, Vector2 unitPosPrecise, Vector3 vertex, Vector3 normal, Vector2 uv) =>
        (Pos, PosPrecise, Vertex, Normal, UV) = (unitPos, unitPosPrecise, vertex, normal, uv);

    public override void Set(GridPainterPoint other) => Set(other.Pos, other.PosPrecise, other.Vertex, other.Normal, other.UV);
}
