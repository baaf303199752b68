namespace Kestrune.Engine;

/// <summary>
/// The sun, shining along its transform's +z, and the ambient light with it. Only the first one running counts.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color Color = Color.Hex(0xFFF6E8);

    /// <summary>At 1, a surface that faces a white sun shows its own colour without any ambient light.</summary>
    public float Intensity = 0.65f;

    /// <summary>The ambient light on a surface that faces up.</summary>
    public Color SkyColor = Color.Hex(0xADB4C2);

    /// <summary>The ambient light on a surface that faces down.</summary>
    public Color GroundColor = Color.Hex(0x8C8379);

    /// <summary>The share of the sun that a shadow takes away; 0 switches shadows off.</summary>
    public float ShadowStrength = 1;

    /// <summary>The width of a shadow's soft edge, in world units. Softer shadows need a smaller map, and so cost less.</summary>
    public float ShadowSoftness = 0.1f;

    /// <summary>The part of the world in which shadows fall. Null fits it to all that casts them, anew in every frame.</summary>
    public Bounds? ShadowBox;
}
