/*
 * Stores a sprite's shader properties and sends them to its renderer. A setter compares the new
 * value with the field that a slot method picks, stores it and calls the matching refresh method.
 * The refresh writes the stored value into the property block and, if its flag is true, puts the
 * block on the renderer; RefreshShader passes false to gather many writes into one. The fields
 * keep the stored form, and conversion happens on the way out.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Visuals;

// Properties reach the shader through a block of the sprite's own, so that many sprites can share one material. A setter
// sends only a change, and every operation throws for a property of another kind.
public partial class AnySprite
{
    const string ReadRefusal = "Invalid property type for rect:";

    /// <summary>A placement with a scale of this size or more has never been set.</summary>
    const float UnsetScale = 9999;

    static readonly Vector4 WholeTexture = new(1, 1, 0, 0);

    /// <summary>
    /// Null until something needs the block, so a change of sprite before then has no texture entry
    /// to remove.
    /// </summary>
    PropertyBlock? properties;

    private protected PropertyBlock Properties => properties ??= new();

    public Texture? GetShaderTex(ShaderProps propType) => TextureSlot(propType);

    public Color GetShaderColor(ShaderProps propType) => ColorSlot(propType);

    public Vector4 GetShaderVector4(ShaderProps propType) => VectorSlot(propType, ReadRefusal);

    public float GetShaderFloat(ShaderProps propType) => FloatSlot(propType);

    public Vector2 GetShaderTexUVScale(ShaderProps propType) => PlacementSlot(propType, ReadRefusal).AsVector2();

    public Vector2 GetShaderTexUVOffset(ShaderProps propType)
    {
        var placement = PlacementSlot(propType, ReadRefusal);
        return new(placement.Z, placement.W);
    }

    public void SetShaderTex(ShaderProps propType, Texture? tex)
    {
        ref var slot = ref TextureSlot(propType);
        if (slot == tex) return;

        slot = tex;
        RefreshShaderTex(propType, isUpdatingPropertiesBlock: true);
    }

    public void SetShaderTex(ShaderProps propType, Texture? tex, Vector2 texUVOffset, Vector2 texUVScale)
    {
        // MaskTex alone has both a texture slot and a placement slot, so it is the one property
        // that passes both calls without a throw.
        SetShaderTex(propType, tex);
        SetShaderTexUV(propType, texUVOffset, texUVScale);
    }

    public void SetShaderColor(ShaderProps propType, Color color)
    {
        ref var slot = ref ColorSlot(propType);
        if (slot.IsNear(color)) return;

        slot = color;
        RefreshShaderColor(propType, isUpdatingPropertiesBlock: true);
    }

    public void SetShaderVector4(ShaderProps propType, Vector4 vector)
    {
        ref var slot = ref VectorSlot(propType);
        if (slot.IsNear(vector)) return;

        slot = vector;
        RefreshShaderVector4(propType, isUpdatingPropertiesBlock: true);
    }

    /// <summary>Stores a rectangle as its minimum and maximum corners.</summary>
    public void SetShaderVector4(ShaderProps propType, Vector2 pos, Vector2 size) =>
        SetShaderVector4(propType, new Vector4(pos, pos.X + size.X, pos.Y + size.Y));

    public void SetShaderFloat(ShaderProps propType, float value)
    {
        ref float slot = ref FloatSlot(propType);
        if (slot == value) return;

        slot = value;
        RefreshShaderFloat(propType, isUpdatingPropertiesBlock: true);
    }

    public void SetShaderTexUV(ShaderProps propType, Vector2 texUVOffset, Vector2 texUVScale)
    {
        ref var slot = ref PlacementSlot(propType);
        // Scale comes first: scale (2, 3) with offset (0.1, 0.2) is stored as (2, 3, 0.1, 0.2).
        // The offset getter relies on this when it reads Z and W.
        var placement = new Vector4(texUVScale, texUVOffset.X, texUVOffset.Y);
        if (slot == placement) return;

        slot = placement;
        RefreshShaderTexUV(propType, isUpdatingPropertiesBlock: true);
    }

    public void RefreshShaderTex(ShaderProps propType, bool isUpdatingPropertiesBlock)
    {
        // A label stops here, but a setter has already stored the value, so the slot is up to date
        // although nothing is sent.
        if (!IsSendingProperties) return;

        // An empty or dead main texture falls back to the sprite's own; other textures have no
        // fallback. With no texture at all, the block is not written.
        var texture = TextureSlot(propType).IfAlive() ?? (propType == ShaderProps.MainTex ? SpriteTexture : null);
        if (texture is not null) Properties.Set(PropertyNameOf(propType), texture);
        if (isUpdatingPropertiesBlock) ApplyProperties();
    }

    public void RefreshShaderColor(ShaderProps propType, bool isUpdatingPropertiesBlock)
    {
        if (!IsSendingProperties) return;

        // The slot keeps signed offsets around 0.5. For a matrix row, a stored alpha of 0.5 goes
        // out as 0, and 0.25 goes out as 0.75.
        var color = ConvertHSBSpriteColorToShader(ColorSlot(propType), propType);
        if (propType == ShaderProps.Color && SpriteRenderer is { } spriteRenderer)
        {
            // A sprite renderer holds the base colour itself, so it changes at once, whatever the
            // flag says, and the block gets no colour entry.
            spriteRenderer.Color = color;
            return;
        }

        Properties.Set(PropertyNameOf(propType), propType == ShaderProps.Color ? TintForRenderer(color) : color);
        if (isUpdatingPropertiesBlock) Renderer?.SetPropertyBlock(Properties, materialIndex: 0);
    }

    public void RefreshShaderVector4(ShaderProps propType, bool isUpdatingPropertiesBlock)
    {
        if (!IsSendingProperties) return;

        var vector = VectorSlot(propType);
        Properties.Set(PropertyNameOf(propType), vector);
        if (isUpdatingPropertiesBlock) ApplyProperties();
    }

    public void RefreshShaderFloat(ShaderProps propType, bool isUpdatingPropertiesBlock)
    {
        if (!IsSendingProperties) return;

        float value = FloatSlot(propType);
        Properties.Set(PropertyNameOf(propType), value);
        if (isUpdatingPropertiesBlock) ApplyProperties();
    }

    public void RefreshShaderTexUV(ShaderProps propType, bool isUpdatingPropertiesBlock)
    {
        if (!IsSendingProperties) return;

        var placement = PlacementSlot(propType);
        // An unset slot starts with -10000, whose size passes 9999, so scale 1 and offset 0 are
        // sent instead.
        bool isUnset = MathF.Abs(placement.X) >= UnsetScale || MathF.Abs(placement.Y) >= UnsetScale;
        Properties.Set(PlacementNameOf(propType), isUnset ? WholeTexture : placement);
        if (isUpdatingPropertiesBlock) ApplyProperties();
    }

    [MemberNotNull(nameof(properties))]
    protected bool IsUsingPropertiesBlock()
    {
        // Creates the block on first use, which keeps the promise that the attribute makes to
        // callers.
        properties = Properties;
        return true;
    }

    /// <summary>A kind that shows a part of its colour by other means leaves that part out, or it would count twice.</summary>
    private protected virtual Color TintForRenderer(Color shown) => shown;

    void ApplyProperties()
    {
        if (IsUsingPropertiesBlock()) Renderer?.SetPropertyBlock(properties);
    }
}
