namespace Kestrune.Visuals;

// The colour matrix keeps its signed offsets in colour channels. Stored, a channel of 0.5 is no offset; the shader gets it
// turned by a half: there 0 is no offset, and what lies above 0.5 stands for the negative offsets.
public partial class AnySprite
{
    const float NoOffset = 0.5f;

    public static float ConvertSignedAlphaToShader(float a) => a >= NoOffset ? a - NoOffset : a + NoOffset;

    public static float ConvertShaderToSignedAlpha(float a) => a <= NoOffset ? a + NoOffset : a - NoOffset;

    public static Color ConvertHSBSpriteColorToShader(Color color, ShaderProps propType) =>
        ConvertSignedChannels(color, propType, ConvertSignedAlphaToShader);

    public static Color ConvertShaderToHSBSpriteColor(Color color, ShaderProps propType) =>
        ConvertSignedChannels(color, propType, ConvertShaderToSignedAlpha);

    /// <summary>What the rows of the colour matrix make of one colour.</summary>
    public Color GetHSBSpritePixel(Color color)
    {
        return new(Apply(ShaderProps.RC), Apply(ShaderProps.GC), Apply(ShaderProps.BC));

        float Apply(ShaderProps rowType)
        {
            var row = GetShaderColor(rowType);
            return color.R * row.R + color.G * row.G + color.B * row.B + row.A - NoOffset;
        }
    }

    static Color ConvertSignedChannels(Color color, ShaderProps propType, Func<float, float> convert) => propType switch
    {
        ShaderProps.RC or ShaderProps.GC or ShaderProps.BC => color with { A = convert(color.A) },
        ShaderProps.SC => new(convert(color.R), convert(color.G), convert(color.B), convert(color.A)),
        _ => color,
    };
}
