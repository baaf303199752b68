using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Visuals;

// The mesh under construction: the last build, and whatever has been added since. Nothing shows until it is uploaded.
public partial class MeshSprite
{
    /// <summary>Where a corner lies among the vertices of an added quad.</summary>
    public const int QuadV00 = 0, QuadV10 = 1, QuadV11 = 2, QuadV01 = 3;

    /// <summary>Where a corner lies among the vertices of an added triangle.</summary>
    public const int TriV00 = 0, TriV11 = 1, TriV01 = 2;

    readonly List<Vector3> mVertices = [];
    readonly List<Vector2> mUVs = [];
    readonly List<Color> mColors = [];
    readonly List<int> mTriangles = [];
    readonly List<Vector4> mUV1s = [], mUV2s = [];

    /// <summary>The triangle indices before this one already face the way that they should.</summary>
    int firstUnfacedIndex;

    public List<Vector3> GetVertices => mVertices;

    public List<Vector2> GetUVs => mUVs;

    public List<Vector4> GetUV1s => mUV1s;

    public List<Vector4> GetUV2s => mUV2s;

    public List<Color> GetColors => mColors;

    public List<int> GetTriangles => mTriangles;

    /// <summary>Starts afresh, with empty lists.</summary>
    public void PrepareMeshForCreating()
    {
        LoadMeshAndRenderer();
        RefreshShader();

        mVertices.Clear();
        mUVs.Clear();
        mColors.Clear();
        mTriangles.Clear();
        mUV1s.Clear();
        mUV2s.Clear();
        firstUnfacedIndex = 0;
    }

    /// <summary>Turns the new triangles as <see cref="FaceVisibility"/> says, and uploads the lists.</summary>
    public void FinishMesh()
    {
        LoadMeshAndRenderer();
        FaceNewTriangles();

        mMesh.Clear();
        if (HasComplexUVs)
        {
            mMesh.WideUVChannel(0).Set(mUV1s);
            mMesh.WideUVChannel(1).Set(mUV2s);
        }
        else
        {
            mMesh.UVs.Set(mUVs);
        }

        if (HasColorOnVertices) mMesh.Colors.Set(mColors);
        mMesh.SubMesh(0).Set(mTriangles);
        RefreshMeshVertices();
        Material = DefaultMaterial;
    }

    /// <summary>Uploads the positions alone.</summary>
    public void RefreshMeshVertices()
    {
        if (Mesh is not { } mesh) return;

        mesh.Vertices.Set(mVertices);
        mesh.RecalculateNormals();
        MeshRenderer?.Mesh = mesh;
    }

    /// <summary>Pins the picture to the points: later builds keep these texture coordinates when the texels move.</summary>
    public void StoreUVs()
    {
        if (!HasComplexUVs) UVs = [.. mUVs];
    }

    public int AddQuadToMesh(Vector3 v00, Vector3 v10, Vector3 v01, Vector3 v11, Vector2 u0, Vector2 u1, Color color) =>
        AddQuadToMesh(v00, v10, v01, v11, u0, u1, color, color, color, color);

    /// <returns>The index of the quad's first vertex.</returns>
    public int AddQuadToMesh(
        Vector3 v00, Vector3 v10, Vector3 v01, Vector3 v11, Vector2 u0, Vector2 u1, Color c00, Color c10, Color c01, Color c11)
    {
        int i = AddVertex(v00, u0, c00);
        AddVertex(v10, new(u1.X, u0.Y), c10);
        AddVertex(v11, u1, c11);
        AddVertex(v01, new(u0.X, u1.Y), c01);
        AddTriangle(i + QuadV00, i + QuadV10, i + QuadV11);
        AddTriangle(i + QuadV00, i + QuadV11, i + QuadV01);
        return i;
    }

    public void ChangeQuadVerticesOnMesh(int i, Vector3 v00, Vector3 v10, Vector3 v01, Vector3 v11) =>
        ChangeVertices(i, v00, v10, v11, v01);

    public int AddTriangleToMesh(Vector3 v00, Vector3 v10, Vector3 v01, Vector2 u0, Vector2 u1, Color color) =>
        AddTriangleToMesh(v00, v10, v01, u0, u1, color, color, color);

    /// <returns>The index of the triangle's first vertex.</returns>
    public int AddTriangleToMesh(Vector3 v00, Vector3 v10, Vector3 v01, Vector2 u0, Vector2 u1, Color c00, Color c10, Color c01)
    {
        int i = AddVertex(v00, u0, c00);
        AddVertex(v10, new(u1.X, u0.Y), c10);
        AddVertex(v01, new(u0.X, u1.Y), c01);
        AddTriangle(i + TriV00, i + TriV11, i + TriV01);
        return i;
    }

    public void ChangeTriangleVerticesOnMesh(int i, Vector3 v00, Vector3 v10, Vector3 v01) => ChangeVertices(i, v00, v10, v01);

    [MemberNotNull(nameof(mMesh))]
    void LoadMeshAndRenderer()
    {
        mMeshRenderer = Toolkit.AddOneComponent<MeshRenderer>(Object);
        ReloadRenderers();
        mMesh = Mesh ?? new() { Name = Name + "-mesh" };
    }

    int AddVertex(Vector3 position, Vector2 uv, Color? color = null)
    {
        if (HasComplexUVs)
        {
            mUV1s.Add(new(uv, 0, 0));
            mUV2s.Add(Vector4.Zero);
        }
        else
        {
            mUVs.Add(uv);
        }

        if (color is { } given) mColors.Add(given);
        mVertices.Add(position);
        return mVertices.Count - 1;
    }

    void AddTriangle(int a, int b, int c) => mTriangles.AddRange(a, b, c);

    void ChangeVertices(int first, params ReadOnlySpan<Vector3> positions)
    {
        if (first < 0 || first > mVertices.Count - positions.Length) return;

        for (int i = 0; i < positions.Length; i++) mVertices[first + i] = positions[i];
    }

    void FaceNewTriangles()
    {
        int end = mTriangles.Count;
        for (int i = firstUnfacedIndex; i + 2 < end; i += 3)
        {
            var (a, b, c) = (mTriangles[i], mTriangles[i + 1], mTriangles[i + 2]);
            if (FaceVisibility == FaceVisibilities.Back) (mTriangles[i + 1], mTriangles[i + 2]) = (c, b);
            else if (FaceVisibility == FaceVisibilities.Both) AddTriangle(a, c, b);
        }
        firstUnfacedIndex = mTriangles.Count;
    }
}
