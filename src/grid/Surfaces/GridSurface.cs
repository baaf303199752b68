namespace Kestrune.Common;

/// <summary>A component that shows the part of a regular grid of vertices which a plane leaves.</summary>
public abstract class GridSurface : LoadableComponent
{
    public const int InvalidVertexIndex = -1;

    public static readonly Int2 InvalidVertex2Indices = new(InvalidVertexIndex, InvalidVertexIndex);
    public static readonly Int3 InvalidVertex3Indices = new(InvalidVertexIndex, InvalidVertexIndex, InvalidVertexIndex);

    /// <summary>The parent of every clone; the component's own transform when unset.</summary>
    public Transform? ContainerT;

    /// <summary>The side that it points to is cut away. Zero means no plane.</summary>
    public Vector3 LimitNormal = new(0, 0, -1);

    /// <summary>A point of the clipping plane, in world space.</summary>
    public Vector3 LimitPoint;

    /// <summary>The flat box of the kept grid. Its size is the local one, neither rotated nor scaled.</summary>
    public Bounds WorldBounds { get; private protected set; }

    /// <summary>The first kept column and row.</summary>
    public Int2 Unit0 { get; private protected set; }

    /// <summary>From the first kept column and row to the last: one less than their numbers.</summary>
    public Int2 UnitSize { get; private protected set; }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        ContainerT = ContainerT.IfAlive() ?? Transform;
    }

    private protected static bool IsGrid(Int2 mapSize) => mapSize is { X: >= 2, Y: >= 2 };

    /// <summary>Refuses a mesh that does not fill the grid. No mesh at all is fine: it shows nothing.</summary>
    private protected static void CheckSource(MeshRenderer source, Int2 mapSize)
    {
        if (source.Mesh.IfAlive() is not { } mesh) return;

        int count = Math.Min(mesh.Vertices.Count, Math.Min(mesh.Normals.Count, mesh.UVs.Count));
        if (count >= (long)mapSize.X * mapSize.Y) return;

        throw new ConfigurationException(FormattableString.Invariant(
            $"The mesh of {source.Name} has {count} vertices with normals and UVs, too few for a grid of {mapSize}."));
    }
}
