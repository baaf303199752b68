/*
 * Plays a level of one layer and checks when its hints show, what closes them and when they come
 * back. The scene loads at its first step, so panel and layer settings are written first and
 * mixing is reached afterwards, an order that BeginWithHint keeps. SecondsUntil measures a wait in
 * stepped game time, and Shown reads the outcome off the panel. xUnit makes a new instance, and so
 * a new scene, for each case.
 */
using static Kestrune.Varnicle.DabroBoardLayers_Layer;

namespace Kestrune.Varnicle.Tests;

public sealed class HintTests : IDisposable
{
    const string Own = "Collect them", Move = "Tilt to roll", Wash = "Wash it out";

    /// <summary>
    /// Rolling right meets the dabs in this order, so the first four absorbed are red, yellow, blue
    /// and red, and the fifth is the clear one.
    /// </summary>
    readonly Studio studio = new(new LayerPlan("red", "red", "yellow", "blue", "red", "clear", "red"));

    public HintTests() => (studio.Set.HintTextForMove, studio.Set.HintTextForBlackAndClear) = (Move, Wash);

    DabroGame Game => studio.Game;

    /// <summary>
    /// The text counts only while the animator's flag is on, so whatever a closed panel still holds
    /// reads as null.
    /// </summary>
    string? Shown => Game.PanelHintAnimator!.GetBool("IsOn") ? Game.PanelHintText!.Text : null;

    bool IsTutorialRunning => Game.PanelHintTutorials[0].Object.Get<Animator>()!.GetBool("IsOn");

    public void Dispose() => studio.Dispose();

    /// <summary>
    /// Times count from the start of mixing. ControlOnUI has a time limit between its rows, still
    /// open at 6 s and closed at 13 s, whereas Wait is over by 6 s and AnyControl is still open at
    /// 13 s.
    /// </summary>
    [Theory]
    [InlineData(HintClosings.AnyControl, "table", true)]
    [InlineData(HintClosings.AnyControl, "calibrate", true)]
    [InlineData(HintClosings.AnyControl, "13 s", false)]
    [InlineData(HintClosings.Wait, "table", false)]
    [InlineData(HintClosings.Wait, "6 s", true)]
    [InlineData(HintClosings.ControlOnUI, "next", true)]
    [InlineData(HintClosings.ControlOnUI, "calibrate", false)]
    [InlineData(HintClosings.ControlOnUI, "6 s", false)]
    [InlineData(HintClosings.ControlOnUI, "13 s", true)]
    [InlineData(HintClosings.GyroOn, "gyro", true)]
    [InlineData(HintClosings.GyroOn, "next", false)]
    [InlineData(HintClosings.GyroOn, "13 s", true)]
    [InlineData(HintClosings.OneDabroMixed, "one dab", true)]
    [InlineData(HintClosings.TwoDabroMixed, "one dab", false)]
    [InlineData(HintClosings.TwoDabroMixed, "two dabs", true)]
    [InlineData(HintClosings.AllDabrosMixed, "two dabs", false)]
    public void ALayersHintShowsAfterASecondAndClosesByItsRule(HintClosings closing, string deed, bool closes)
    {
        // A hint that closes by GyroOn does not show while the gyro is on, so only that case
        // starts with it off.
        Game.PanelGyroIsOn = closing != HintClosings.GyroOn;
        BeginWithHint(closing);
        Assert.Equal(1, SecondsUntil(Own), 0.05f);

        switch (deed)
        {
            case "table": studio.Click(Studio.OnTable); break;
            case "calibrate": studio.Click(Game.PanelCallibrateButton!); break;
            case "next": studio.Click(Game.PanelMixingNextButton!); break;
            case "gyro": studio.Click(Game.PanelGyroOffButton!); break;
            // The hint took one second to show, so five more make six.
            case "6 s": studio.StepSeconds(5); break;
            case "13 s": studio.StepSeconds(12); break;
            default: studio.Absorb(deed == "one dab" ? 1 : 2); break;
        }

        Assert.Equal(closes ? null : Own, Shown);
    }

    [Fact]
    public void AClosedHintComesBackAfterALongWait()
    {
        BeginWithHint(HintClosings.AnyControl);
        SecondsUntil(Own);
        studio.Click(Studio.OnTable);

        Assert.Equal(25, SecondsUntil(Own), 0.1f);
    }

    [Fact]
    public void TheHintToSwitchTheAccelerometerOnIsSparedWhileItIsOn()
    {
        BeginWithHint(HintClosings.GyroOn);
        // Two seconds is well past the one second after which a layer's hint would show.
        studio.StepSeconds(2);

        Assert.Null(Shown);
    }

    [Fact]
    public void TheAnimationPausesForFiveSecondsAfterThePlayerActs()
    {
        Game.PanelGyroIsOn = false;
        BeginWithHint(HintClosings.OneDabroMixed);
        SecondsUntil(Own);
        Assert.True(IsTutorialRunning);

        studio.Click(Studio.OnTable);

        // The click only halts the animation. OneDabroMixed does not close on a click, so the text
        // has to stay.
        Assert.Equal(5, studio.StepUntil("it runs again", () => IsTutorialRunning) * studio.FrameTime, 0.05f);
        Assert.Equal(Own, Shown);
    }

    [Fact]
    public void TheHintToMoveComesFirstAndGivesWayOnceTheDabHasMoved()
    {
        studio.FirstLayerSource.IsHintTextForMove = true;
        BeginWithHint(HintClosings.AllDabrosMixed);
        Assert.Equal(0.5f, SecondsUntil(Move), 0.05f);
        Assert.False(Game.PanelHintTutorials[0].Object.IsActive);

        studio.RollUntil("the hint goes", () => Shown != Move);
        // The first dab lies at 2, so the hint goes about halfway there.
        Assert.Equal(1, studio.Control.PosOnTable.X, 0.1f);
        SecondsUntil(Own);
    }

    [Theory]
    [InlineData(true, Wash)]
    [InlineData(false, null)]
    public void ABlackMixIsToldOfTheClearDabUntilItIsWashed(bool isAllowed, string? hint)
    {
        studio.FirstLayerSource.IsHintTextForBlackAndClear = isAllowed;
        studio.StepToMixing().Absorb(2);
        Assert.Null(Shown);

        studio.Absorb(4);
        Assert.Equal(hint, Shown);

        studio.Absorb(5);
        Assert.Null(Shown);
    }

    void BeginWithHint(HintClosings closing)
    {
        var layer = studio.FirstLayerSource;
        (layer.HintText, layer.HintTutorialT, layer.HintClosing) = (Own, Game.PanelHintTutorials[0], closing);
        studio.StepToMixing();
    }

    float SecondsUntil(string hint) => studio.StepUntil($"\"{hint}\" shows", () => Shown == hint, 2000) * studio.FrameTime;
}
