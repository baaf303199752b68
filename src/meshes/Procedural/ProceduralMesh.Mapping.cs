using Kestrune.Common;

namespace Kestrune.Meshes;

public partial class ProceduralMesh
{
    /// <summary>Tiles and offsets a texture coordinate, then turns it about the texture's origin by degrees.</summary>
    public Vector2 ApplyUV(float u, float v, float angle, Vector2 offset, Vector2 tiling) =>
        Toolkit.Rotate2D(angle, tiling * new Vector2(u, v) + offset);

    public Vector2 ApplyUV(float u, float v) => ApplyUV(u, v, UVAngle, UVOffset, UVTiling);

    /// <summary>Maps all vertices with the component's settings.</summary>
    public void ApplyUV(Vector3[] vertices, Vector2[] uvs) =>
        ApplyUV(vertices, uvs, 0, vertices.Length, UVMapping, UVAngle, UVIsLocal, UVOffset, UVTiling);

    /// <summary>Projects <paramref name="vn"/> vertices from index <paramref name="v0"/> onto a plane of two axes.</summary>
    /// <exception cref="ArgumentException"><paramref name="uvs"/> ends before the range does.</exception>
    public void ApplyUV(
        Vector3[] vertices, Vector2[] uvs, int v0, int vn,
        UVMappings mapping, float uvAngle, bool uvIsLocal, Vector2 uv0, Vector2 uvT)
    {
        var count = Math.Min(vn, vertices.Length - v0);
        if (v0 < 0 || count <= 0 || mapping is < UVMappings.PlanarXY or > UVMappings.PlanarZY) return;
        if (uvs.Length < v0 + count) throw new ArgumentException($"{v0 + count} texture coordinates are needed.", nameof(uvs));

        var extent = Bounds.Around(vertices.AsSpan(v0, count));
        for (var i = v0; i < v0 + count; i++)
        {
            var point = uvIsLocal ? Share(vertices[i] - extent.Min, extent.Size) : Transform.PointToWorld(vertices[i]);
            var u = mapping == UVMappings.PlanarZY ? point.Z : point.X;
            var v = mapping == UVMappings.PlanarXZ ? point.Z : point.Y;
            uvs[i] = ApplyUV(u, v, uvAngle, uv0, uvT);
        }
    }

    static Vector3 Share(Vector3 part, Vector3 whole) =>
        new(Share(part.X, whole.X), Share(part.Y, whole.Y), Share(part.Z, whole.Z));

    /// <summary>Zero of a whole without extent, so that a flat shape still has finite texture coordinates.</summary>
    static float Share(float part, float whole) => whole == 0 ? 0 : part / whole;
}
