namespace Kestrune.Engine;

/// <summary>The course of one value through a clip. A <see cref="Channel{TValue}"/> makes it.</summary>
public abstract class Track
{
    private protected Track(float length) => Length = length;

    /// <summary>In seconds. Beyond it the track holds its last value.</summary>
    public float Length { get; }

    /// <summary>Finds or adds the output for this track's channel among an animator's outputs.</summary>
    internal abstract ChannelOutput OutputAmong(List<ChannelOutput> outputs);

    internal abstract void Sample(float time, float fadeWeight, ChannelOutput output);
}

sealed class Track<TValue>(Channel<TValue> channel, float length, Func<float, TValue> valueAt) : Track(length)
{
    internal override ChannelOutput OutputAmong(List<ChannelOutput> outputs)
    {
        if (outputs.Find(output => output is ChannelOutput<TValue> typed && typed.Channel == channel) is { } known) return known;

        outputs.Add(new ChannelOutput<TValue>(channel));
        return outputs[^1];
    }

    internal override void Sample(float time, float fadeWeight, ChannelOutput output) =>
        ((ChannelOutput<TValue>)output).Take(valueAt(MathF.Min(time, Length)), fadeWeight);
}
