namespace Kestrune.Visuals;

/// <summary>
/// A sprite that extrudes a path of cubic Bezier segments into a band or a square tube. One parameter runs from 0 to 1 over the
/// whole path, which is in the sprite's local space and may be broken into several chains.
/// </summary>
public partial class BezierMeshSprite : AnySprite
{
    public enum Types
    {
        Band,
        Band2Sided,

        /// <summary>A square tube, with a cap on each end of the path.</summary>
        Cubic,
    }

    /// <summary>The nodes that the path is built from at load.</summary>
    public BezierPoint[] PointsDefined = [];

    public Types Type;

    /// <summary>How far a tangent looks to each side, in the path parameter.</summary>
    public float TangentStep = 0.001f;

    /// <summary>The side that a band faces, and the direction of a tube's height.</summary>
    public Vector3 Up = -Vector3.UnitZ;

    /// <summary>Multiplies every node's size: x is the width and y a tube's height.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Mesh samples for each unit of length.</summary>
    public float ResolutionByUnit = 12;

    /// <summary>A sample is skipped until the path has turned by more than this, measured as 1 - cosine.</summary>
    public float ResolutionBendMin;

    /// <summary>From 2 up, a sample is kept once it lies more than 1 / this of the path after the last.</summary>
    public int ResolutionForced;

    /// <summary>The part of the texture that is used: u across the path, v along it.</summary>
    public Vector2 UVOffset, UVSize = Vector2.One;

    /// <summary>When set, half the texture is used: the right where the path runs this way, the left against it.</summary>
    public Vector2 UVOffsetByDirection;

    /// <summary>Drawn over the first material.</summary>
    public Material? Material2;

    /// <summary>The second material gets a copy of the geometry, with a mapping of its own.</summary>
    public bool IsUV2;

    public Vector2 UV2Offset, UV2Size = Vector2.One, UV2OffsetByDirection;

    /// <summary>
    /// The vertices take the nodes' colours times the base colour, which still tints the whole mesh as well: with a shader
    /// that multiplies the two, build while it is white.
    /// </summary>
    public bool IsColored;

    /// <summary>The default length of automatic handles, as a share of their segment's chord.</summary>
    public float HandleRatio;

    /// <summary>Samples for each unit of length, among which the nearest point is looked for.</summary>
    public float CacheResolutionByUnit = 12;

    /// <summary>Each segment gets a mesh object of its own. Otherwise they are joined in the sprite's mesh.</summary>
    public bool HasLineSeperatedMesh;

    /// <summary>The child that holds the meshes. Unset, it is this object, which then loses all its children at load.</summary>
    public string? MeshLayerName;

    public bool IsCreatingAtStart = true;

    public void LoadMesh()
    {
        Up = Up.Normalized is var unit && unit != default ? unit : -Vector3.UnitZ;
        areLinesOrderDirty = areLinesMeshDirty = true;
        lineMeshIndex = 1;
        LoadPoints(PointsDefined);
        if (IsCreatingAtStart) ConstructMesh();
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        LoadMesh();
    }
}
