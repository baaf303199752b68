namespace Kestrune.Common;

/// <summary>A clone of a mesh renderer with a mesh of its own, which is built again and again from the same lists.</summary>
public abstract class GridMesh<TPoint> where TPoint : GridPoint<TPoint>, new()
{
    /// <summary>The clone.</summary>
    public MeshRenderer? Renderer;

    public Mesh? Mesh;
    public List<Vector3> Vertices = [], Normals = [];
    public List<Vector2> UVs = [];
    public List<int> Triangles = [];

    /// <summary>What holds the clone's mesh: a renderer does that itself.</summary>
    public MeshRenderer? Filter => Renderer;

    /// <summary>Returns the new vertex's index; -1 for no point.</summary>
    /// <param name="checkIndex">The index that the caller expects. It is not consulted.</param>
    public int AddPoint(TPoint? point, int checkIndex)
    {
        if (point is null) return GridSurface.InvalidVertexIndex;

        Vertices.Add(point.Vertex);
        Normals.Add(point.Normal);
        UVs.Add(point.UV);
        return Vertices.Count - 1;
    }

    public void AddTri(int a, int b, int c)
    {
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    public void AddQuad(int v00, int v10, int v01, int v11)
    {
        AddTri(v11, v00, v01);
        AddTri(v11, v10, v00);
    }

    public void ClearVerticesAndTriangles()
    {
        ClearLists();
        Mesh.IfAlive()?.Clear();
    }

    /// <summary>Destroys the clone. The mesh is emptied and kept.</summary>
    public virtual void Clear()
    {
        ClearVerticesAndTriangles();
        Renderer = Toolkit.Destroy(Renderer);
    }

    /// <summary>Appends a unit's point and, if it has a face, the quad towards its next corners.</summary>
    internal void AddCorner(TPoint point, int index, bool hasFace, Int3 next)
    {
        AddPoint(point, index);
        if (hasFace) AddQuad(index, next.X, next.Y, next.Z);
    }

    private protected MeshRenderer LoadClone(MeshRenderer source, Transform? parentT, bool isKeepingWorldPlace)
    {
        Clear();
        Renderer = Toolkit.Instantiate(source, parentT, isKeepingWorldPlace);
        Renderer.Object.IsActive = true;
        return Renderer;
    }

    private protected void ReadLists(Mesh? source)
    {
        ClearLists();
        if (!source.IsAlive()) return;

        Vertices.AddRange(source.Vertices.Items);
        Normals.AddRange(source.Normals.Items);
        UVs.AddRange(source.UVs.Items);
        Triangles.AddRange(source.SubMesh(0).Items);
    }

    private protected void WriteLists(Material? material)
    {
        if (!Renderer.IsAlive()) return;

        if (!Mesh.IsAlive()) Renderer.Mesh = Mesh = NewMesh(Renderer);
        Mesh.Vertices.Set(Vertices);
        Mesh.Normals.Set(Normals);
        Mesh.UVs.Set(UVs);
        Mesh.SubMesh(0).Set(Triangles);
        if (material.IsAlive()) Renderer.Material = material;
    }

    private protected static Mesh NewMesh(MeshRenderer clone) => new() { Name = $"{clone.Name}-mesh" };

    void ClearLists()
    {
        Vertices.Clear();
        Normals.Clear();
        UVs.Clear();
        Triangles.Clear();
    }
}
