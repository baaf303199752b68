/*
 * Calls the game's HUD methods directly, or clicks its buttons, and reads the outcome from the
 * panels, labels and animators that the studio wired to the game. Every test starts in the mixing
 * phase of a one-layer level, because its fields are filled only once that level is loaded and in
 * play.
 */
namespace Kestrune.Varnicle.Tests;

public sealed class HudTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so no case sees
    /// the HUD state of another.
    /// </summary>
    readonly Studio studio = new Studio(Studio.OneRed).StepToMixing();

    DabroGame Game => studio.Game;

    public void Dispose() => studio.Dispose();

    /// <summary>
    /// LEFT is need minus counter and stops at zero: 5 − 2 = 3, but 7 of 5 gives 0. A negative need
    /// also shows as 0. When the need is met and there is a ready image, the image replaces the
    /// text, which becomes empty, and the pulse goes to whichever of the two is shown.
    /// </summary>
    [Theory]
    [InlineData("{READY}/{ALL}", 3, 5, true, "3/5")]
    [InlineData("{LEFT} of {ALL}", 2, 5, false, "3 of 5")]
    [InlineData("{LEFT}", 7, 5, false, "0")]
    [InlineData("{ALL}", 0, -2, false, "0")]
    [InlineData("{READY}/{ALL}", 5, 5, true, "")]
    public void TheCounterOrTheReadyImageShowsAndPulses(string format, int counter, int need, bool hasImage, string text)
    {
        var image = new SceneObject().Add<UiImage>();
        Animator imagePulse = image.Object.Add<Animator>(), textPulse = Game.PanelDabroCounterText!.Object.Add<Animator>();
        (Game.PanelDabroCounterTextFormat, Game.PanelDabrosReadyImage) = (format, hasImage ? image : null);

        Game.SetDabroCounter(counter, need);

        Assert.Equal(text, Game.PanelDabroCounterText.Text);
        Assert.Equal((text == "", text != ""), (imagePulse.IsTriggerSet("IsPulsing"), textPulse.IsTriggerSet("IsPulsing")));
        if (hasImage) Assert.Equal(text == "", image.Object.IsActive);
    }

    /// <summary>
    /// With three pictures and twenty targets, neighbours in the list must differ and all three
    /// must turn up. Assert.Single also checks that the previous picture was switched off.
    /// </summary>
    [Fact]
    public void EachTargetShowsOnAnotherPaintPicture()
    {
        List<UiImage> shown = [];
        for (int layer = 0; layer < 20; layer++)
        {
            var colour = new Color(layer / 20f, 0, 0);
            Game.SetTop(true, colour, 0, 1);
            shown.Add(Assert.Single(Game.PanelPaintImages, image => image.Object.IsActive));
            Assert.Equal(colour, shown[^1].Color);
        }

        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.Equal(3, shown.Distinct().Count());
    }

    [Fact]
    public void EmptyTextsCloseTheirPanelsButAHintStillSwitchesItsAnimation()
    {
        var (tilt, drag) = (Game.PanelHintTutorials[0], Game.PanelHintTutorials[1]);
        Game.SetMessage("Hello");
        Game.SetHint("Tilt", tilt, true);

        Game.SetMessage(null);
        Game.SetHint("", drag, true);

        // Closing the message clears its text, whereas closing the hint keeps the old "Tilt" and
        // still swaps the tutorial object.
        Assert.Equal((false, ""), (Game.PanelMessageAnimator!.GetBool("IsOn"), Game.PanelMessageText!.Text));
        Assert.Equal((false, "Tilt"), (Game.PanelHintAnimator!.GetBool("IsOn"), Game.PanelHintText!.Text));
        Assert.Equal((false, true), (tilt.Object.IsActive, drag.Object.Get<Animator>()!.GetBool("IsOn")));
    }

    [Fact]
    public void TheSoundSwitchClicksAsItWasBeforeThePress()
    {
        // This button passes false to OnSoundClicked. The click is heard because sound was on when
        // it was pressed; later, with sound off, neither Calibrate nor the press that turns it on
        // again may play.
        studio.Click(Game.PanelOptionSoundOn!);
        Assert.Equal((true, false), (Game.SoundClick!.IsPlaying, Game.PanelOptionSoundOn!.Object.IsActive));

        Game.SoundClick.Stop();
        studio.Click(Game.PanelCallibrateButton!);
        studio.Click(Game.PanelOptionSoundOff!);
        Assert.Equal((false, true), (Game.SoundClick.IsPlaying, Game.IsSoundOn));
    }

    [Fact]
    public void TutorialWidgetsShowOverTheWorldAndLeaveTogether()
    {
        var marker = Game.TutorialClick = new SceneObject("Marker", Game.PanelGameT, new UiRect()).Add<Animator>();
        var plain = Game.TutorialUnderCookieText = new SceneObject { IsActive = false }.Add<WorldLabel>();
        var animated = Game.TutorialAboveButtonText = new SceneObject { IsActive = false }.Add<WorldLabel>();
        var animator = animated.Object.Add<Animator>();

        Game.ShowTutorialClickAt(Game.Camera!.ViewportToWorld(new(0.5f, 0.25f, 10)));
        Game.ShowTutorialTextUnderCookie("Here");
        Game.ShowTutorialTextAboveButton("There");
        // Half of a canvas 270 units wide and a quarter of its height of 480 give (135, 120).
        Near.Equal(new Vector2(135, 120), marker.UiRect.AnchoredPosition, 0.01f);
        Assert.True(plain.Object.IsActive && animator.GetBool("IsOn"));

        Game.EnableTutorial(false);
        Assert.False(marker.Object.IsActive || plain.Object.IsActive || animator.GetBool("IsOn"));
        // A label with an animator is closed through IsOn and its object stays active, while the
        // plain label is deactivated.
        Assert.True(animated.Object.IsActive);
    }
}
