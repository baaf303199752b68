namespace Kestrune.Visuals;

/// <summary>A sprite that draws its texture on a mesh of its own: an outline, triangles, a band or part of a sphere.</summary>
public partial class MeshSprite : AnySprite
{
    public enum FaceTypes
    {
        /// <summary>The texels are one outline.</summary>
        Convex,

        /// <summary>Every three texels are a triangle.</summary>
        Concave,

        /// <summary>The texels alternate between the two edges of a strip.</summary>
        Band,
        Sphere,
    }

    public enum FaceVisibilities { Front, Back, Both }

    /// <summary>Points measured in the picture from its top left: x right, y down.</summary>
    public Vector2[] Texels = [];

    /// <summary>The size of the picture that the texels were measured in. A side of 0 or less is the texture's own.</summary>
    public Vector2 TextureSizeForTexels;

    /// <summary>Moves the picture under the outline, in texels. For a sphere, the offset of the texture coordinates.</summary>
    public Vector2 TexelsOffset;

    /// <summary>Scales the part of the picture shown, about the pivot. For a sphere, the texture coordinates' size.</summary>
    public Vector2 TexelsScale = Vector2.One;

    public float TexelsPerUnit = 100;

    /// <summary>For a sphere, the radii: x serves for z too.</summary>
    public Vector2 VerticesScale = Vector2.One;

    public Vector3 VerticesOffset;

    /// <summary>The local origin, 0..1 across the box around the texels.</summary>
    public Vector2 Pivot = new(0.5f);

    /// <summary>Texture coordinates for the first texels; the rest get computed ones.</summary>
    public Vector2[] UVs = [];

    /// <summary>
    /// The vertices carry colours. A build from texels gives them the base colour, which still tints the whole mesh as well:
    /// with a shader that multiplies the two, build while it is white.
    /// </summary>
    public bool HasColorOnVertices;

    /// <summary>The mesh has two channels of four numbers in place of the plain texture coordinates.</summary>
    public bool HasComplexUVs;

    public FaceTypes FaceType;
    public FaceVisibilities FaceVisibility;

    /// <summary>In degrees from +z.</summary>
    public MinMaxRange SphereHorizontalAngle = new();

    public int SphereHorizontalResolution;

    /// <summary>In degrees from the top pole.</summary>
    public MinMaxRange SphereVerticalAngle = new();

    public int SphereVerticalResolution;

    /// <summary>Projects the picture along z in place of wrapping it around. Seen from -z, it is turned half round.</summary>
    public bool SphereUVIsFlat;

    public bool IsCreatingAtStart = true;

    MeshRenderer? mMeshRenderer;
    Mesh? mMesh;

    public MeshRenderer? MeshRenderer => mMeshRenderer.IfAlive();

    /// <summary>Made by the first build, and reused until <see cref="DeleteMesh"/>.</summary>
    public Mesh? Mesh => mMesh.IfAlive();

    public void LoadMesh()
    {
        if (TexelsPerUnit <= 0) TexelsPerUnit = 1;
        Texels ??= [];
        UVs ??= [];
        if (IsCreatingAtStart) CreateMesh();
    }

    /// <summary>Builds the mesh from the fields. Fewer than three texels leave everything as it is.</summary>
    public void CreateMesh()
    {
        if (FaceType == FaceTypes.Sphere) CreateSphereFromFields();
        else if (Texels.Length >= 3) CreateFromTexels();
    }

    /// <summary>Builds the mesh, and sends shader properties and colour to its renderer.</summary>
    public void ConstructMesh()
    {
        CreateMesh();
        RebuildShader(isEditing: false);
        RefreshPainters();
    }

    public void DeleteMesh()
    {
        MeshRenderer?.Mesh = null;
        mMesh = Toolkit.DestroyObject(mMesh);
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        LoadMesh();
    }

    protected override void OnComponentIsDestroying()
    {
        DeleteMesh();
        base.OnComponentIsDestroying();
    }
}
