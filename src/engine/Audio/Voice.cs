namespace Kestrune.Engine;

/// <summary>One playing of a clip, as far as it has been mixed. It outlasts its source's hold on it while it dies away.</summary>
sealed class Voice
{
    /// <summary>Counted in the clip's samples.</summary>
    double place;
    float gain, volume, speed;
    bool isLooping, hasSounded;

    public AudioClip Clip { get; private set; } = null!;

    /// <summary>Null once the source has let go.</summary>
    public AudioSource? Source { get; private set; }

    public bool IsFinished => Source is null && (IsAtEnd || speed == 0 || (gain == 0 && volume == 0));

    bool IsAtEnd => !(place < Clip.Samples.Length);

    public void Start(AudioSource source, AudioClip clip) =>
        (Source, Clip, place, gain, hasSounded) = (source, clip, 0, 0, false);

    public void Release(bool fadeOut)
    {
        FollowSource();
        Source = null;
        if (fadeOut) volume = 0;
    }

    public void AddTo(Span<float> output)
    {
        FollowSource();

        // The attack is the clip's own: a ramp at the start would blunt a click.
        if (!hasSounded) (gain, hasSounded) = (volume, true);

        double stride = (double)speed * Clip.SampleRate / AudioMixer.SampleRate;
        for (int i = 0; i < output.Length && !IsAtEnd; i++)
        {
            gain = AudioMixer.Ramp(gain, volume);
            output[i] += Clip.ValueAt(place, isLooping) * gain;
            place += stride;
            if (isLooping && IsAtEnd) place %= Clip.Samples.Length;
        }
    }

    void FollowSource()
    {
        if (Source is not null) (volume, speed, isLooping) = (Maths.Clamp01(Source.Volume), Source.Speed, Source.IsLooping);
    }
}
