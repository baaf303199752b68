namespace Kestrune.Common;

/// <summary>One vertex of a surface's source grid, with the quad of which it is the lowest corner.</summary>
public abstract class GridUnit<TPoint> where TPoint : GridPoint<TPoint>, new()
{
    /// <summary>The vertex belongs to at least one kept quad.</summary>
    public bool IsValid = true;

    /// <summary>The vertex lies on the kept side of the clipping plane, or there is no plane.</summary>
    public bool IsAboveLimit = true;

    /// <summary>Given by the set-up that makes the unit.</summary>
    public TPoint Point = null!;

    /// <summary>The vertex is part of the surface mesh.</summary>
    public bool HasOriginalContent;

    /// <summary>In the surface mesh.</summary>
    public int VertexIndex = GridSurface.InvalidVertexIndex;

    /// <summary>The unit's quad is kept.</summary>
    public bool HasOriginalFace;

    /// <summary>The quad's other corners in the surface mesh: x the next column, y the next row, z the diagonal.</summary>
    public Int3 NextVertexIndices = GridSurface.InvalidVertex3Indices;
}
