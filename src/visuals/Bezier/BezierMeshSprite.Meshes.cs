using static System.FormattableString;

namespace Kestrune.Visuals;

// Shows the segments' geometry on the mesh layer: joined in the sprite's own mesh, or each on an object of its own.
public partial class BezierMeshSprite
{
    /// <summary>The geometry of all segments, end to end.</summary>
    readonly BezierMeshSprite_Line joinedLines = new();

    readonly PropertyBlock secondMaterialProperties = new();
    MeshRenderer? mMeshRenderer;
    Mesh? mMesh;
    int lineMeshIndex = 1;

    /// <summary>Empty while the segments have meshes of their own.</summary>
    public Mesh? Mesh => mMesh.IfAlive();

    /// <summary>The mesh layer's.</summary>
    public MeshRenderer? MeshRenderer => mMeshRenderer.IfAlive();

    Material? FirstMaterial => Material ?? DefaultMaterial.IfAlive();

    /// <summary>Builds the meshes, and sends shader properties and colour to their renderers.</summary>
    public void ConstructMesh()
    {
        CreateMesh();
        RebuildShader(isEditing: false);
        RefreshPainters();
    }

    /// <summary>Makes the sprite's mesh anew, after rebuilding the segments that are dirty.</summary>
    public void CreateMesh()
    {
        // Loading replaces the path, so it must not be set off halfway through.
        LoadComponent();
        DeleteMesh();
        if (mLines.Count == 0) return;

        RefreshLines();
        var layer = GetMeshLayer(isCreatingIfNotFound: true);
        mMeshRenderer = Toolkit.AddOneComponent<MeshRenderer>(layer);
        mMesh = new() { Name = layer.Name + "-mesh" };
        SetRenderer(mMeshRenderer);
        Material = DefaultMaterial;
        RefreshJoinedMesh();
    }

    /// <summary>A mesh layer other than the sprite's own object goes too, with the segments' objects in it.</summary>
    public void DeleteMesh()
    {
        MeshRenderer?.Mesh = null;
        mMesh = Toolkit.DestroyObject(mMesh);
        if (FindMeshLayer() is not { } layer || layer == Object) return;

        foreach (var line in mLines) DeleteMeshObject(line);
        Toolkit.Destroy(layer);
        mMeshRenderer = null;
        ReloadRenderers();
        SetMeshDirty(areAllLines: true);
    }

    /// <summary>The sprite's own object stands in for a named layer that is neither found nor created.</summary>
    public SceneObject GetMeshLayer(bool isCreatingIfNotFound) =>
        FindMeshLayer() ?? (isCreatingIfNotFound ? Toolkit.CreateObject(MeshLayerName, Transform) : Object);

    /// <summary>Rebuilds the segments that are dirty.</summary>
    public void RefreshLines()
    {
        RefreshLinesOrder();
        if (!areLinesMeshDirty) return;

        areLinesMeshDirty = false;
        foreach (var line in mLines)
        {
            RefreshPointsAndTangentsCache(line);
            RefreshLine(line);
        }
        RefreshJoinedMesh();
    }

    public void RefreshLine(BezierMeshSprite_Line? line)
    {
        if (line is not { IsDirty: true }) return;

        CreateModelAsBandOrCubic(line);
        line.IsDirty = false;
        if (!HasLineSeperatedMesh) return;

        string name = Invariant($"{Name}-line-{lineMeshIndex++}");
        line.MeshObject = Toolkit.CreateObjectAndReset(line.MeshObject, name, GetMeshLayer(isCreatingIfNotFound: true).Transform);
        Toolkit.DestroyObject(line.Mesh);
        Show(line, new() { Name = line.MeshObject.Name + "-mesh" }, Toolkit.AddOneComponent<MeshRenderer>(line.MeshObject));
    }

    protected override void OnAnySpriteIsChangedTransparency()
    {
        base.OnAnySpriteIsChangedTransparency();
        Paint(MeshRenderer);
        foreach (var line in mLines) Paint(line.MeshRenderer);
    }

    static void DeleteMeshObject(BezierMeshSprite_Line line)
    {
        Toolkit.DestroyObject(line.Mesh);
        line.MeshObject = Toolkit.Destroy(line.MeshObject);
    }

    // A layer that was created for a path such as "Art/Band" is one child of that whole name.
    SceneObject? FindMeshLayer() => string.IsNullOrEmpty(MeshLayerName)
        ? Object
        : Toolkit.FindChild(Object, MeshLayerName) ?? Transform.FindChild(MeshLayerName)?.Object;

    void RefreshJoinedMesh()
    {
        if (HasLineSeperatedMesh || Mesh is not { } mesh || MeshRenderer is not { } renderer) return;

        joinedLines.ClearGeometry();
        foreach (var line in mLines) joinedLines.AppendGeometry(line);
        Show(joinedLines, mesh, renderer);
    }

    void Show(BezierMeshSprite_Line geometry, Mesh mesh, MeshRenderer renderer)
    {
        if (HasSecondMapping) geometry.DoubleGeometry();

        mesh.Clear();
        mesh.Vertices.Set(geometry.Vertices);
        mesh.UVs.Set(geometry.UVs);
        mesh.Colors.Set(geometry.Colors);
        mesh.SubMesh(0).Set(geometry.Faces);
        if (Material2.IsAlive())
        {
            mesh.SubMeshCount = 2;
            mesh.UVChannel(1).Set(geometry.UVs);
            mesh.SubMesh(1).Set(IsUV2 ? geometry.Faces2 : geometry.Faces);
        }
        mesh.RecalculateNormals();

        renderer.Materials = Material2.IsAlive() ? [FirstMaterial, Material2] : [FirstMaterial];
        renderer.Mesh = mesh;
        Paint(renderer);
    }

    /// <summary>The sprite's shader properties are the first material's; the second only tints and fades along.</summary>
    void Paint(MeshRenderer? renderer)
    {
        if (renderer is null) return;

        secondMaterialProperties.Set(Material.ColorName, ShownColor);
        renderer.SetPropertyBlock(secondMaterialProperties);
        renderer.SetPropertyBlock(Properties, materialIndex: 0);
    }
}
