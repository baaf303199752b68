/*
 * Checks which parts of the game overlay are visible in each phase, and how it reports heights and
 * its screen area. The overlay is configured on GameTemplate, created by Start, and from then on
 * reached through the game's handler as Layer. Calls to Layer or Handler move it between phases,
 * and Shown turns the active children into one comparable string.
 */
namespace Kestrune.Panels.Tests;

public sealed class GameLayerTests : LevelFixture
{
    LevelGameLayer Layer => Handler.GetGameLayer();

    /// <summary>The overlay's parts that are on screen, each with its text if it has one.</summary>
    string Shown => string.Join(' ', Layer.Transform.Children.ToArray()
        .Where(part => part.Object.IsActive)
        .Select(part => part.Object.Get<Label>() is { Text.Length: > 0 } label ? $"{part.Name}={label.Text}" : part.Name));

    [Fact]
    public void EachOverlayShowsItsOwnPartsAndNoOthers()
    {
        var template = GameTemplate;
        // The parts are expected in child order, so the order of creation here decides the order
        // of names in the expected strings.
        template.HiderLayer = Named("Hider", Part<UiImage>(template));
        template.TapText = Named("Tap", Text(template));
        template.TapCursorAnimator = Named("Cursor", Part<Animator>(template));
        template.ReadyText = Named("Ready", Text(template)).Popping("Perfect");
        template.ReadyScore = Named("Score", Text(template));
        template.ReadyHeight = Named("Height", Text(template));
        template.FailedText = Named("Failed", Text(template));
        template.FailedScore = Named("FailedScore", Text(template));
        template.NextButton = Named("Next", Part<Button>(template));
        template.ReplaySmallButton = Named("Small", Part<Button>(template));
        template.ReplayBigButton = Named("Big", Part<Button>(template));
        template.Option2 = Named("Option", Part<Button>(template));
        (template.ReadyTexts, template.ReadyPerfectTexts) = (["Good"], ["Perfect"]);
        (template.ScorePrefix, template.HeightSuffix) = ("+", "m");
        Start();
        // AllowsHint is off in the recording game, so loading the level brings up no tap hint and
        // the overlay starts empty.
        Assert.Equal("", Shown);

        Layer.ShowTapScreen();
        Assert.Equal(("Tap Cursor", true), (Shown, Layer.TapCursorAnimator!.GetBool("IsTapping")));
        Handler.OnFirstTapIsHappened();
        Handler.OnShowingOptions(true);
        // The first tap removes the text but keeps the cursor, which only leaves its tapping
        // state. Options can appear beside it.
        Assert.Equal(("Cursor Option", false), (Shown, Layer.TapCursorAnimator.GetBool("IsTapping")));

        Layer.ShowReady(12, isPerfect: true, 2.5f);
        // The success screen clears the cursor and the option without being told to. Score and
        // height carry their prefix and suffix, and the replay button is the small one.
        Assert.Equal("Hider Ready=Good Score=+12 Height=2.5m Next Small", Shown);
        Assert.Equal("Perfect", Layer.ReadyText!.Object.Get<Animator>()!.State.Name);

        Layer.ShowFailed(12, 2.5f);
        Assert.Equal("Hider Failed Big", Shown);
    }

    /// <summary>
    /// A negative height reads 0. 12.04 drops its decimal place, whereas 3.96 keeps it after
    /// rounding and reads 4.0.
    /// </summary>
    [Theory]
    [InlineData(2, "2")]
    [InlineData(2.5f, "2.5")]
    [InlineData(12.04f, "12")]
    [InlineData(3.96f, "4.0")]
    [InlineData(-3, "0")]
    public void AHeightHasADecimalOnlyWhenItNeedsOne(float height, string text) =>
        Assert.Equal(text, LevelGameLayer.GetRoundedHeightText(height));

    [Fact]
    public void TheGameCanAskHowMuchOfTheScreenItHas()
    {
        GameTemplate.ContainerT = Part<UiImage>(GameTemplate).UiRect;
        Canvas.CanvasDesignSize = new(270, 480);
        Start();
        Layer.ContainerT!.AnchoredPosition = new(10, 0);
        Test.Step();

        // The y of 480 belongs to an offset of zero, so x is 270 plus 20: ten design units count
        // as twenty in the reported position. The area stays around its own centre and ignores the
        // offset.
        Assert.Equal((new(-100, -100, 200, 200), new(290, 480, 0)), (Layer.ContainerArea, Layer.ContainerPosition));
    }

    /// <summary>
    /// Hands the same part back, so it can be named within the assignment; the name is what Shown
    /// prints.
    /// </summary>
    static T Named<T>(string name, T part) where T : Component
    {
        part.Name = name;
        return part;
    }
}
