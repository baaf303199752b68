namespace Kestrune.Engine;

/// <summary>A mono sound: samples in -1..1, so many a second.</summary>
public sealed class AudioClip : Asset
{
    readonly float[] samples;

    public AudioClip(ReadOnlySpan<float> samples, int sampleRate = AudioMixer.SampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.samples = samples.ToArray();
        SampleRate = sampleRate;
    }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    /// <summary>The signal at a place that is counted in samples and may lie between two.</summary>
    internal float ValueAt(double place, bool isLooping)
    {
        int index = (int)place;
        float next = index + 1 < samples.Length ? samples[index + 1] : isLooping ? samples[0] : 0;
        return float.Lerp(samples[index], next, (float)(place - index));
    }
}
