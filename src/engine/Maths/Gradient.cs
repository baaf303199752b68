namespace Kestrune.Engine;

/// <summary>Colours along 0..1, blended evenly between keys. It holds its end colours, and is white when it has no key.</summary>
public sealed class Gradient(params IEnumerable<(float Time, Color Color)> keys)
{
    readonly (float Time, Color Color)[] keys = [.. keys.OrderBy(key => key.Time)];

    public Color Evaluate(float time)
    {
        if (keys.Length == 0) return Color.White;

        int next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time) next++;

        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return time >= to.Time ? to.Color : Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
    }
}
