namespace Kestrune.Engine;

/// <summary>
/// Sums the playing sources into one mono signal. The host drains it between frames, on the thread that steps the world.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 48000;

    /// <summary>The share of the way to its goal that a gain goes with each sample: two thirds of it in 5 ms.</summary>
    const float RampRate = 1 / (0.005f * SampleRate);

    /// <summary>A gain this close to its goal is there.</summary>
    const float RampTolerance = 1e-4f;

    /// <summary>Up to this level the sum passes unchanged.</summary>
    const float LimiterKnee = 0.7f;

    const float LimiterCeiling = 0.99f;

    /// <summary>After so many seconds without a drain nobody is listening, and finished sounds are not kept for later.</summary>
    const float LongestDrainGap = 0.5f;

    readonly List<Voice> voices = [];
    readonly Stack<Voice> spareVoices = [];
    float? masterGain;
    float timeSinceDrain;

    /// <summary>0..1, over everything.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Sources play on unheard.</summary>
    public bool IsMuted { get; set; }

    /// <summary>Fills the buffer with the next samples, all within -1..1.</summary>
    public void Mix(Span<float> output)
    {
        timeSinceDrain = 0;
        output.Clear();
        foreach (var voice in voices) voice.AddTo(output);
        Retire(static voice => voice.IsFinished);

        float goal = IsMuted ? 0 : Maths.Clamp01(Volume), gain = masterGain ?? goal;
        foreach (ref float sample in output)
        {
            gain = Ramp(gain, goal);
            sample = Limit(sample) * gain;
        }
        masterGain = gain;
    }

    internal static float Ramp(float gain, float goal) =>
        MathF.Abs(goal - gain) < RampTolerance ? goal : gain + (goal - gain) * RampRate;

    internal Voice StartVoice(AudioSource source, AudioClip clip)
    {
        var voice = spareVoices.TryPop(out var spare) ? spare : new();
        voice.Start(source, clip);
        voices.Add(voice);
        return voice;
    }

    internal void Advance(float delta)
    {
        foreach (var voice in voices) voice.Source?.Advance(delta);

        timeSinceDrain += delta;
        if (timeSinceDrain > LongestDrainGap) Retire(static voice => voice.Source is null);
    }

    static float Limit(float sample)
    {
        const float Headroom = LimiterCeiling - LimiterKnee;

        float excess = MathF.Abs(sample) - LimiterKnee;
        return excess > 0 ? MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample) : sample;
    }

    void Retire(Predicate<Voice> isOver)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!isOver(voices[i])) continue;
            spareVoices.Push(voices[i]);
            voices.RemoveAt(i);
        }
    }
}
