using System.Runtime.CompilerServices;

namespace Kestrune.Common;

/// <summary>A colour as hue, saturation, brightness and alpha, each nominally 0..1.</summary>
public struct HSBColor(float h, float s, float b, float a) : IEquatable<HSBColor>
{
    const float TurnsPerDegree = 0.0027777778f;

    /// <summary>Hue in turns: 0 is red, 1/3 green and 2/3 blue.</summary>
    public float h = h;

    public float s = s;

    /// <summary>Brightness: the largest RGB channel.</summary>
    public float b = b;

    public float a = a;

    public HSBColor(float h, float s, float b) : this(h, s, b, 1) { }

    public HSBColor(Color col) : this(0, 0, 0, 0) => this = FromColor(col);

    public static bool operator ==(HSBColor x, HSBColor y) => x.Equals(y);

    public static bool operator !=(HSBColor x, HSBColor y) => !x.Equals(y);

    /// <summary>Greys and black have hue 0. Channels above 1 give a brightness above 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static HSBColor FromColor(Color color)
    {
        float max = float.MaxNative(color.R, float.MaxNative(color.G, color.B));
        if (max <= 0) return new(0, 0, 0, color.A);

        float delta = max - float.MinNative(color.R, float.MinNative(color.G, color.B));
        float degrees = delta > 0 ? HueInDegrees(color, max, delta) : 0;
        return new(degrees * TurnsPerDegree, delta / max, max, color.A);
    }

    /// <summary>The hue is not wrapped: above 1 it gives black. Red, green and blue are clamped to 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color ToColor(HSBColor hsbColor)
    {
        float max = hsbColor.b;
        float spread = max * hsbColor.s;
        float min = max - spread;
        float degrees = hsbColor.s == 0 ? 0 : hsbColor.h * 360;
        var (red, green, blue) = degrees switch
        {
            < 60 => (max, min + spread * degrees / 60, min),
            < 120 => (min + spread * (120 - degrees) / 60, max, min),
            < 180 => (min, max, min + spread * (degrees - 120) / 60),
            < 240 => (min, min + spread * (240 - degrees) / 60, max),
            < 300 => (min + spread * (degrees - 240) / 60, min, max),
            <= 360 => (max, min, min + spread * (360 - degrees) / 60),
            _ => (0f, 0f, 0f),
        };
        return new(Maths.Clamp01(red), Maths.Clamp01(green), Maths.Clamp01(blue), hsbColor.a);
    }

    /// <summary>Blends the short way round the hue circle. Black and grey have no hue, so they take the other's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static HSBColor Lerp(HSBColor a, HSBColor b, float t)
    {
        float blendedSaturation = Maths.Lerp(a.s, b.s, t);
        var (hue, saturation) = (a, b) switch
        {
            ({ b: 0 }, _) => (b.h, b.s),
            (_, { b: 0 }) => (a.h, a.s),
            ({ s: 0 }, _) => (b.h, blendedSaturation),
            (_, { s: 0 }) => (a.h, blendedSaturation),
            _ => (LerpDegrees(a.h * 360, b.h * 360, t) / 360, blendedSaturation),
        };
        return new(hue, saturation, Maths.Lerp(a.b, b.b, t), Maths.Lerp(a.a, b.a, t));
    }

    /// <summary>
    /// Turns the hue and shifts saturation and brightness, for which 0.5 means no change. The result is opaque.
    /// </summary>
    public static HSBColor Add(HSBColor source, HSBColor offset)
    {
        float hue = (source.h + offset.h) switch
        {
            >= 1 and var sum => sum - 1,
            < 0 and var sum => sum + 1,
            var sum => sum,
        };
        return new(hue, Maths.Clamp01(source.s + 2 * offset.s - 1), Maths.Clamp01(source.b + 2 * offset.b - 1));
    }

    /// <param name="ratios">The weights of the differences in hue, saturation and brightness.</param>
    public static float Distance(HSBColor x, HSBColor y, Vector3 ratios)
    {
        float hue = MathF.Min(MathF.Abs(x.h - y.h), 1);
        return (ratios * new Vector3(hue > 0.5f ? 1 - hue : hue, x.s - y.s, x.b - y.b)).Length();
    }

    /// <summary>Logs the way there and back of a few colours, for checking by eye.</summary>
    public static void Test()
    {
        foreach (var color in (Color[])[new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(0.5f, 0.5f, 0.5f), Color.White])
            Log.Info($"HSBColor: {color} -> {FromColor(color)} -> {FromColor(color).ToColor()}");
    }

    public readonly Color ToColor() => ToColor(this);

    public readonly bool Equals(HSBColor other) => h == other.h && s == other.s && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is HSBColor other && Equals(other);

    public override readonly int GetHashCode() =>
        3 * h.GetHashCode() + 11 * s.GetHashCode() + 7 * b.GetHashCode() + a.GetHashCode();

    public override readonly string ToString() => FormattableString.Invariant($"H:{h} S:{s} B:{b}");

    // Scores depend on the order in which equal channels are tried: green, blue, red.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float HueInDegrees(Color color, float max, float delta)
    {
        if (color.G == max) return 60 * (color.B - color.R) / delta + 120;
        if (color.B == max) return 60 * (color.R - color.G) / delta + 240;
        return 60 * (color.G - color.B) / delta + (color.G < color.B ? 360 : 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float LerpDegrees(float from, float to, float t)
    {
        float turn = Maths.Wrap(to - from, 360);
        float degrees = from + Maths.Clamp01(t) * (turn > 180 ? turn - 360 : turn);
        if (degrees is >= 0 and <= 360) return degrees;

        float rest = degrees % 360;
        return rest < 0 ? rest + 360 : rest;
    }
}
