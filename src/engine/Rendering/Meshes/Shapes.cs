namespace Kestrune.Engine;

/// <summary>
/// Plain meshes that scenes start from. The solids are centred on the origin and have normals and texture coordinates.
/// </summary>
public static class Shapes
{
    /// <summary>A rectangle in the xy plane that faces -z, towards a camera that has not been turned.</summary>
    public static Mesh Quad(Rect area, Rect uvArea)
    {
        var mesh = new Mesh { Name = "Quad" };
        new QuadWriter(mesh, count: 1).Add(area, uvArea);
        mesh.Normals.Rewrite(QuadWriter.VerticesPerQuad).Fill(-Vector3.UnitZ);
        return mesh;
    }

    /// <summary>Each face shows the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var patches = new Patches();
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in faces)
        {
            var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            var right = Vector3.Cross(normal, up);
            patches.Add(1, 1, uv => ((normal / 2 + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f)) * size, normal));
        }
        return patches.ToMesh("Box");
    }

    /// <param name="segments">Around the equator; there are half as many from pole to pole.</param>
    public static Mesh Sphere(float radius = 0.5f, int segments = 32)
    {
        var patches = new Patches();
        patches.Add(segments, segments / 2, uv =>
        {
            var (sin, cos) = float.SinCosPi(uv.Y);
            var normal = Maths.Around(uv.X) * sin - Vector3.UnitY * cos;
            return (normal * radius, normal);
        });
        return patches.ToMesh("Sphere");
    }

    /// <summary>Stands along y, closed at both ends.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1, int segments = 32)
    {
        var top = Vector3.UnitY * height / 2;
        var patches = new Patches();
        patches.Add(segments, 1, uv => (Maths.Around(uv.X) * radius * uv.Y - top, -Vector3.UnitY));
        patches.Add(segments, 1, uv => (Maths.Around(uv.X) * radius + top * (2 * uv.Y - 1), Maths.Around(uv.X)));
        patches.Add(segments, 1, uv => (Maths.Around(uv.X) * radius * (1 - uv.Y) + top, Vector3.UnitY));
        return patches.ToMesh("Cylinder");
    }

    /// <summary>Grids of quads. Seen from its front, a patch has u running to the right and v running up.</summary>
    sealed class Patches
    {
        readonly List<Vector3> vertices = [], normals = [];
        readonly List<Vector2> uvs = [];
        readonly List<int> indices = [];

        public void Add(int columns, int rows, Func<Vector2, (Vector3 Position, Vector3 Normal)> surface)
        {
            for (int row = 0; row <= rows; row++)
            {
                for (int column = 0; column <= columns; column++)
                {
                    var uv = new Vector2((float)column / columns, (float)row / rows);
                    var (position, normal) = surface(uv);
                    vertices.Add(position);
                    normals.Add(normal);
                    uvs.Add(uv);
                    if (row == 0 || column == 0) continue;

                    int here = vertices.Count - 1, below = here - columns - 1;
                    AddTriangle(below - 1, here - 1, here);
                    AddTriangle(below - 1, here, below);
                }
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = new Mesh { Name = name };
            mesh.Vertices.Set(vertices);
            mesh.Normals.Set(normals);
            mesh.UVs.Set(uvs);
            mesh.SubMesh(0).Set(indices);
            return mesh;
        }

        // At a pole a whole row of the grid is one point, and half of each quad has no area.
        void AddTriangle(int a, int b, int c)
        {
            if (vertices[a] != vertices[b] && vertices[b] != vertices[c] && vertices[c] != vertices[a]) indices.AddRange(a, b, c);
        }
    }
}
