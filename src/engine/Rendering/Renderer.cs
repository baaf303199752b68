namespace Kestrune.Engine;

/// <summary>A component that cameras see.</summary>
public abstract class Renderer : Component
{
    /// <summary>One for each sub-mesh. They are shared with whatever else uses them.</summary>
    public Material?[] Materials = [];

    /// <summary>Among transparent things, a higher order covers a lower one whatever their distances.</summary>
    public int SortingOrder;

    public bool CastsShadows = true;
    public bool ReceivesShadows = true;

    readonly List<PropertyBlock> blocksByMaterial = [];
    PropertyBlock? commonBlock;

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Length == 0) Materials = [value];
            else Materials[0] = value;
        }
    }

    public abstract Bounds LocalBounds { get; }

    public virtual Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>
    /// Overrides properties of all this renderer's materials with a copy of the block; null takes the overrides away.
    /// </summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        (commonBlock ??= new()).CopyFrom(block);
        foreach (var own in blocksByMaterial) own.CopyFrom(block);
    }

    /// <summary>The same for one material. The latest block wins, whichever way it was set.</summary>
    public void SetPropertyBlock(PropertyBlock? block, int materialIndex)
    {
        while (blocksByMaterial.Count <= materialIndex)
        {
            blocksByMaterial.Add(new());
            blocksByMaterial[^1].CopyFrom(commonBlock);
        }
        blocksByMaterial[materialIndex].CopyFrom(block);
    }

    /// <summary>The overrides in force for a material.</summary>
    public PropertyBlock? GetPropertyBlock(int materialIndex = 0) =>
        materialIndex < blocksByMaterial.Count ? blocksByMaterial[materialIndex] : commonBlock;

    /// <summary>Appends what the camera should draw of this renderer, in order.</summary>
    public abstract void CollectDrawCalls(Camera camera, List<DrawCall> calls);

    private protected void ForgetMainTextureOverride()
    {
        commonBlock?.RemoveTexture(Material.MainTextureName);
        foreach (var own in blocksByMaterial) own.RemoveTexture(Material.MainTextureName);
    }
}
