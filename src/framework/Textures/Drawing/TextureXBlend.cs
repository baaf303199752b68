namespace Kestrune.Visuals;

/// <summary>How a drawn colour meets the pixel under it. The two alphas scale those of the colour and of the pixel.</summary>
public struct TextureXBlend(TextureXBlend.Types type, float sourceAlpha, float destAlpha)
{
    public enum Types
    {
        /// <summary>The colour covers the pixel.</summary>
        OneMinusAlpha,

        /// <summary>The colour is added to the pixel.</summary>
        One,

        /// <summary>The colour covers the pixel, and the larger of their alphas stays.</summary>
        AlphaMax,
    }

    public Types Type = type;
    public float SourceAlpha = sourceAlpha;
    public float DestAlpha = destAlpha;

    public TextureXBlend(Types type) : this(type, 1, 1) { }
}
