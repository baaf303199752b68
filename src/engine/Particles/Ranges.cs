namespace Kestrune.Engine;

/// <summary>A single number, or two between which one is drawn at random. A single number is both ends at once.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float Mean => (Min + Max) / 2;

    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Draw(RandomSource random) => random.Range(Min, Max);
}

/// <summary>A single colour, or two between which one is drawn at random. A single colour is both ends at once.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    internal Color Draw(RandomSource random) => Color.Lerp(Min, Max, random.NextRatio());
}
