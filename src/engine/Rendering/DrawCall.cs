namespace Kestrune.Engine;

/// <summary>One sub-mesh with one material: the only thing that the graphics know how to draw.</summary>
public readonly record struct DrawCall(Mesh Mesh, Material Material, Matrix4x4 LocalToWorld)
{
    public int SubMesh { get; init; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>Takes the place of the material's main texture.</summary>
    public Texture? MainTexture { get; init; }

    /// <summary>Takes the place of the material's properties and of <see cref="MainTexture"/>, where it has a value.</summary>
    public PropertyBlock? Overrides { get; init; }
}

/// <summary>A component that draws on top of all cameras, in screen pixels from the bottom left.</summary>
public interface IOverlay
{
    /// <summary>Higher orders cover lower ones.</summary>
    int SortingOrder { get; }

    /// <summary>Appends what is to be drawn, back to front.</summary>
    void CollectDrawCalls(List<DrawCall> calls);
}
