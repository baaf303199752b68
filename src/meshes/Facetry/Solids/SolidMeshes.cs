namespace Facetry;

/// <summary>Converts between the modeller's solids and the engine's meshes.</summary>
public static class SolidMeshes
{
    /// <summary>All sub-meshes as one solid of one material; the colours lose their alpha.</summary>
    public static Solid ToSolid(this Mesh mesh, int materialIndex = 0) => new(
        Array.ConvertAll(mesh.Vertices.ToArray(), position => new Point3d(position.X, position.Y, position.Z)),
        mesh.GetTriangles(),
        Array.ConvertAll(mesh.Colors.ToArray(), color => new Color3f(color.R, color.G, color.B)),
        Array.ConvertAll(mesh.Normals.ToArray(), normal => new Vector3d(normal.X, normal.Y, normal.Z)),
        Array.ConvertAll(mesh.UVs.ToArray(), uv => new Point3d(uv.X, uv.Y, materialIndex)));

    /// <summary>Fills a mesh in single precision, with opaque colours and without the material indices.</summary>
    public static void WriteTo(this Solid solid, Mesh mesh)
    {
        mesh.Vertices.Set(Array.ConvertAll(solid.getVertices(), position => position.ToVector3()));
        mesh.SetTriangles(solid.getIndices());
        mesh.Colors.Set(Array.ConvertAll(solid.getColors(), c => new Color((float)c.r, (float)c.g, (float)c.b, 1)));
        mesh.Normals.Set(Array.ConvertAll(solid.getNormals(), normal => normal.ToVector3()));
        mesh.UVs.Set(Array.ConvertAll(solid.getUVMs(), uv => uv.ToVector3().XY));
    }
}
