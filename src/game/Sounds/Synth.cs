namespace Varnicle;

/// <summary>Works out the game's sounds. Each starts and ends in silence, or else loops without a seam.</summary>
public static class Synth
{
    const int Rate = AudioMixer.SampleRate;

    /// <summary>Seconds over which a sound's end is faded out.</summary>
    const float Release = 0.02f;

    /// <summary>A tap on a wood block.</summary>
    public static AudioClip Click() => Render(seconds: 0.08f, peak: 0.3f, time =>
        Struck(time, hertz: 820, decay: 0.014f) + 0.4f * Struck(time, hertz: 1930, decay: 0.006f));

    /// <summary>A bubble that rises in pitch as it closes, over a soft thud.</summary>
    public static AudioClip Plop(float hertz) => Render(seconds: 0.24f, peak: 0.32f, time =>
    {
        const float Bend = 0.022f;

        // The pitch starts at just under half and closes in on the note; this is its integral.
        float cycles = hertz * (time - 0.55f * Bend * (1 - MathF.Exp(-time / Bend)));
        float bubble = float.SinPi(2 * cycles) + 0.14f * float.SinPi(4 * cycles);
        return bubble * Envelope(time, attack: 0.005f, decay: 0.042f) + 0.4f * Struck(time, hertz: 150, decay: 0.022f);
    });

    /// <summary>Four small bells, up a major chord.</summary>
    public static AudioClip Chime()
    {
        const float NoteGap = 0.095f;
        float[] notes = [Note(7), Note(12), Note(16), Note(19)];

        return Render(seconds: 1.7f, peak: 0.36f, time =>
        {
            float sum = 0;
            for (int i = 0; i < notes.Length; i++) sum += Bell(time - i * NoteGap, notes[i]);
            return sum;
        });

        static float Bell(float time, float hertz) => Struck(time, hertz, decay: 0.27f)
            + 0.2f * Struck(time, 2 * hertz, decay: 0.14f)
            + 0.07f * Struck(time, 4.2f * hertz, decay: 0.05f);
    }

    /// <summary>Bristles on canvas, there and back. The loop begins in mid-stroke, as the brush does.</summary>
    public static AudioClip Swish(float strokeSeconds)
    {
        var random = new RandomSource(seed: 1);
        float low = 0, band = 0, smooth = 0;

        var strokes = Render(seconds: 2 * strokeSeconds, peak: 0.17f, time =>
        {
            float speed = MathF.Abs(float.SinPi(time / strokeSeconds));
            float hertz = (time < strokeSeconds ? 1100 : 850) * (1 + 1.2f * speed);

            // Noise through a band-pass filter that opens with the brush's speed, with the hiss taken off the top.
            float step = 2 * float.SinPi(hertz / Rate);
            low += step * band;
            band += step * (random.Range(-1f, 1f) - low - 1.1f * band);
            smooth += 0.18f * (band - smooth);
            return smooth * speed;
        }).Samples;

        int midStroke = strokes.Length / 4;
        return new([.. strokes[midStroke..], .. strokes[..midStroke]]);
    }

    /// <summary>In hertz, so many semitones above the C of 523 Hz.</summary>
    public static float Note(int semitones) => 523.25f * MathF.Pow(2, semitones / 12f);

    static float Struck(float time, float hertz, float decay) =>
        time < 0 ? 0 : float.SinPi(2 * hertz * time) * Envelope(time, attack: 0.001f, decay);

    static float Envelope(float time, float attack, float decay) => (1 - MathF.Exp(-time / attack)) * MathF.Exp(-time / decay);

    /// <param name="signal">Asked once for each sample, in order, with the time in seconds.</param>
    static AudioClip Render(float seconds, float peak, Func<float, float> signal)
    {
        float[] samples = new float[Maths.RoundToInt(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = signal((float)i / Rate) * Maths.Clamp01((samples.Length - 1 - i) / (Release * Rate));

        float gain = peak / samples.Max(MathF.Abs);
        foreach (ref float sample in samples.AsSpan()) sample *= gain;
        return new(samples);
    }
}
