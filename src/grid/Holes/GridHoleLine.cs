namespace Kestrune.Common;

/// <summary>A record of one line across a hole, for its owner. A <see cref="GridHole"/> neither makes nor reads one.</summary>
public class GridHoleLine
{
    public GridHolePoint? EdgePoint, H1Point, H2Point;
    public Vector2 H12Range;
    public bool HasEdge, HasH1Edge, HasH2Edge;
    public Int3 PlaceVertexIndices = GridSurface.InvalidVertex3Indices;
    public Int2 HoleVertexIndices = GridSurface.InvalidVertex2Indices;
    public int NextLayerVertexIndex = GridSurface.InvalidVertexIndex;
}
