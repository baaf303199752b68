namespace Kestrune.Common;

/// <summary>One source vertex of a <see cref="GridPainter"/>, with its part in a running wipe.</summary>
public class GridPainterUnit : GridUnit<GridPainterPoint>
{
    /// <summary>In the wipe meshes.</summary>
    public int FadingVertexIndex = GridSurface.InvalidVertexIndex;

    /// <summary>The wipe meshes draw the unit's quad in place of the surface mesh.</summary>
    public bool HasFadingFace;

    /// <summary>The quad's other corners in the wipe meshes: x the next column, y the next row, z the diagonal.</summary>
    public Int3 NextFadingVertexIndices = GridSurface.InvalidVertex3Indices;

    public bool HasFadingVertex => FadingVertexIndex != GridSurface.InvalidVertexIndex;
}
