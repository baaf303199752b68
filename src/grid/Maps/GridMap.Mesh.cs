namespace Kestrune.Common;

public partial class GridMap
{
    const string RendererName = "mesh";
    const int IndicesPerQuad = 6;

    /// <summary>Shows the map. Every new mesh destroys its object and makes another.</summary>
    public MeshRenderer? Renderer;

    /// <summary>Cloned for the renderer, and left inactive.</summary>
    public MeshRenderer? RendererSource;

    /// <summary>Required: every build copies it.</summary>
    public Material? DefaultMaterial;

    public Color MaterialColour = Color.White;

    /// <summary>The mesh's normals follow the raised shape, and are not those of the surface at rest.</summary>
    public bool MeshHasAutoNormal;

    /// <summary>Every second row of quads is split along the other diagonal.</summary>
    public bool MeshInvertedOddLines;

    /// <summary>Changed only by <see cref="MakeMeshOutsourced"/>; stamping takes no notice of it.</summary>
    public bool IsBlobEnabled;

    /// <summary>The renderer that was given the mesh, whatever has become of the public field since.</summary>
    MeshRenderer? meshFilter;

    Int2 meshVertexSize;
    Vector3[] meshVertices = [];
    Vector3[]? meshNormals;
    Color[] meshColours = [];
    Vector2[] meshUVs = [];
    int[] meshTriangles = [];

    (Int2 Size, string? MeshName, int Vertices, int Indices, int Blobs) infoFacts;
    string? info;

    public Mesh? Mesh { get; private set; }

    /// <summary>The map's own copy of <see cref="DefaultMaterial"/>.</summary>
    public Material? Material { get; private set; }

    public void SetMaterialColour(Color c)
    {
        if (c.IsNear(MaterialColour)) return;

        MaterialColour = c;
        if (!Material.IsAlive()) return;

        Material.Color = c;
        if (Renderer.IsAlive()) Renderer.Material = Material;
    }

    /// <summary>Gives the mesh away for good, and builds the map another.</summary>
    /// <param name="isBlobDisabled">The mesh that is given away has only the permanent heights.</param>
    public void MakeMeshOutsourced(MeshRenderer? target, bool isBlobDisabled)
    {
        bool wasBlobEnabled = IsBlobEnabled;
        SetBlobEnabled(!isBlobDisabled);
        if (!target.IsAlive()) return;

        if (!Mesh.IsAlive()) CreateMapMesh();
        if (!Mesh.IsAlive()) return;

        if (isBlobDisabled) WriteUnits(Mesh, hasBlobs: false, isRecalculating: true);
        target.Mesh = Mesh;
        (Mesh, meshFilter) = (null, null);
        SetBlobEnabled(wasBlobEnabled);
        CreateMapMesh();
    }

    /// <summary>One line of status. The text is formatted only when it changes, so it can be asked for in every frame.</summary>
    public string GetInfo()
    {
        if (units is null) return "[not loaded]";

        var facts = (UnitSize, Mesh?.Name, meshVertices.Length, meshTriangles.Length, blobs.Count);
        if (info is not null && facts == infoFacts) return info;

        infoFacts = facts;
        return info = FormattableString.Invariant(
            $"s:{UnitSize.X},{UnitSize.Y},mesh:{Mesh?.Name}({meshVertices.Length},{meshTriangles.Length}),blobs:{blobs.Count}");
    }

    void SetBlobEnabled(bool isEnabled)
    {
        if (isEnabled == IsBlobEnabled) return;

        IsBlobEnabled = isEnabled;
        ReloadBlobs();
    }

    void CreateMapMesh()
    {
        DeleteMapMesh();
        if (units is null) return;

        Mesh = new() { Name = $"{Name}-mesh" };
        meshFilter = Renderer = NewRenderer();
        meshFilter.Mesh = Mesh;
        LoadMaterial(Renderer);

        meshVertexSize = DistinctSize;
        meshVertices = new Vector3[meshVertexSize.Area];
        meshNormals = MeshHasAutoNormal ? null : new Vector3[meshVertexSize.Area];
        meshColours = new Color[meshVertexSize.Area];
        meshUVs = new Vector2[meshVertexSize.Area];
        meshTriangles = NewTriangles();
        Mesh.SetTriangles(meshTriangles);
        UpdateMeshByUnits(isRecalculating: true);
    }

    void DeleteMapMesh()
    {
        Toolkit.Destroy(Renderer.IfAlive() ?? meshFilter);
        Renderer = meshFilter = null;
        Mesh = null;
        (meshVertices, meshNormals, meshColours, meshUVs, meshTriangles) = ([], null, [], [], []);
    }

    MeshRenderer NewRenderer()
    {
        if (!RendererSource.IsAlive()) return Toolkit.CreateObject<MeshRenderer>(RendererName, Container);

        RendererSource.Object.IsActive = true;
        var clone = Toolkit.Instantiate(RendererSource, Container, isKeepingWorldPos: true);
        clone.Name = RendererName;
        RendererSource.Object.IsActive = false;
        return clone;
    }

    void LoadMaterial(MeshRenderer renderer)
    {
        LimitPoint = renderer.Transform.Position + LimitOffset;
        renderer.Material = Material = (Material.IfAlive() ?? renderer.Material)?.Copy();
        if (Material is null) return;

        Material.Color = MaterialColour;
        if (HasLimit) GridShaders.SetLimit(Material, LimitPoint, LimitNormal);
    }

    int[] NewTriangles()
    {
        var indices = new List<int>(IndicesPerQuad * (UnitSize.X - 1) * (UnitSize.Y - 1));
        for (int row = 1; row < UnitSize.Y; row++)
        {
            for (int column = 1; column < UnitSize.X; column++)
            {
                int v00 = VertexAt(column - 1, row - 1), v10 = VertexAt(column, row - 1);
                int v01 = VertexAt(column - 1, row), v11 = VertexAt(column, row);

                if (MeshInvertedOddLines && row % 2 == 0) indices.AddRange(v01, v10, v00, v01, v11, v10);
                else indices.AddRange(v11, v00, v01, v11, v10, v00);
            }
        }
        return [.. indices];
    }

    /// <summary>The last quads of a looped axis close on its first vertices.</summary>
    int VertexAt(int column, int row) => meshVertexSize.IndexOf(new(column % meshVertexSize.X, row % meshVertexSize.Y));

    void UpdateMeshByUnits(bool isRecalculating)
    {
        if (Mesh.IsAlive()) WriteUnits(Mesh, hasBlobs: true, isRecalculating);
    }

    void WriteUnits(Mesh mesh, bool hasBlobs, bool isRecalculating)
    {
        for (int i = 0; i < meshVertices.Length; i++)
        {
            var unit = distinctUnits[i];
            meshVertices[i] = hasBlobs ? unit.Point : unit.PointBase;
            meshNormals?[i] = unit.Normal;
            meshColours[i] = Color.White;
            meshUVs[i] = unit.UnitPos.XY;
        }

        mesh.Vertices.Set(meshVertices);
        if (meshNormals is not null) mesh.Normals.Set(meshNormals);
        mesh.Colors.Set(meshColours);
        mesh.UVs.Set(meshUVs);
        if (!isRecalculating || !MeshHasAutoNormal) return;

        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
    }
}
