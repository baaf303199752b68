/*
 * Holds the values of all shader properties in a small set of fields and maps each property to its
 * field and its shader name. The slot methods return references, so the getters, setters and
 * refresh methods of the class work on the fields themselves. There is one slot method for each
 * kind of value, and it throws for a property of another kind. Changing the shader does not reset
 * the slots, so a value left by the old type is read as whatever the new type keeps there; set the
 * new type's properties after the change.
 */
namespace Kestrune.Visuals;

// A sprite has one shader at a time, so the properties of different shaders share these slots.
public partial class AnySprite
{
    /// <summary>A vector slot that was never set: shaders read -10000 as "off", and this rectangle clips nothing.</summary>
    static readonly Vector4 UnsetVector = new(-10000, -10000, 10000, 10000);

    /// <summary>
    /// The first is the main texture, the second the blend or mask texture.
    /// </summary>
    public Texture? shaderText1, shaderText2;

    /// <summary>Seeds the base colour at awake; from then on it is the colour last sent to the renderer.</summary>
    public Color shaderColor1 = Color.White;

    /// <summary>
    /// White is also the starting value of the matrix rows and the gradient colours, which live
    /// here.
    /// </summary>
    public Color shaderColor2 = Color.White, shaderColor3 = Color.White, shaderColor4 = Color.White, shaderColor5 = Color.White;
    /// <summary>
    /// The second vector has the most uses: a whole vector, the placement of MainClip, or two
    /// single floats in X and Y.
    /// </summary>
    public Vector4 shaderVector1 = UnsetVector, shaderVector2 = UnsetVector;
    public Vector4 shaderVector3 = UnsetVector, shaderVector4 = UnsetVector;

    public enum ShaderProps
    {
        MainTex,
        Color,
        ColorOverlay,
        ClipRect,
        BlendTex,
        BlendAlpha,
        MaskTex,
        /// <summary>
        /// Has a placement but no texture slot, and no entry in PropertyNameOf; its shader name
        /// comes from PlacementNameOf.
        /// </summary>
        MainClip,
        HorizontalSkew,
        VerticalSkew,
        RC,
        GC,
        BC,
        SC,
        TintColor,
        BlurSpacing,
        BlurVibrancy,

        /// <summary>No operation accepts it.</summary>
        GradentColor,
        BlobLayer,
        BlobColorEffects,
        BlobMoveEffects,
        BlobLerpColor,
        PaperVector,
        PaperData,
        GradientColor1,
        GradientColor2,
        GradientColor3,
    }

    /// <summary>
    /// These strings must match the names that the shaders declare. Several differ from the enum's
    /// names, such as "_Size" for BlurSpacing and "_ColorTop" for GradientColor1.
    /// </summary>
    static string PropertyNameOf(ShaderProps propType) => propType switch
    {
        ShaderProps.MainTex => "_MainTex",
        ShaderProps.Color => "_Color",
        ShaderProps.ColorOverlay => "_ColorOverlay",
        ShaderProps.ClipRect => "_ClipRect",
        ShaderProps.BlendTex => "_BlendTex",
        ShaderProps.BlendAlpha => "_BlendAlpha",
        ShaderProps.MaskTex => "_MaskTex",
        ShaderProps.HorizontalSkew => "_HorizontalSkew",
        ShaderProps.VerticalSkew => "_VerticalSkew",
        ShaderProps.RC => "_RC",
        ShaderProps.GC => "_GC",
        ShaderProps.BC => "_BC",
        ShaderProps.SC => "_SC",
        ShaderProps.TintColor => "_TintColor",
        ShaderProps.BlurSpacing => "_Size",
        ShaderProps.BlurVibrancy => "_Vibrancy",
        ShaderProps.BlobLayer => "_Layer",
        ShaderProps.BlobColorEffects => "_ColorEffects",
        ShaderProps.BlobMoveEffects => "_MoveEffects",
        ShaderProps.BlobLerpColor => "_LerpColor",
        ShaderProps.PaperVector => "_Vector",
        ShaderProps.PaperData => "_Data",
        ShaderProps.GradientColor1 => "_ColorTop",
        ShaderProps.GradientColor2 => "_ColorMid",
        ShaderProps.GradientColor3 => "_ColorBot",
        _ => throw new ArgumentOutOfRangeException(nameof(propType)),
    };

