namespace Kestrune.Engine;

/// <summary>A shader and the values that it draws with. A value left unset is the shader's own default.</summary>
public sealed class Material(Shader shader) : Asset
{
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";

    public Shader Shader { get; set; } = shader;

    public PropertyBlock Properties { get; } = new();

    /// <summary>White until it is set.</summary>
    public Color Color
    {
        get => Properties.TryGetVector(ColorName, out var value) ? (Color)value : Color.White;
        set => Properties.Set(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => Properties.GetTexture(MainTextureName);
        set => Properties.Set(MainTextureName, value);
    }

    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name };
        copy.Properties.CopyFrom(Properties);
        return copy;
    }
}
