/*
 * Checks where the HUD's controls lie, which objects take the pointer, whether texts fit their
 * cards and what the sound buttons do to the mix. Most tests start a PlayedGame, at a level or
 * from the splash, and drive it by clicks and waits; one builds the HUD into a bare TestWorld
 * instead. Fit is judged by the label's own layout, read back right after its text is set.
 */
using Stage = Kestrune.Varnicle.DabroMixing.Actions;

namespace Varnicle.Tests;

public class HudTests
{
    /// <summary>The shares of the central column's height that the cameras leave to the HUD.</summary>
    const float TopBand = 0.17f, BottomBand = 0.23f;

    [Theory]
    [InlineData(360, 640)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2400)]
    public void EveryControlOfTheTableCanBeReachedAndKeepsClearOfIt(int width, int height)
    {
        using var game = PlayedGame.AtLevel(1);
        var hud = game.Game;
        game.World.Display.Size = new(width, height);
        // Switches the steering, so that the off button takes the on button's place in the list
        // below.
        game.Click(hud.PanelGyroOnButton);
        game.Wait(1);

        // The column is 1920 layout units high; the scale factor turns that into pixels. At a
        // factor of 0.5 it is 960 pixels, with a bottom band of 220.8 and a top band of 163.2.
        float columnHeight = 1920 * hud.PanelCanvas!.ScaleFactor;
        foreach (var control in (Component?[])[hud.PanelReplayButton, hud.PanelOptionSoundOn, hud.PanelGyroOffButton,
            hud.PanelCallibrateButton, hud.PanelHandleButton, hud.PanelMixingNextButton])
        {
            game.Rig.ReachablePointOf(control!.Object);
            var box = control.UiRect.WorldRect;
            Assert.True(box.X >= 0 && box.Y >= 0 && box.XMax <= width && box.YMax <= height, $"{control.Name} is cut off.");
            // Y grows upwards. The bands are measured from the window's own edges, so in a window
            // taller than the column they do not move inwards with it.
            bool isInABand = box.YMax <= BottomBand * columnHeight || box.Y >= height - TopBand * columnHeight;
            Assert.True(isInABand, $"{control.Name} is in the way.");
        }
    }

    [Fact]
    public void OnlyWhatShowsTakesThePointer()
    {
        using var game = PlayedGame.Headless();
        game.SkipSplash();
        game.StepUntil(Stage.Board);
        game.Wait(1);
        // The set is sorted and holds each name once, so the expected names stand in alphabetical
        // order, and an object too many fails as surely as one too few.
        Assert.Equal(["Next", "Sound"], NamesUnderThePointer(game));

        // The hint and its animation are up by then.
        game.GoToTable();
        game.Wait(2);
        Assert.Equal(["Calibrate", "Keys", "Next", "Replay", "Sound"], NamesUnderThePointer(game));
    }

    // Outside a scene load, each component is enabled as it is added, while the rest of the HUD is still missing.
    [Fact]
    public void TheHudCanBeBuiltIntoARunningWorld()
    {
        using var rig = new TestWorld();
        var game = new SceneObject("Game") { IsActive = false }.Add<DabroGame>();

        HudBuilder.Build(game);
        rig.Step(2);

        // The top panel must still be transparent after two frames, although its parts came to
        // life one by one.
        Assert.Equal(0, game.PanelTopAnimator!.Object.Get<UiGroup>()!.Alpha);
    }

    [Fact]
    public void EveryHintAndMessageFitsItsCardInTwoLines()
    {
        using var game = PlayedGame.AtLevel(1);
        var (hud, set) = (game.Game, game.Level.Set!);

        // A layer without a hint gives null here, which AssertFit skips.
        var hints = game.Levels.SelectMany(level => level.Layers).Select(layer => layer.Hint?.Text);
        AssertFit(hud.PanelHintText!, [.. hints, set.HintTextForBlackAndClear]);
        AssertFit(hud.PanelMessageText!,
        [
            .. game.Levels.SelectMany(level => new[] { level.BeginText, level.PraiseText }),
            .. set.DefaultBoardLayerReadyTexts, .. set.DefaultBoardLayerReadyNotPerfect,
            .. set.DefaultBoardFinishedTexts, .. set.DefaultBoardNotPerfectFinishedTexts,
        ]);

        void AssertFit(Label label, string?[] texts)
        {
            foreach (string text in texts.OfType<string>())
            {
                label.Text = text;
                Assert.True(label.Lines.Length <= 2, $"\"{text}\" is too long for its card.");
            }
        }
    }

    /// <summary>The longest texts that a level may hold, cut from our own prose into lines between breaks.</summary>
    [Theory]
    [InlineData(132)]
    [InlineData(1, 83)]
    [InlineData(42, 42)]
    [InlineData(83, 1)]
    [InlineData(12, 12, 12)]
    [InlineData(1, 1, 34)]
    public void TheLongestTextThatALevelMayHoldFitsEitherCard(params int[] lengths)
    {
        // Must hold at least 132 characters, the longest piece that a case cuts from it.
        const string Prose = "Roll over the drops with the arrow keys or W A S D, or switch to the mouse handle. Keep to the "
            + "middle of the lane. Slipped? The arrow at top left starts over.";

        using var game = PlayedGame.AtLevel(1);
        // Each line starts 7 characters further into the prose than the one before, so the lines
        // differ in their words and widths.
        string text = string.Join("<br>", lengths.Select((length, i) => Prose.Substring(7 * i, length)));
        // Guards the cases themselves: each must use up the allowance exactly. A break costs 48,
        // its 4 characters and a line of 44, so 42 + 42 + 48 = 132, and 12 + 12 + 12 + 2 * 48 =
        // 132.
        Assert.Equal(CardText.Most, CardText.Cost(text));

        foreach (var label in new[] { game.Game.PanelMessageText!, game.Game.PanelHintText! })
        {
            label.Text = text;
            // Compares the extent of the laid-out text with its area, in the label's own units;
            // the 0.1 allowed below absorbs rounding.
            var (shown, room) = (label.LocalBounds.Size.XY, ((UiRect)label.Transform).Area.Size);
            Assert.True(shown.X <= room.X + 0.1f && shown.Y <= room.Y + 0.1f, $"\"{text}\" does not fit {label.Object.Name}.");
        }
    }

    [Fact]
    public void TheSoundButtonSilencesSoundsThatKnowNothingOfIt()
    {
        using var game = PlayedGame.AtLevel(1);
        // One second of a constant 0.5, so that any sample of the mix tells the volume, with no
        // wave to average.
        var hum = new SceneObject("Hum").Add(new AudioSource { Clip = new([.. Enumerable.Repeat(0.5f, AudioMixer.SampleRate)]) });

        game.Click(game.Game.PanelOptionSoundOn);
        Assert.Equal(0, Level());

        game.Click(game.Game.PanelOptionSoundOff);
        Assert.True(Level() > 0.2f);

        float Level()
        {
            float[] samples = new float[AudioMixer.SampleRate / 2];
            hum.Play();
            game.World.Audio.Mix(samples);
            // Half a second is mixed but only its last sample read, which leaves time for a fade
            // to end. The clip is twice as long, so it is still playing.
            return samples[^1];
        }
    }

    static SortedSet<string> NamesUnderThePointer(PlayedGame game)
    {
        // The grid's step in pixels; an object narrower or lower than this could slip between the
        // points.
        const int Pitch = 12;

        SortedSet<string> names = [];
        for (int x = 0; x < game.World.Display.Width; x += Pitch)
        {
            for (int y = 0; y < game.World.Display.Height; y += Pitch)
            {
                if (game.World.EventSystem.ObjectAt(new(x, y)) is { } hit) names.Add(hit.Name);
            }
        }
        return names;
    }
}