    /// <summary>
    /// Anything but MainClip gets the mask's name, so the caller must first pass the property
    /// through PlacementSlot, which throws for all but these two.
    /// </summary>
    static string PlacementNameOf(ShaderProps propType) => propType == ShaderProps.MainClip ? "_MainClip_ST" : "_MaskTex_ST";

    /// <summary>
    /// Blend and mask textures can share a field because Combine2 uses the one and Mask the other.
    /// </summary>
    ref Texture? TextureSlot(ShaderProps propType)
    {
        switch (propType)
        {
            case ShaderProps.MainTex: return ref shaderText1;
            case ShaderProps.BlendTex or ShaderProps.MaskTex: return ref shaderText2;
            default: throw new ArgumentException("Invalid property type for texture:" + propType);
        }
    }

    ref Color ColorSlot(ShaderProps propType)
    {
        switch (propType)
        {
            // Setting either of these also changes what the other reads, so a blur's tint follows
            // the base colour at the next full refresh.
            case ShaderProps.Color or ShaderProps.TintColor: return ref shaderColor1;
            // Matrix rows and gradient colours overlap in pairs: RC with the first, GC with the
            // second, BC with the third. No type sends both sets.
            case ShaderProps.ColorOverlay or ShaderProps.RC or ShaderProps.GradientColor1: return ref shaderColor2;
            case ShaderProps.GC or ShaderProps.GradientColor2: return ref shaderColor3;
            case ShaderProps.BC or ShaderProps.GradientColor3: return ref shaderColor4;
            case ShaderProps.SC: return ref shaderColor5;
            default: throw new ArgumentException("Invalid property type for color:" + propType);
        }
    }

    /// <summary>
    /// The refusal text is a parameter so that a getter can report its own wording; the property's
    /// name is added to it.
    /// </summary>
    ref Vector4 VectorSlot(ShaderProps propType, string refusal = "Invalid property type for vector4:")
    {
        switch (propType)
        {
            case ShaderProps.BlobLayer or ShaderProps.PaperVector: return ref shaderVector1;
            case ShaderProps.BlobColorEffects or ShaderProps.PaperData: return ref shaderVector2;
            case ShaderProps.BlobMoveEffects: return ref shaderVector3;
            case ShaderProps.ClipRect or ShaderProps.BlobLerpColor: return ref shaderVector4;
            default: throw new ArgumentException(refusal + propType);
        }
    }

    ref float FloatSlot(ShaderProps propType)
    {
        switch (propType)
        {
            // Returns a reference into the vector, so setting HorizontalSkew to 0.25 changes X and
            // leaves Y alone. A float that was never set reads -10000.
            case ShaderProps.BlendAlpha or ShaderProps.HorizontalSkew or ShaderProps.BlurSpacing: return ref shaderVector2.X;
            case ShaderProps.VerticalSkew or ShaderProps.BlurVibrancy: return ref shaderVector2.Y;
            default: throw new ArgumentException("Invalid property type for value:" + propType);
        }
    }

    /// <summary>A texture's placement: (scale x, scale y, offset x, offset y).</summary>
    ref Vector4 PlacementSlot(ShaderProps propType, string refusal = "Invalid property type for vector2:")
    {
        switch (propType)
        {
            // A mask needs both placements at once, hence two different vectors. The second of
            // them is also the clip rectangle of ClipOverlay.
            case ShaderProps.MainClip: return ref shaderVector2;
            case ShaderProps.MaskTex: return ref shaderVector4;
            default: throw new ArgumentException(refusal + propType);
        }
    }
}
