/*
 * Keeps track of the material's shader and sends the properties that this shader needs. Loading,
 * or a change of material, reads the shader from the material, caches it with its type and
 * rebuilds; setting Shader goes the other way and writes the cached shader to the material. A
 * rebuild takes the main texture and colour from the sprite renderer, if there is one, and then
 * RefreshShader fills the block according to the type and applies it. Without a material the
 * cached shader is cleared.
 */
namespace Kestrune.Visuals;

public partial class AnySprite
{
    /// <summary>
    /// CacheShader writes these two together, so that the type matches the shader.
    /// </summary>
    Shader? currentShader;
    ShaderTypes currentShaderType;

    /// <summary>Setting it changes the shared material, and so every renderer that uses that material.</summary>
    public Shader? Shader
    {
        get => currentShader;
        set
        {
            if (value == currentShader) return;

            // Must come before the rebuild, which copies the cached shader to the material. For
            // null the type becomes Basic, and the rebuild leaves the material's shader as it is.
            CacheShader(value);
            RebuildShader(isEditing: false);
        }
    }

    public ShaderTypes ShaderType
    {
        get
        {
            // The type is worked out from the material during loading; before that the field holds
            // its default, Basic.
            LoadComponent();
            return currentShaderType;
        }
    }

    /// <summary>The type as it stands, without loading the sprite.</summary>
    public ShaderTypes xShaderType => currentShaderType;

    /// <summary>Labels drive their own material.</summary>
    bool IsSendingProperties => currentShaderType != ShaderTypes.RichText;

    /// <summary>Takes the shader from the material and sends every property; unless forced, only for another shader.</summary>
    public void CheckShaderUpdatingForNewMaterial(bool isForcedRebuilding)
    {
        LoadComponent();
        if (Material is { } material)
        {
            // The same shader on another material needs nothing sent, because the values are in
            // the renderer's block and not in the material.
            if (material.Shader == currentShader && !isForcedRebuilding) return;
            CacheShader(material.Shader);
        }
        RebuildShader(isEditing: false);
    }

    /// <summary>For tests: sends everything, with the main texture's slot emptied instead of filled from the sprite.</summary>
    public void xCheckShaderUpdatingForNewMaterial()
    {
        LoadComponent();
        if (Material is { } material) CacheShader(material.Shader);
        if (SpriteRenderer is { } renderer)
        {
            // Refreshing an empty main slot still reaches the sprite's texture, through the
            // fallback in RefreshShaderTex.
            SetShaderTex(ShaderProps.MainTex, null);
            SetShaderColor(ShaderProps.Color, OpaqueIfInvisible(renderer.Color));
        }
        RefreshShader();
    }

    /// <param name="isEditing">Has no effect.</param>
    public void RebuildShader(bool isEditing)
    {
        LoadComponent();
        if (Material is not { } material)
        {
            ClearShader();
            return;
        }

        if (currentShader is not null) material.Shader = currentShader;
        if (SpriteRenderer is { } renderer)
        {
            if (renderer.Sprite is { } sprite) SetShaderTex(ShaderProps.MainTex, sprite.Texture);
            // Brings the slot in line with the renderer, since later colours are compared with the
            // slot. A renderer colour of (1, 0, 0, 0) is taken as (1, 0, 0, 1).
            SetShaderColor(ShaderProps.Color, OpaqueIfInvisible(renderer.Color));
        }
        RefreshShader();
    }

    public void ClearShader()
    {
        // Makes the type Basic and lets go of both textures. Colours and vectors keep their
        // values, and nothing is sent.
        CacheShader(null);
        shaderText1 = shaderText2 = null;
    }

    /// <summary>Writes every property of the shader's type into the block, and applies the block once.</summary>
    protected void RefreshShader()
    {
        if (!IsSendingProperties) return;

        // The calls up to ApplyProperties only collect values in the block, except that a sprite
        // renderer receives its colour directly.
        RefreshShaderTex(ShaderProps.MainTex, isUpdatingPropertiesBlock: false);
        WriteColors(ShaderProps.Color);
        WritePropertiesOfType();
        ApplyProperties();
    }

