namespace Kestrune.Common;

/// <summary>A hole's clone of its source renderer, with its own copy of the source's mesh.</summary>
public class GridHoleMesh : GridMesh<GridHolePoint>
{
    /// <summary>When set, it replaces the clone's material at the next <see cref="CreateMesh"/>.</summary>
    public Material? Material;

    public void LoadMesh(MeshRenderer newRenderer, Transform? parentT, bool isKeepingWorldPlace)
    {
        var clone = LoadClone(newRenderer, parentT, isKeepingWorldPlace);
        clone.Mesh = Mesh = clone.Mesh.IfAlive()?.Copy();
        ReadLists(Mesh);
    }

    /// <summary>Writes the lists into the mesh.</summary>
    public void CreateMesh() => WriteLists(Material);
}
