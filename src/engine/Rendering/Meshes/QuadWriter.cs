namespace Kestrune.Engine;

/// <summary>Refills a mesh with a known number of rectangles in its xy plane, facing -z.</summary>
ref struct QuadWriter(Mesh mesh, int count)
{
    public const int VerticesPerQuad = 4;

    static readonly int[] corners = [0, 1, 2, 0, 2, 3];

    readonly Span<Vector3> vertices = mesh.Vertices.Rewrite(count * VerticesPerQuad);
    readonly Span<Vector2> uvs = mesh.UVs.Rewrite(count * VerticesPerQuad);
    readonly Span<int> indices = mesh.SubMesh(0).Rewrite(count * corners.Length);
    int written;

    /// <summary>Returns the index of the rectangle's first vertex.</summary>
    public int Add(Rect area, Rect uvArea)
    {
        int first = written * VerticesPerQuad;
        for (int i = 0; i < VerticesPerQuad; i++)
            (vertices[first + i], uvs[first + i]) = (area.Corner(i).WithZ(0), uvArea.Corner(i));
        for (int i = 0; i < corners.Length; i++) indices[written * corners.Length + i] = first + corners[i];
        written++;
        return first;
    }
}