    /// <summary>
    /// Forced, so that every property goes out at loading even if the cached shader already equals
    /// the material's.
    /// </summary>
    void LoadShader() => CheckShaderUpdatingForNewMaterial(isForcedRebuilding: true);

    void CacheShader(Shader? shader) => (currentShader, currentShaderType) = (shader, GetShaderTypeOfShader(shader));

    void WritePropertiesOfType()
    {
        // Writes just the properties of the current type, because a shared slot holds a meaningful
        // value for one type at a time. A type without a case, such as Basic or ColorDodge, needs
        // only the main texture and the base colour.
        switch (currentShaderType)
        {
            case ShaderTypes.ClipOverlay:
                WriteColors(ShaderProps.ColorOverlay);
                WriteVectors(ShaderProps.ClipRect);
                break;
            case ShaderTypes.Desaturator:
                WriteColors(ShaderProps.ColorOverlay);
                break;
            case ShaderTypes.Combine2:
                RefreshShaderTex(ShaderProps.BlendTex, isUpdatingPropertiesBlock: false);
                WriteFloats(ShaderProps.BlendAlpha);
                break;
            case ShaderTypes.Mask:
                // The main texture and the mask are placed separately, from different slots, and
                // either one covers the whole texture while unset.
                RefreshShaderTexUV(ShaderProps.MainClip, isUpdatingPropertiesBlock: false);
                RefreshShaderTex(ShaderProps.MaskTex, isUpdatingPropertiesBlock: false);
                RefreshShaderTexUV(ShaderProps.MaskTex, isUpdatingPropertiesBlock: false);
                break;
            case ShaderTypes.Skew:
                WriteFloats(ShaderProps.HorizontalSkew, ShaderProps.VerticalSkew);
                break;
            case ShaderTypes.HSB or ShaderTypes.HSBShadow:
                // The rows and SC are stored with offsets around 0.5; RefreshShaderColor converts
                // each as it writes it.
                WriteColors(ShaderProps.RC, ShaderProps.GC, ShaderProps.BC, ShaderProps.SC);
                break;
            case ShaderTypes.GaussianBlur:
                WriteColors(ShaderProps.TintColor);
                WriteFloats(ShaderProps.BlurSpacing, ShaderProps.BlurVibrancy);
                break;
            case ShaderTypes.BlobMesh:
                WriteVectors(ShaderProps.BlobLayer, ShaderProps.BlobColorEffects);
                WriteVectors(ShaderProps.BlobMoveEffects, ShaderProps.BlobLerpColor);
                break;
            case ShaderTypes.PaperSprite:
                WriteVectors(ShaderProps.PaperVector, ShaderProps.PaperData);
                break;
            case ShaderTypes.Gradient or ShaderTypes.GradientAdd:
                WriteColors(ShaderProps.GradientColor1, ShaderProps.GradientColor2, ShaderProps.GradientColor3);
                break;
        }
    }

    /// <summary>
    /// This and the two helpers below leave the block unapplied, so the caller has to apply it
    /// afterwards.
    /// </summary>
    void WriteColors(params ReadOnlySpan<ShaderProps> propTypes)
    {
        foreach (var propType in propTypes) RefreshShaderColor(propType, isUpdatingPropertiesBlock: false);
    }

    void WriteVectors(params ReadOnlySpan<ShaderProps> propTypes)
    {
        foreach (var propType in propTypes) RefreshShaderVector4(propType, isUpdatingPropertiesBlock: false);
    }

    void WriteFloats(params ReadOnlySpan<ShaderProps> propTypes)
    {
        foreach (var propType in propTypes) RefreshShaderFloat(propType, isUpdatingPropertiesBlock: false);
    }
}
