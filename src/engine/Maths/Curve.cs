namespace Kestrune.Engine;

/// <summary>A function through Hermite keys. It holds its end values, and is 0 everywhere when it has no key.</summary>
public sealed class Curve
{
    /// <summary>An infinite slope on either side of a stretch makes it hold its first value.</summary>
    public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);

    readonly Key[] keys;

    public Curve(params IEnumerable<Key> keys) => this.keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Empty { get; } = new();

    /// <summary>The time of the last key; 0 when there is none.</summary>
    public float EndTime => keys.Length > 0 ? keys[^1].Time : 0;

    public static Curve Constant(float value) => new(new Key(0, value));

    /// <summary>Straight lines between the points, which come in time order.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select((point, i) => new Key(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>Eases out of each point and into the next.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new Key(point.Time, point.Value)));

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (!(time > keys[0].Time)) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int next = 1;
        while (keys[next].Time <= time) next++;
        return Between(keys[next - 1], keys[next], time);
    }

    static float Between(in Key a, in Key b, float time)
    {
        if (float.IsInfinity(a.OutSlope) || float.IsInfinity(b.InSlope)) return a.Value;

        float span = b.Time - a.Time, t = (time - a.Time) / span;
        float rise = b.Value - a.Value, leave = a.OutSlope * span, arrive = b.InSlope * span;
        return a.Value + t * (leave + t * (3 * rise - 2 * leave - arrive + t * (leave + arrive - 2 * rise)));
    }

    static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length ? 0 : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
