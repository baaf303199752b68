namespace Kestrune.Engine;

/// <summary>Scalar functions with the engine's conventions: halves round to even, and no range makes them throw.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Vectors and colours closer than this, squared, count as the same.</summary>
    public const float NearnessSquared = 9.99999944e-11f;

    /// <summary>A vector no longer than this has no direction.</summary>
    public const float ShortestDirection = 1e-5f;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Blends with the ratio clamped to 0..1; <see cref="float.Lerp"/> is the form that extrapolates.</summary>
    public static float Lerp(float from, float to, float ratio) => from + (to - from) * Clamp01(ratio);

    /// <summary>Where the value lies between the two ends, clamped to 0..1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>The value wrapped into 0..length, negative values too.</summary>
    public static float Wrap(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The index wrapped into 0..count - 1, negative ones too.</summary>
    public static int Wrap(int index, int count) => (uint)index < (uint)count ? index : (index % count + count) % count;

    /// <summary>Eases a ratio in 0..1 out of its start and into its end.</summary>
    public static float Smooth(float ratio) => ratio * ratio * (3 - 2 * ratio);

    /// <summary>The unit vector so many full turns round the y axis, from +x towards +z.</summary>
    public static Vector3 Around(float turns) => new(float.CosPi(2 * turns), 0, float.SinPi(2 * turns));

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
