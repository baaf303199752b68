using Kestrune.Common;

namespace Kestrune.Meshes;

/// <summary>A block for laying out a level on a grid. Change its settings, then call <see cref="RefreshIt"/>.</summary>
public partial class ProtoGridMesh : LoadableComponent
{
    /// <summary>The corner and depth scales are in tenths.</summary>
    public const int ScaleOneValue = 10;

    public ProtoGridMeshDefinition? Definition;

    /// <summary>The definition's version at the last rebuild.</summary>
    public int DefinitionVersionID = -1;

    /// <summary>One of the definition's type names.</summary>
    public string? Type;

    /// <summary>The block's middle, in half steps.</summary>
    public int GridX, GridY;

    /// <summary>Steps.</summary>
    public int GridWidth = 1, GridHeight = 1;

    /// <summary>Half steps.</summary>
    public float OffsetX;

    /// <summary>Steps.</summary>
    public int OffsetZ;

    /// <summary>How far the depth strays, by an amount that depends only on the cell.</summary>
    public float RandomOffsetZ;

    /// <summary>Steps.</summary>
    public float SizeZ;

    /// <summary>The bevel's width, as a multiple of the source mesh's.</summary>
    public float Edge;

    /// <summary>Scales the size and the distance from the grid's origin.</summary>
    public float Scale = 1;

    /// <summary>The height of this corner above or below the middle.</summary>
    public int ScaleTopLeft = ScaleOneValue, ScaleBottomLeft = ScaleOneValue;

    /// <inheritdoc cref="ScaleTopLeft"/>
    public int ScaleTopRight = ScaleOneValue, ScaleBottomRight = ScaleOneValue;

    /// <summary>The depth of this side.</summary>
    public int ScaleLeftZ = ScaleOneValue, ScaleRightZ = ScaleOneValue;

    /// <summary>The name of one of the definition's materials. A block without one has no physics.</summary>
    public string? Material;

    public bool IsMeshOn = true;

    /// <summary>Kilograms. At 0 the block is an obstacle without a body, and below 0 it has no physics.</summary>
    public float PhysicsMass;

    public bool IsColliderOn;

    public bool IsTriggerCollider;

    /// <summary>Whether a child carries a solid trigger by which the block can be picked.</summary>
    public bool IsInteractionOn;

    public Mesh? MeshGenerated;

    /// <summary>What the last rebuild was made from; none before the first.</summary>
    Settings? remembered;

    public ProtoGridMeshDefinition_Material? MaterialDefinition { get; set; }

    public MeshRenderer? MeshRenderer { get; set; }

    /// <summary>What holds the mesh, which is the renderer too.</summary>
    public MeshRenderer? MeshFilter { get; set; }

    public Collider? PhysicsCollider { get; set; }

    public Collider2D? PhysicsCollider2D { get; set; }

    public RigidBody? PhysicsBody { get; set; }

    public RigidBody2D? PhysicsBody2D { get; set; }

    public Collider? InteractionCollider { get; set; }

    public Vector2[]? PolygonCollider2DPoints { get; set; }

    internal bool IsRectangle =>
        (ScaleTopLeft, ScaleBottomLeft, ScaleTopRight, ScaleBottomRight)
        is (ScaleOneValue, ScaleOneValue, ScaleOneValue, ScaleOneValue);

    Settings CurrentSettings => new(
        Definition, Type, GridX, GridY, GridHeight, GridWidth, RandomOffsetZ, OffsetX, OffsetZ, SizeZ, Edge, Scale,
        ScaleTopLeft, ScaleBottomLeft, ScaleTopRight, ScaleBottomRight, ScaleLeftZ, ScaleRightZ,
        Material, IsMeshOn, PhysicsMass, IsColliderOn, IsTriggerCollider, IsInteractionOn);

    /// <summary>Rebuilds the block if a setting or the definition's version has changed since the last time.</summary>
    /// <exception cref="ConfigurationException">More than one child has a collider.</exception>
    public void RefreshIt()
    {
        if (Definition.IfAlive() is not { } definition) return;
        if (DefinitionVersionID == definition.VersionID && remembered == CurrentSettings) return;

        // First, so that a block which fails to load is tried again.
        LoadIt();
        (remembered, DefinitionVersionID) = (CurrentSettings, definition.VersionID);

        Place(definition);
        MaterialDefinition = Array.Find(definition.Materials, entry => entry.Name == Material);
        var localSize = RebuildMesh(definition, definition.Step * new Vector3(GridWidth, GridHeight, SizeZ) * Scale);
        if (MaterialDefinition?.MeshMaterial.IfAlive() is { } material) MeshRenderer?.Material = material;

        PolygonCollider2DPoints = definition.OnGettingPolygonCollider2DPoints(this, localSize);
        RebuildPhysics(definition, localSize);
    }

    void LoadIt()
    {
        MeshFilter = MeshRenderer = Object.Get<MeshRenderer>();
        PhysicsCollider = Object.Get<Collider>();
        PhysicsCollider2D = Object.Get<Collider2D>();
        PhysicsBody = Object.Get<RigidBody>();
        PhysicsBody2D = Object.Get<RigidBody2D>();
        InteractionCollider = Toolkit.GetDirectChild<Collider>(Object, includeInactives: true);
        MaterialDefinition = null;
        PolygonCollider2DPoints = null;
    }

    readonly record struct Settings(
        ProtoGridMeshDefinition? mDefinition, string? mType, int mGridX, int mGridY, int mGridHeight, int mGridWidth,
        float mRandomOffsetZ, float mOffsetX, int mOffsetZ, float mSizeZ, float mEdge, float mScale,
        float mScaleTopLeft, float mScaleBottomLeft, float mScaleTopRight, float mScaleBottomRight,
        float mScaleLeftZ, float mScaleRightZ,
        string? mMaterialName, bool mIsMeshOn, float mPhysicsMass, bool mIsColliderOn, bool mIsTriggerCollider,
        bool mIsInteractionOn);
}
