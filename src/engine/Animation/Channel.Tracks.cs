namespace Kestrune.Engine;

/// <summary>
/// One value of one component that clips can drive, and the ways of making a track for it. Times are in seconds.
/// </summary>
public sealed record Channel<TValue>
{
    readonly Func<TValue, TValue, float, TValue>? blend;

    internal Channel(Type componentType, Action<Component, TValue> set, Func<TValue, TValue, float, TValue>? blend)
    {
        ComponentType = componentType;
        Set = set;
        this.blend = blend;
    }

    /// <summary>Child names below the animator, joined by slashes; empty for the animator's own object.</summary>
    internal string Path { get; private init; } = "";

    internal Type ComponentType { get; }

    internal Action<Component, TValue> Set { get; }

    /// <summary>The same value on a descendant of the animator, such as "Card/Icon".</summary>
    public Channel<TValue> At(string path) => this with { Path = path };

    public Track Hold(TValue value) => Sampled(0, _ => value);

    /// <summary>Goes from one value to the other as the curve goes from 0 to 1; see <see cref="Ease"/>.</summary>
    public Track Tween(TValue from, TValue to, Curve progress) =>
        Sampled(progress.EndTime, time => Between(from, to, progress.Evaluate(time)));

    /// <summary>Eases out of each value and into the next. The keys come in time order.</summary>
    public Track Through(params (float Time, TValue Value)[] keys)
    {
        var place = Curve.Eased([.. keys.Select((key, index) => (key.Time, (float)index))]);
        TValue[] values = [.. keys.Select(key => key.Value)];
        return Sampled(place.EndTime, time =>
        {
            float at = place.Evaluate(time);
            int index = (int)at;
            return index + 1 < values.Length ? Between(values[index], values[index + 1], at - index) : values[^1];
        });
    }

    /// <summary>Jumps to each value at its time. The keys come in time order.</summary>
    public Track Steps(params (float Time, TValue Value)[] keys) => Sampled(keys[^1].Time, time =>
    {
        int index = keys.Length - 1;
        while (index > 0 && keys[index].Time > time) index--;
        return keys[index].Value;
    });

    /// <summary>Takes its values from any function of the clip's time.</summary>
    public Track Sampled(float length, Func<float, TValue> valueAt) => new Track<TValue>(this, length, valueAt);

    internal TValue CrossFade(TValue from, TValue to, float weight) =>
        blend is null || weight >= 1 ? to : blend(from, to, weight);

    TValue Between(TValue from, TValue to, float ratio) => blend is not null ? blend(from, to, ratio) : ratio < 1 ? from : to;
}

public static class ChannelExtensions
{
    /// <summary>Takes the curve's values as they are.</summary>
    public static Track Follow(this Channel<float> channel, Curve curve) => channel.Sampled(curve.EndTime, curve.Evaluate);
}
