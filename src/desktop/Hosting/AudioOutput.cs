using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Feeds the mixer's signal to the default audio device. Without a device it does nothing.</summary>
sealed unsafe class AudioOutput(AudioMixer mixer) : IDisposable
{
    // Seconds of sound kept queued: little, so that sounds are prompt, but enough to outlast the next frames.
    const float ShortestLead = 0.06f, LongestLead = 0.25f;
    const float LeadInFrames = 3;

    readonly float[] samples = new float[(int)(LongestLead * AudioMixer.SampleRate)];
    SDL_AudioStream* stream;
    bool hasTriedToOpen;

    public void TopUp(float frameTime)
    {
        // Finding a device can take a while, and is not worth keeping the first picture waiting for.
        if (!hasTriedToOpen) Open();
        if (stream is null) return;

        float lead = Maths.Clamp(frameTime * LeadInFrames, ShortestLead, LongestLead);
        int queued = SDL_GetAudioStreamQueued(stream);
        int missing = (int)(lead * AudioMixer.SampleRate) - queued / sizeof(float);
        if (queued < 0 || missing <= 0) return;

        mixer.Mix(samples.AsSpan(0, missing));
        fixed (float* first = samples) SDL_PutAudioStreamData(stream, (nint)first, missing * sizeof(float));
    }

    public void Dispose()
    {
        if (stream is not null) SDL_DestroyAudioStream(stream);
    }

    // Without a sound card ALSA prints a page of complaints, where one line in the log says enough.
    static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    void Open()
    {
        hasTriedToOpen = true;
        SilenceAlsa();

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);

        if (stream is null) Log.Info($"There is no audio device, so nothing will be heard. {SDL_GetError()}");
        else SDL_ResumeAudioStreamDevice(stream);
    }
}
