/*
 * Translates between shaders and the types that decide which properties a sprite sends. From
 * shader to type, one special name and two prefixes are tested first, then the name table is
 * searched; from type to shader, the table is read directly. The two directions are not exact
 * inverses, since several shaders can share a type.
 */
namespace Kestrune.Visuals;

public partial class AnySprite
{
    const string MaskColorStoreShaderName = "Glimra/MaskColorStoreSprite";
    const string BlurShaderPrefix = "UI/Blur";

    /// <summary>
    /// The search below steps through the values from Basic to GradientAdd, so they must stay
    /// consecutive with these two at the ends. Basic is 0 and thus the default of an unset field.
    /// </summary>
    public enum ShaderTypes
    {
        Basic,
        ColorDodge,
        ClipOverlay,
        Desaturator,
        Combine2,
        Mask,
        Skew,
        RichText,
        HSB,
        HSBShadow,
        GaussianBlur,
        TransparentUnlitMesh,
        BlobMesh,
        PaperSprite,
        Gradient,
        GradientAdd,
    }

    /// <summary>A shader that the family does not know counts as <see cref="ShaderTypes.Basic"/>.</summary>
    public static ShaderTypes GetShaderTypeOfShader(Shader? shader)
    {
        if (shader?.Name is not { } name) return ShaderTypes.Basic;
        // This second mask shader is missing from the table; asking for the shader of Mask gives
        // "Glimra/MaskSprite".
        if (name == MaskColorStoreShaderName) return ShaderTypes.Mask;
        if (name.StartsWith(Label.ShaderPrefix, StringComparison.Ordinal)) return ShaderTypes.RichText;
        if (name.StartsWith(BlurShaderPrefix, StringComparison.Ordinal)) return ShaderTypes.GaussianBlur;

        for (var type = ShaderTypes.Basic; type <= ShaderTypes.GradientAdd; type++)
        {
            // Matches the whole name, case included: "Glimra/SkewSprite" is found at the seventh
            // step. A type without a name yields null and cannot match.
            if (name == ShaderNameOf(type)) return type;
        }
        return ShaderTypes.Basic;
    }

    /// <summary>Null for the two types that stand for a whole family of shaders.</summary>
    public static Shader? GetShaderOfShaderType(ShaderTypes shaderType) =>
        ShaderNameOf(shaderType) is { } name ? new(name) : null;

    static string? ShaderNameOf(ShaderTypes type) => type switch
    {
        ShaderTypes.Basic => "Glimra/BasicSprite",
        ShaderTypes.ColorDodge => "Glimra/ColorDodgeSprite",
        ShaderTypes.ClipOverlay => "Glimra/ClipOverlaySprite",
        ShaderTypes.Desaturator => "Glimra/DesaturatorSprite",
        ShaderTypes.Combine2 => "Glimra/Combine2Sprite",
        ShaderTypes.Mask => "Glimra/MaskSprite",
        ShaderTypes.Skew => "Glimra/SkewSprite",
        ShaderTypes.HSB => "Glimra/HSBSprite",
        ShaderTypes.HSBShadow => "Glimra/HSBShadow",
        ShaderTypes.TransparentUnlitMesh => "Glimra/TransparentUnlitMesh",
        ShaderTypes.BlobMesh => "Glimra/BlobMesh",
        ShaderTypes.PaperSprite => "Glimra/PaperSprite",
        ShaderTypes.Gradient => "Glimra/Gradient_3Color",
        ShaderTypes.GradientAdd => "Glimra/GradientAdd_3Color",
        _ => null,
    };
}
