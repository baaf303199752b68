namespace Kestrune.Engine;

/// <summary>Plain meshes that scenes start from.</summary>
public static class Shapes
{
    /// <summary>A rectangle in the xy plane that faces -z, towards a camera that has not been turned.</summary>
    public static Mesh Quad(Rect area, Rect uvArea)
    {
        var mesh = new Mesh { Name = "Quad" };
        mesh.Vertices.Set([new(area.X, area.Y, 0), new(area.X, area.YMax, 0), new(area.XMax, area.YMax, 0), new(area.XMax, area.Y, 0)]);
        mesh.UVs.Set([uvArea.Min, new(uvArea.X, uvArea.YMax), uvArea.Max, new(uvArea.XMax, uvArea.Y)]);
        mesh.Normals.Rewrite(4).Fill(-Vector3.UnitZ);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
