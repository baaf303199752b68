namespace Kestrune.Visuals;

/// <summary>Copies the geometry of a sprite's picture into a mesh.</summary>
public class SpriteMesh : LoadableComponent
{
    /// <summary>Unset, it is the first sprite on this object or below it.</summary>
    public AnySprite? SourceSprite;

    /// <summary>Also shows the mesh, on this object's mesh renderer.</summary>
    public bool HasFilter;

    /// <summary>A new mesh, which the caller owns; null when there is no picture to copy.</summary>
    public Mesh? RefreshMesh()
    {
        LoadComponent();
        var source = SourceSprite.IfAlive() ?? Object.GetInTree<AnySprite>(includeInactive: true);
        source?.LoadComponent();
        if (source?.Sprite is not { } sprite) return null;

        var mesh = Shapes.Quad(sprite.LocalRect, sprite.UVRect);
        mesh.Name = source.Name + "-mesh";
        if (HasFilter) Toolkit.AddOneComponent<MeshRenderer>(Object).Mesh = mesh;
        return mesh;
    }
}
