using Kestrune.Visuals;

namespace Kestrune.Common;

/// <summary>A material with a picture and a normal map of its own.</summary>
public class GridPainterMaterial
{
    public Material? Material;
    public Texture2D? MainTexture, NormalTexture;

    public void SetMaterial(Material? material, bool isCopy) => Material = isCopy ? material?.Copy() : material;

    public void SetColour(Color colour)
    {
        if (Material.IsAlive()) Material.Color = colour;
    }

    /// <summary>The clipping plane, in world space.</summary>
    public void SetLimit(Vector3 point, Vector3 normal)
    {
        if (Material.IsAlive()) GridShaders.SetLimit(Material, point, normal);
    }

    /// <summary>The wipe's plane, in world space.</summary>
    public void SetLimit2(Vector3 point, Vector3 normal)
    {
        if (Material.IsAlive()) GridShaders.SetLimit2(Material, point, normal);
    }

    public void SetPixels(Color32[]? pixels, Color32[]? normalPixels, Int2 size) =>
        SetPixels(pixels, normalPixels, size, default, size);

    /// <summary>Uploads the block at the front of each array. A missing texture, or one of another size, is remade.</summary>
    /// <param name="size">Of the whole picture.</param>
    /// <param name="p0">The block's start.</param>
    /// <param name="ps">The block's size. The caller keeps the block inside the picture.</param>
    public void SetPixels(Color32[]? pixels, Color32[]? normalPixels, Int2 size, Int2 p0, Int2 ps)
    {
        if (size.IsEmpty) return;

        var inside = GridMaths.Between(p0, p0 + ps).Within(size);
        var block = inside.IsEmpty ? default : inside with { Width = ps.X, Height = ps.Y };
        if (pixels is not null) Upload(ref MainTexture, pixels, size, block);
        if (normalPixels is not null) Upload(ref NormalTexture, normalPixels, size, block);
    }

    public void SetTextures() => SetTexturesFrom(this);

    /// <summary>Shows the textures that the other holder has. They remain the other's.</summary>
    public void SetTexturesFrom(GridPainterMaterial? other)
    {
        if (!Material.IsAlive() || other is null) return;

        if (other.MainTexture.IsAlive()) Material.MainTexture = other.MainTexture;
        if (other.NormalTexture.IsAlive()) Material.Properties.Set(GridShaders.NormalMapName, other.NormalTexture);
    }

    public void SwitchTexturesAndSet(GridPainterMaterial? other)
    {
        if (!Material.IsAlive() || other is null) return;

        (MainTexture, other.MainTexture) = (other.MainTexture, MainTexture);
        (NormalTexture, other.NormalTexture) = (other.NormalTexture, NormalTexture);
        SetTextures();
        other.SetTextures();
    }

    /// <summary>Destroys the textures and forgets the material.</summary>
    public void Clear()
    {
        MainTexture.IfAlive()?.Destroy();
        MainTexture = null;
        ClearNormalTexture();
        Material = null;
    }

    internal void ClearNormalTexture()
    {
        NormalTexture.IfAlive()?.Destroy();
        NormalTexture = null;
    }

    static void Upload(ref Texture2D? texture, Color32[] source, Int2 size, IntRect block)
    {
        if (!texture.IsAlive() || texture.Size != size)
        {
            texture.IfAlive()?.Destroy();
            texture = TextureX.CreateTexture2D(size.X, size.Y, hasAlpha: true);
        }
        if (block.IsEmpty) return;

        texture.SetPixels(block, source);
        texture.Apply();
    }
}
