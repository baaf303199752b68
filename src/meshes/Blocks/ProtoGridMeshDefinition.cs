namespace Kestrune.Meshes;

/// <summary>The types and materials of prototype blocks, and the hooks that give a block its shape and its physics.</summary>
public partial class ProtoGridMeshDefinition : GridMeshDefinition
{
    public const string Cube_Type = "Cube";
    public const string MeshCube_Type = "MeshCube";
    public const string EdgeCube_Type = "EdgeCube";
    public const string Sphere_Type = "Sphere";

    /// <summary>Raise it to have every block rebuilt by its next refresh.</summary>
    public int VersionID = 1;

    public ProtoGridMeshDefinition_Material[] Materials = [];

    /// <summary>How many ancestors lend their names to a block's generated mesh.</summary>
    public int MeshNamingParentLevel = 2;

    public bool IsPhysics2D = true;

    public string PhysicsLayer = LayerNames.Default;

    public string InteractionLayer = LayerNames.Default;

    /// <summary>Bodies cannot move along an axis that is 0 here.</summary>
    public Vector3 PhysicsMoveAllowance = Vector3.One;

    /// <summary>Bodies cannot turn about an axis that is 0 here.</summary>
    public Vector3 PhysicsRotationAllowance = Vector3.One;

    public Mesh? Cube_Source;

    public Mesh? MeshCube_Source;

    /// <summary>Half the side of a block of size 1.</summary>
    public float MeshCube_Size = 0.5f;

    /// <summary>A cube with bevelled edges.</summary>
    public Mesh? EdgeCube_Source;

    /// <summary>Half the side of a block of size 1.</summary>
    public float EdgeCube_Size = 0.5f;

    /// <summary>The width of the source's bevel.</summary>
    public float EdgeCube_EdgeSize = 0.05f;

    public virtual Mesh? OnGettingMeshSource(ProtoGridMesh? mesh) => mesh.IfAlive()?.Type switch
    {
        Cube_Type => Cube_Source,
        MeshCube_Type => MeshCube_Source,
        EdgeCube_Type => EdgeCube_Source,
        _ => null,
    };

    /// <summary>Whether the block is sized by moving its vertices rather than by its scale.</summary>
    public virtual bool OnCheckingIfVerticesModified(ProtoGridMesh? mesh) => ProportionsOf(mesh) is not null;

    /// <summary>
    /// Snaps a source vertex to its corner of the block; along an axis on which it is bevelled, to just inside.
    /// </summary>
    public virtual Vector3 OnGettingVertexAndEdge(ProtoGridMesh? mesh, Vector3 v, Vector3 size)
    {
        if (mesh is null || ProportionsOf(mesh) is not var (half, bevel)) return v;

        var inset = MathF.Min(half, bevel * mesh.Edge);
        var rim = half - bevel / 2;
        var corner = CornerOf(mesh, half * size, isRight: v.X >= 0, isTop: v.Y >= 0, isBack: v.Z >= 0);
        return corner + new Vector3(Inward(v.X), Inward(v.Y), Inward(v.Z)) * inset;

        float Inward(float u) => u >= rim || u < -rim ? 0 : u >= 0 ? -1 : 1;
    }

    /// <summary>Clockwise from the top left; none for a block that a box fits.</summary>
    public virtual Vector2[]? OnGettingPolygonCollider2DPoints(ProtoGridMesh? mesh, Vector3 size)
    {
        if (mesh is null || mesh.IsRectangle || ProportionsOf(mesh) is not var (half, _)) return null;

        return [Corner(false, true), Corner(true, true), Corner(true, false), Corner(false, false)];

        Vector2 Corner(bool isRight, bool isTop) => CornerOf(mesh, half * size, isRight, isTop, isBack: false).XY;
    }

    /// <summary>None for a type that is not shaped.</summary>
    (float Half, float Bevel)? ProportionsOf(ProtoGridMesh? block) => block.IfAlive()?.Type switch
    {
        MeshCube_Type => (MeshCube_Size, 0),
        EdgeCube_Type => (EdgeCube_Size, EdgeCube_EdgeSize),
        _ => null,
    };

    static Vector3 CornerOf(ProtoGridMesh block, Vector3 extents, bool isRight, bool isTop, bool isBack)
    {
        var height = isTop
            ? isRight ? block.ScaleTopRight : block.ScaleTopLeft
            : -(isRight ? block.ScaleBottomRight : block.ScaleBottomLeft);
        var depth = isRight ? block.ScaleRightZ : block.ScaleLeftZ;
        return new(
            isRight ? extents.X : -extents.X,
            extents.Y * height / ProtoGridMesh.ScaleOneValue,
            extents.Z * (isBack ? depth : -depth) / ProtoGridMesh.ScaleOneValue);
    }
}
