namespace Kestrune.Common;

/// <summary>One of a painter's clones: the surface, a half of the wipe, or the outline.</summary>
public class GridPainterMesh : GridMesh<GridPainterPoint>
{
    public GridPainterMaterial? Material;

    /// <summary>Whether the clone's object is active.</summary>
    public bool IsVisible = true;

    /// <summary>Replaces the clone by a new one with an empty mesh. It stays inactive until it is shown.</summary>
    /// <param name="isLoadingMeshData">Reads the renderer's mesh into the lists.</param>
    public void LoadMesh(MeshRenderer newRenderer, Transform? parentT, bool isKeepingWorldPlace, bool isLoadingMeshData)
    {
        var clone = LoadClone(newRenderer, parentT, isKeepingWorldPlace);
        if (isLoadingMeshData) ReadLists(clone.Mesh);
        clone.Mesh = Mesh = NewMesh(clone);
        clone.Object.IsActive = IsVisible;
    }

    /// <summary>Writes the lists into the mesh.</summary>
    /// <param name="isRecalculatingBounds">Makes no difference: a mesh's bounds always follow its vertices.</param>
    public void CreateMesh(bool isRecalculatingBounds) => WriteLists(Material?.Material);

    public void SetMaterial(GridPainterMaterial? material)
    {
        Material = material;
        if (Renderer.IsAlive() && material?.Material.IfAlive() is { } shown) Renderer.Material = shown;
    }

    public void Show(bool isVisible)
    {
        if (isVisible == IsVisible) return;

        IsVisible = isVisible;
        if (Renderer.IsAlive()) Renderer.Object.IsActive = isVisible;
    }

    public override void Clear()
    {
        base.Clear();
        Material = null;
        IsVisible = false;
    }
}
