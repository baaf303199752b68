namespace Kestrune.Visuals;

/// <summary>
/// Flattens layered artwork when it loads: every active layer becomes a direct child with an <see cref="ImportedSprite"/>, and
/// the emptied groups are parked under a hidden child.
/// </summary>
public class ImportedRoot : LoadableComponent
{
    const string junkLayerName = "_junk";

    // These come with the artwork and are kept for its users; flattening reads none of them, nor the offset.
    public SceneObject? CameraObject;
    public bool IsBillboarding, IsBillboardingAs2D;
    public float BillboardingOrderStep = 1;

    /// <summary>Given to every layer. Unset, each keeps its own.</summary>
    public Material? DefaultMaterial;

    public Vector3 Offset;

    bool areSpritesCreated;
    SceneObject? junkLayer;

    /// <summary>Lets <see cref="CreateImportedSprites"/> run once more.</summary>
    public void RebuildSprites()
    {
        areSpritesCreated = false;
        junkLayer = Toolkit.FindChild(Object, junkLayerName) ?? new(junkLayerName, Transform) { IsActive = false };
    }

    public void CreateImportedSprites()
    {
        if (areSpritesCreated) return;
        if (!junkLayer.IsAlive()) RebuildSprites();

        areSpritesCreated = true;
        FlattenChildren(Transform);
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        RebuildSprites();
        CreateImportedSprites();
    }

    void FlattenChildren(Transform node)
    {
        foreach (var child in node.Children.ToArray())
        {
            if (child.Name != junkLayerName) Flatten(child.Object);
        }
    }

    void Flatten(SceneObject child)
    {
        if (LoadComponent<ImportedSprite>(child) is { } existing)
        {
            GiveMaterial(existing);
            return;
        }

        ImportedCommands.ProcessCommands(child);
        if (!child.IsActive) return;

        if (child.Get<SpriteRenderer>() is null) DissolveGroup(child.Transform);
        else AdoptLayer(child);
    }

    void DissolveGroup(Transform group)
    {
        FlattenChildren(group);
        group.SetParent(junkLayer?.Transform, keepWorldPose: true);
    }

    void AdoptLayer(SceneObject layer)
    {
        layer.Transform.SetParent(Transform, keepWorldPose: true);
        var sprite = layer.Add<ImportedSprite>();
        GiveMaterial(sprite);
        sprite.RefreshOnLateUpdate();
    }

    void GiveMaterial(ImportedSprite sprite)
    {
        if (DefaultMaterial.IsAlive()) sprite.Material = DefaultMaterial;
    }
}
