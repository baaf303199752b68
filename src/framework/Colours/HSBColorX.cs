namespace Kestrune.Common;

/// <summary>
/// Changes RGB colours by way of <see cref="HSBColor"/>. Only the hue in degrees starts from the first argument; every
/// other replacement starts from the colour that receives the result.
/// </summary>
public static class HSBColorX
{
    /// <summary>Blends along the hue circle.</summary>
    public static Color Slerp(Color a, Color b, float t) => HSBColor.Lerp(new(a), new(b), t).ToColor();

    public static void H(Color c, int hue0to360, ref Color thisColor) =>
        thisColor = (new HSBColor(c) with { h = hue0to360 / 360f }).ToColor();

    public static void H(Color c, float hue0to1, ref Color thisColor) =>
        thisColor = (new HSBColor(thisColor) with { h = hue0to1 }).ToColor();

    public static void S(Color c, int saturation0to360, ref Color thisColor) => S(c, saturation0to360 / 360f, ref thisColor);

    public static void S(Color c, float saturation0to1, ref Color thisColor) =>
        thisColor = (new HSBColor(thisColor) with { s = saturation0to1 }).ToColor();

    public static void B(Color c, int brightness0to360, ref Color thisColor) => B(c, brightness0to360 / 360f, ref thisColor);

    public static void B(Color c, float brightness0to1, ref Color thisColor) =>
        thisColor = (new HSBColor(thisColor) with { b = brightness0to1 }).ToColor();
}
