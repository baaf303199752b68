namespace Kestrune.Varnicle;

/// <summary>A paint: its colours, its shader material and the primaries that it is made of.</summary>
public class DabroMaterial
{
    [Flags]
    public enum MixingRYBs
    {
        None = 0,
        Red = 1,
        Yellow = 2,
        Orange = Red | Yellow,
        Blue = 4,
        Purple = Red | Blue,
        Green = Yellow | Blue,
        Black = Red | Yellow | Blue,
    }

    /// <summary>Places and layers name their paint by this. Left empty, it becomes the paint's number in its set.</summary>
    public string Name = "";

    /// <summary>The logical colour, which is scored and painted.</summary>
    public Color Colour = Color.White;

    public Color ColourOnMenu = Color.White;

    /// <summary>Left unset, the level makes one from the set's default material.</summary>
    public Material? Material;

    /// <summary>The control dab can take on this paint's look.</summary>
    public bool IsMixing;

    public MixingRYBs MixingRYB;

    [RunTime] public DabroMaterialParameters? MaterialParams;
    [RunTime] public Vector2 TilingOffset;

    /// <summary>The scroll of the material's detail maps, in texture units per second.</summary>
    public Vector2 TilingOffsetSpeed;

    public Vector3 MixingRYBValue => DabroLevel.GetMixingRYBValue(MixingRYB);

    internal void ScrollTextures(float time)
    {
        if (!Material.IsAlive()) return;

        TilingOffset += TilingOffsetSpeed * time;
        Material.Properties.SetTextureOffset("_MetallicGlossMap", TilingOffset);
        Material.Properties.SetTextureOffset("_BumpMap", TilingOffset);
        Material.Properties.SetTextureOffset("_OcclusionMap", TilingOffset);
    }
}
