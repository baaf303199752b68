/*
 * Checks playback and mixing without a sound device. Two things move independently here: test.Step
 * advances the clock that decides when a source ends, and Drain plays the part of the device by
 * asking the mixer for samples. The tests vary the order and amount of the two and then inspect
 * the raw samples.
 */
namespace Kestrune.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    const int Rate = AudioMixer.SampleRate;

    readonly TestWorld test = new() { FrameTime = 0.01f };

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(1, 26)]
    [InlineData(2, 13)]
    public void WithoutADeviceASourcePlaysToItsClipsEndByTheClock(float pitch, int frames)
    {
        var source = Play(new() { Clip = Level(0.5f, seconds: 0.255f), Pitch = pitch });

        // 0.255 s is 25.5 frames of 0.01 s, so the end shows in frame 26; at double pitch it is
        // 12.75 frames, so 13.
        Assert.Equal(frames, test.StepUntil("the sound ends", () => !source.IsPlaying));

        // Nothing was mixed while the clip played, and 0.6 s later its sound must no longer turn
        // up.
        test.Step(60);
        Assert.All(Drain(0.01f), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ADeviceThatLagsBehindTheClockStillHearsTheWholeClip()
    {
        var source = Play(new() { Clip = Level(0.5f, seconds: 0.05f), Volume = 0.5f });
        test.StepUntil("the sound ends", () => !source.IsPlaying);

        // Clip level 0.5 times volume 0.5 gives 0.25. The exact count also rules out a fade at the
        // start or end of the clip.
        Assert.Equal(0.05f * Rate, Drain(0.1f).Count(sample => sample == 0.25f));
    }

    [Fact]
    public void ALoopIsResampledToItsPitchWithoutASeam()
    {
        const int ClipRate = 22000, Hertz = 220;
        // One wave is 22000 / 220 = 100 samples, so the loop's end meets its start; at pitch 1.5
        // it sounds at 330 Hz.
        var oneWave = Enumerable.Range(0, ClipRate / Hertz).Select(i => 0.5f * MathF.Sin(MathF.Tau * Hertz * i / ClipRate));
        var source = Play(new() { Clip = new([.. oneWave], ClipRate), Pitch = 1.5f, IsLooping = true });

        // Two calls put a buffer boundary inside the wave, which the comparison below then covers.
        float[] heard = [.. Drain(0.05f), .. Drain(0.05f)];
        test.Step(100);

        Assert.All(heard, (sample, i) => Assert.Equal(0.5 * Math.Sin(Math.Tau * 1.5 * Hertz * i / Rate), sample, 0.001));
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData("volume", true)]
    [InlineData("mute", true)]
    [InlineData("stop", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    public void EveryWayOfSilencingFadesWithoutAPop(string way, bool playsOn)
    {
        var source = Play(new() { Clip = Level(0.6f, seconds: 1) });
        float[] before = Drain(0.01f);
        switch (way)
        {
            case "volume": source.Volume = 0; break;
            case "mute": test.World.Audio.IsMuted = true; break;
            case "stop": source.Stop(); break;
            case "deactivate": source.Object.IsActive = false; break;
            case "destroy": source.Object.Destroy(); break;
        }
        test.Step();
        float[] heard = [.. before, .. Drain(0.1f)];

        Assert.Equal((0.6f, 0, playsOn), (heard[0], heard[^1], source.IsPlaying));
        // Falling from 0.6 in steps of at most 0.005 takes at least 120 samples. The part drained
        // before silencing is included, so a jump between the buffers would show too.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), 0, 0.005f);
    }

    [Fact]
    public void ManyLoudSourcesNeverClip()
    {
        for (int i = 0; i < 20; i++) Play(new() { Clip = Level(-1, seconds: 1) });

        // The plain sum would be -20; the mix must stay loud yet within -1.
        Assert.All(Drain(0.01f), sample => Assert.InRange(sample, -0.995f, -0.9f));
    }

    static AudioClip Level(float level, float seconds) => new([.. Enumerable.Repeat(level, Maths.RoundToInt(seconds * Rate))]);

    static AudioSource Play(AudioSource source)
    {
        // The source is attached to an object before it is told to play.
        new SceneObject().Add(source).Play();
        return source;
    }

    float[] Drain(float seconds)
    {
        float[] samples = new float[Maths.RoundToInt(seconds * Rate)];
        test.World.Audio.Mix(samples);
        return samples;
    }
}
