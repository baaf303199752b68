namespace Kestrune.Engine;

/// <summary>
/// Triangles over shared vertices. A channel may be empty, and the channels need not agree until the mesh is drawn. The front
/// of a triangle is the side that (b - a) × (c - a) points to.
/// </summary>
public sealed class Mesh : Asset
{
    public const int UVChannelCount = 4;

    readonly MeshChannel<Vector2>[] uvs = [new(), new(), new(), new()];
    readonly MeshChannel<Vector4>?[] wideUVs = new MeshChannel<Vector4>?[UVChannelCount];
    readonly List<MeshChannel<int>> subMeshes = [new()];
    int versionOfBounds;

    public MeshChannel<Vector3> Vertices { get; } = new();

    public MeshChannel<Vector3> Normals { get; } = new();

    /// <summary>The direction of rising u; w is the sign of the bitangent.</summary>
    public MeshChannel<Vector4> Tangents { get; } = new();

    public MeshChannel<Color> Colors { get; } = new();

    public MeshChannel<Vector2> UVs => uvs[0];

    /// <summary>At least 1.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < value) subMeshes.Add(new());
            while (subMeshes.Count > Math.Max(value, 1)) subMeshes.RemoveAt(subMeshes.Count - 1);
        }
    }

    /// <summary>The box around the vertices, worked out again whenever they have changed.</summary>
    public Bounds Bounds
    {
        get
        {
            if (versionOfBounds != Vertices.Version) (field, versionOfBounds) = (Bounds.Around(Vertices.Items), Vertices.Version);
            return field;
        }
    }

    public MeshChannel<Vector2> UVChannel(int index) => uvs[index];

    /// <summary>Four numbers for each vertex. While it holds any, it is drawn in place of the plain channel.</summary>
    public MeshChannel<Vector4> WideUVChannel(int index) => wideUVs[index] ??= new();

    public bool HasWideUVs(int index) => wideUVs[index]?.Count > 0;

    /// <summary>Three vertex indices for each triangle of a sub-mesh.</summary>
    public MeshChannel<int> SubMesh(int index) => subMeshes[index];

    /// <summary>The indices of all sub-meshes as one new list.</summary>
    public int[] GetTriangles() => [.. subMeshes.SelectMany(subMesh => subMesh.ToArray())];

    /// <summary>Makes these indices the only sub-mesh.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        SubMeshCount = 1;
        subMeshes[0].Set(indices);
    }

    public void Clear()
    {
        Vertices.Clear();
        Normals.Clear();
        Tangents.Clear();
        Colors.Clear();
        foreach (var channel in uvs) channel.Clear();
        foreach (var channel in wideUVs) channel?.Clear();
        SetTriangles([]);
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name, SubMeshCount = SubMeshCount };
        copy.Vertices.Set(Vertices.Items);
        copy.Normals.Set(Normals.Items);
        copy.Tangents.Set(Tangents.Items);
        copy.Colors.Set(Colors.Items);
        for (int i = 0; i < UVChannelCount; i++)
        {
            copy.uvs[i].Set(uvs[i].Items);
            if (HasWideUVs(i)) copy.WideUVChannel(i).Set(WideUVChannel(i).Items);
        }
        for (int i = 0; i < SubMeshCount; i++) copy.subMeshes[i].Set(subMeshes[i].Items);
        return copy;
    }

    /// <summary>Gives each vertex the mean of its triangles' normals, weighted by their areas.</summary>
    public void RecalculateNormals()
    {
        var vertices = Vertices.Items;
        var normals = Normals.Rewrite(vertices.Length);
        normals.Clear();

        foreach (var subMesh in subMeshes)
        {
            var indices = subMesh.Items;
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var area = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                normals[a] += area;
                normals[b] += area;
                normals[c] += area;
            }
        }

        // Not Normalized: the areas of a fine mesh are far below the length at which that gives up.
        foreach (ref var normal in normals) normal = normal.Length() is > 0 and var length ? normal / length : default;
    }

    /// <summary>
    /// Gives each vertex the direction of rising u at right angles to its normal. A mesh that lacks normals or texture
    /// coordinates is left without tangents.
    /// </summary>
    public void RecalculateTangents()
    {
        int count = Normals.Count == Vertices.Count && UVs.Count == Vertices.Count ? Vertices.Count : 0;
        var tangents = Tangents.Rewrite(count);
        if (count == 0) return;

        tangents.Clear();
        foreach (var subMesh in subMeshes) AddTangents(subMesh.Items, tangents);

        var normals = Normals.Items;
        for (int i = 0; i < count; i++)
        {
            var sum = tangents[i].AsVector3();
            var along = sum - normals[i] * Vector3.Dot(normals[i], sum);
            tangents[i] = new(along.Length() is > 0 and var length ? along / length : default, tangents[i].W < 0 ? -1 : 1);
        }
    }

    // Each triangle votes in w for the side of its tangent on which v rises, by its area in the texture.
    void AddTangents(ReadOnlySpan<int> indices, Span<Vector4> sums)
    {
        var vertices = Vertices.Items;
        var coordinates = UVs.Items;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            Vector2 toB = coordinates[b] - coordinates[a], toC = coordinates[c] - coordinates[a];
            float area = toB.X * toC.Y - toC.X * toB.Y;
            var direction = (vertices[b] - vertices[a]) * toC.Y - (vertices[c] - vertices[a]) * toB.Y;
            var vote = new Vector4(area < 0 ? -direction : direction, area);
            sums[a] += vote;
            sums[b] += vote;
            sums[c] += vote;
        }
    }
}
