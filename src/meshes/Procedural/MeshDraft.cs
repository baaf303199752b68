namespace Kestrune.Meshes;

/// <summary>The arrays of a shape while it is being built.</summary>
sealed class MeshDraft(int vertexCount)
{
    readonly List<int> triangles = [];

    public Vector3[] Vertices { get; } = new Vector3[vertexCount];

    public Vector3[] Normals { get; } = new Vector3[vertexCount];

    public Vector2[] UVs { get; } = new Vector2[vertexCount];

    /// <summary>How many vertices have been added, which is the index of the next.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a vertex whose normal is <paramref name="outward"/> brought to unit length.</summary>
    public void AddVertex(Vector3 position, Vector3 outward, Vector2 uv)
    {
        Vertices[Count] = position;
        Normals[Count] = outward.Normalized;
        UVs[Count] = uv;
        Count++;
    }

    public void AddTriangle(int a, int b, int c) => triangles.AddRange(a, b, c);

    /// <summary>Two triangles that share the diagonal from <paramref name="a"/> to <paramref name="c"/>.</summary>
    public void AddQuad(int a, int b, int c, int d) => triangles.AddRange(a, b, c, a, c, d);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { Name = name };
        mesh.Vertices.Set(Vertices);
        mesh.Normals.Set(Normals);
        mesh.UVs.Set(UVs);
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }
}
