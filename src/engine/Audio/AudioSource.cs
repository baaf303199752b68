namespace Kestrune.Engine;

/// <summary>
/// Plays a clip. It is heard the same from anywhere, and stops when it is switched off or its object is deactivated.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    /// <summary>0..1.</summary>
    public float Volume = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    public float Pitch = 1;

    public bool IsLooping;

    Voice? voice;

    /// <summary>Seconds into the clip, by the world's clock.</summary>
    double playedTime;

    /// <summary>
    /// From <see cref="Play"/> to the clip's end by the world's unscaled clock, whether or not there is a device.
    /// </summary>
    public bool IsPlaying => voice is not null;

    internal float Speed => MathF.Max(Pitch, 0);

    /// <summary>Starts the clip from its beginning. Does nothing without a clip, or while switched off or inactive.</summary>
    public void Play()
    {
        Stop();
        if (!IsEnabled || IsDoomed || !Object.IsActiveInHierarchy || Clip.IfAlive() is not { Length: > 0 } clip) return;

        playedTime = 0;
        voice = World.Audio.StartVoice(this, clip);
    }

    public void Stop() => LetGo(fadeOut: true);

    protected override void OnDisabled() => Stop();

    internal void Advance(float delta)
    {
        if (voice is null) return;

        playedTime += delta * Speed;
        if (IsLooping) playedTime %= voice.Clip.Length;

        // A device runs a little behind the clock, so at the end the voice is left to finish the clip.
        if (!IsRunning || playedTime >= voice.Clip.Length) LetGo(fadeOut: !IsRunning);
    }

    void LetGo(bool fadeOut)
    {
        voice?.Release(fadeOut);
        voice = null;
    }
}
