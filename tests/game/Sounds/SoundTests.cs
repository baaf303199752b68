/*
 * Listens to the game by draining its mixer. A Recorder inside the game collects each frame's
 * samples and the loudest peak of each stage, while AutoPlayer plays a level; the test then checks
 * silence, loudness and headroom. A second test looks at the ends of synthesized clips without
 * playing them.
 */
using System.Runtime.InteropServices;
using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Tests;

public class SoundTests
{
    /// <summary>
    /// The least peak that counts as heard, on a scale where silence is 0.
    /// </summary>
    const float Audible = 0.05f;

    /// <summary>Above this the mixer begins to round the peaks off.</summary>
    const float Undistorted = 0.7f;

    /// <summary>Leaves what it heard in artifacts/game/level.f32: mono floats at the mixer's rate.</summary>
    [Fact]
    public void APlayedLevelIsHeardAtEveryStageAndNeverClips()
    {
        using var game = PlayedGame.Headless();
        game.SkipSplash();
        var recorder = new SceneObject().Add(new Recorder(game));

        game.StepUntil(Stage.Board);
        game.Wait(1);
        // Nothing has been played on the table yet, so the silence must be exact.
        Assert.Equal(0, recorder.Samples.Max(MathF.Abs));

        new AutoPlayer(game).PlayLevel();
        // Lets the last sounds run out, which the check of the final tenth of a second relies on.
        game.Wait(2);
        // Written before the checks on loudness, so the recording is there to listen to when one
        // of them fails.
        File.WriteAllBytes(Artifacts.PathOf("game/level.f32"), MemoryMarshal.AsBytes<float>([.. recorder.Samples]));

        // The click, the plops, the swish and the chime.
        Stage[] stages = [Stage.MixingBegin, Stage.MixingMoving, Stage.BoardPainting, Stage.BoardPaintingReady];
        // Each stage must peak between 0.1 and 0.7. A stage that no frame was recorded in has no
        // entry, and the lookup throws.
        Assert.All(stages, stage => Assert.InRange(recorder.Peaks[stage], 2 * Audible, Undistorted));
        Assert.InRange(recorder.Samples.Max(MathF.Abs), Audible, Undistorted);
        Assert.All(recorder.Samples.TakeLast(AudioMixer.SampleRate / 10), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void SoundsBeginAndEndWithoutAPop()
    {
        using var world = new TestWorld();
        AudioClip[] clips = [Synth.Click(), Synth.Plop(Synth.Note(0)), Synth.Chime()];

        Assert.All(clips, clip =>
        {
            // A clip that starts or stops away from zero makes the output jump, which is heard as
            // a pop.
            Assert.Equal(0, clip.Samples[0], 0.001f);
            Assert.Equal(0, clip.Samples[^1], 0.001f);
        });
    }

    /// <summary>Drains the mixer once a frame, as the audio device does.</summary>
    sealed class Recorder(PlayedGame game) : Component
    {
        public List<float> Samples { get; } = [];

        public Dictionary<Stage, float> Peaks { get; } = [];

        protected override void OnLateFrame()
        {
            // As many samples as one frame lasts, rounded to a whole number.
            float[] heard = new float[Maths.RoundToInt(game.Rig.FrameTime * AudioMixer.SampleRate)];
            World.Audio.Mix(heard);
            Samples.AddRange(heard);
            // A stage seen for the first time starts from 0; after that only a louder frame raises
            // its peak.
            Peaks[game.Stage] = MathF.Max(Peaks.GetValueOrDefault(game.Stage), heard.Max(MathF.Abs));
        }
    }
}
