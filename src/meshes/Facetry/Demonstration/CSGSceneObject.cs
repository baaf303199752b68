namespace Facetry;

/// <summary>Puts solids on show.</summary>
public class CSGSceneObject : Component
{
    /// <summary>Gives a scene object a new mesh of the solid and that one material, adding a renderer when it has none.</summary>
    public static void GenerateMesh(SceneObject go, Material? ObjMaterial, Solid mesh)
    {
        var renderer = go.Get<MeshRenderer>() ?? go.Add<MeshRenderer>();
        renderer.Mesh = new Mesh { Name = go.Name + "-mesh" };
        mesh.WriteTo(renderer.Mesh);
        renderer.Materials = [ObjMaterial];
    }
}
