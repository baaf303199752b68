namespace Kestrune.Varnicle;

/// <summary>How close a mixed colour comes to its target. Hue decides; a dark or nearly white mix loses further.</summary>
public static class HueMatch
{
    /// <summary>1 for a perfect match, 0 for the opposite hue.</summary>
    public static float Ratio(HSBColor target, HSBColor mixed)
    {
        float ratio = RatioUnlessWhite(target, mixed);
        return IsNearWhite(mixed) ? ratio * ((1 - mixed.b) * 5) : ratio;
    }

    internal static float RatioUnlessWhite(HSBColor target, HSBColor mixed)
    {
        float ratio = 1 - 2 * MathF.Abs(Offset(target.h, mixed.h));
        return IsDark(mixed) ? ratio * (2 * mixed.b) : ratio;
    }

    /// <summary>The short way round the hue circle, -0.5..0.5.</summary>
    internal static float Offset(float from, float to) => (to - from) switch
    {
        > 0.5f and var offset => offset - 1,
        < -0.5f and var offset => offset + 1,
        var offset => offset,
    };

    internal static bool IsDark(HSBColor colour) => colour.b < 0.35f;

    internal static bool IsNearWhite(HSBColor colour) => colour is { s: < 0.15f, b: > 0.85f };
}
