/*
 * Does its arithmetic by casting to Vector4, working on all four channels at once and casting
 * back. No operator clamps its result, so a sum may pass 1 and a difference may be negative, which
 * Lerp needs when a channel falls.
 */
namespace Kestrune.Engine;

/// <summary>An sRGB colour with straight alpha; each channel is nominally 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    /// <summary>
    /// The default skips the constructor's alpha of 1, so all four channels are 0.
    /// </summary>
    public static Color Clear => default;

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Blends all four channels, with the ratio clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float ratio) => from + (to - from) * Maths.Clamp01(ratio);

    /// <summary>
    /// Alpha counts too; the colours must lie less than about 0.00001 apart, while == compares
    /// exactly.
    /// </summary>
    public readonly bool IsNear(Color other) => ((Vector4)this).IsNear((Vector4)other);

    public static explicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);

    public static explicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color operator +(Color a, Color b) => (Color)((Vector4)a + (Vector4)b);

    public static Color operator -(Color a, Color b) => (Color)((Vector4)a - (Vector4)b);

    public static Color operator *(Color a, Color b) => (Color)((Vector4)a * (Vector4)b);

    /// <summary>
    /// Scales alpha too: opaque white times 0.5 is half transparent.
    /// </summary>
    public static Color operator *(Color c, float factor) => (Color)((Vector4)c * factor);

    public override readonly string ToString() => FormattableString.Invariant($"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
}
