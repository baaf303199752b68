/*
 * Checks how a level meter lays out, colours and fills its row of slots and bars, and how it and
 * the score meter pass requests to an animator. The constructor builds a meter of four slots with
 * three bars between them. Each test changes what it needs on that meter and then calls the Setup
 * helper, which fixes the level and leaves the rest to its arguments. Settings must come before
 * Setup, as the layout is worked out there.
 */
using static Kestrune.UI.LevelMeter;

namespace Kestrune.Panels.Tests;

public sealed class MeterTests : CanvasFixture
{
    static readonly Color Reached = new(1, 0, 0), Unreached = new(0, 1, 0), Ink = new(0, 0, 1);

    readonly LevelMeter meter;

    public MeterTests()
    {
        meter = Part<LevelMeter>(Canvas);
        meter.MapT = Part<UiImage>(meter).UiRect;
        meter.MapLevels = [.. Enumerable.Range(0, 4).Select(NewSlot)];
        meter.MapProgresses = [NewBar(), NewBar(), NewBar()];
        (meter.MapProgressSliderOffset, meter.MapProgressSliderSize) = (new(20, 3), new(40, 8));
    }

    [Fact]
    public void AShortStageShrinksTheMapAndThePriceTakesTheNextSlot()
    {
        (meter.MapBG, meter.MapPriceT) = (Part<UiImage>(meter), Part<UiImage>(meter).UiRect);
        (meter.MapLevelOffset, meter.MapLevelOffsetByLessLevels) = (new(1, 2), new(10, 20));
        (meter.MapBGSize0, meter.MapBGSizeByLessLevels) = (new(300, 50), new(-70, 0));
        // The stage's two levels and the price fill three slots, so one of the four is left over.
        // The first slot reads 11 because the twelfth level stands second. The price empties the
        // text of the slot it takes, and the hidden fourth slot still gets its 14.
        Setup(levelsInStage: 2, hasPrice: true);

        Assert.Equal([true, true, false, false], meter.MapLevels.Select(slot => IsShown(slot!.Container)));
        Assert.Equal([true, true, false], meter.MapProgresses.Select(bar => IsShown(bar!.Container)));
        Assert.Equal(["11", "12", "", "14"], meter.MapLevels.Select(slot => slot!.Text!.Text));
        // The price sits at x = 2, which is where NewSlot put the third slot.
        Assert.Equal((true, new(2, 0)), (IsShown(meter.MapPriceT), meter.MapPriceT.AnchoredPosition));
        // One slot is missing, so x is 1 + 10 * 1 = 11, while y stays 0.
        Assert.Equal(new(11, 0), meter.MapT!.AnchoredPosition);
        // The same missing slot makes the width 300 - 70 = 230. The position is minus twice the
        // full offset of (11, 22).
        Assert.Equal((new(-22, -44), new(230, 50)), (meter.MapBG.UiRect.AnchoredPosition, meter.MapBG.UiRect.Size));
        Assert.Equal(("MNext", "Next"), (meter.MapProgresses[1]!.Container!.Name, meter.MapLevels[2]!.Container!.Name));

        // Nine levels are more than the slots can show, so all four appear. The same meter is used
        // again to prove that the hidden slots come back and the price goes.
        Setup(levelsInStage: 9);
        Assert.All(meter.MapLevels, slot => Assert.True(IsShown(slot!.Container)));
        Assert.False(IsShown(meter.MapPriceT));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void LevelsAheadTakeTheGivenColourUnlessItIsClear(float alpha)
    {
        // The first slot belongs to a level already passed. As it has a mark, the mark takes the
        // reached colour and the container keeps the colour of the levels ahead.
        var mark = meter.MapLevels[0]!.Ready = Part<UiImage>(meter);
        Setup(unreached: Unreached with { A = alpha });

        // An alpha of 0 counts as no colour given, and the slots ahead are then white with black
        // text.
        var (ahead, aheadText) = alpha == 0 ? (Color.White, Color.Black) : (Unreached, Ink);
        Assert.Equal([ahead, Reached, ahead, ahead], meter.MapLevels.Select(slot => slot!.Container!.Color));
        Assert.Equal([Ink, Ink, aheadText, aheadText], meter.MapLevels.Select(slot => slot!.Text!.Color));
        Assert.Equal((true, Reached), (IsShown(mark), mark.Color));
    }

    /// <summary>
    /// 1 of 4 fills a quarter, 5 of 4 stops at full, and -1 of 0 gives an empty bar instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0.25f)]
    [InlineData(5, 4, 1)]
    [InlineData(-1, 0, 0)]
    public void TheCurrentBarFillsTowardsTheTarget(float value, float total, float fill)
    {
        Setup(value: value, total: total);

        var slider = meter.MapProgresses[1]!.Slider!.UiRect;
        // A quarter moves the slider to x = 20 * 0.25 = 5 and makes it 40 * 0.25 = 10 wide. Its y
        // and height do not change with the fill.
        Assert.Equal((new(20 * fill, 3), new(40 * fill, 8)), (slider.AnchoredPosition, slider.Size));
    }

    [Fact]
    public void ARequestSetsOneBooleanAndAnAlertFiresOnce()
    {
        var animator = meter.Object.Add<Animator>();
        meter.AnimationParam = AnimationParams.IsOpen;
        Setup();
        // A request made before the first Setup is dropped: the parameter is back at None and no
        // boolean is set.
        Assert.Equal((AnimationParams.None, ""), (meter.AnimationParam, TrueBools()));

        meter.AnimationParam = AnimationParams.IsClosed;
        meter.AnimationParam = AnimationParams.IsLevelUp;
        Setup();
        // The later request replaced the earlier one, and another Setup left it standing.
        Assert.Equal("IsLevelUp", TrueBools());

        meter.AnimationParam = AnimationParams.DoAlert;
        // An alert is a trigger, so it clears the booleans and does not stay as the current
        // request.
        Assert.Equal((AnimationParams.None, "", true), (meter.AnimationParam, TrueBools(), animator.IsTriggerSet("DoAlert")));

        // The enum's names double as the animator's parameter names, so renaming a member would
        // break the link.
        string TrueBools() => string.Join(' ', Enum.GetNames<AnimationParams>().Where(animator.GetBool));
    }

    [Fact]
    public void TheScoreMeterWritesItsScoreAndOpens()
    {
        var score = Part<ScoreMeter>(Canvas);
        var animator = score.Object.Add<Animator>();
        score.ScoreText = Text(score);
        score.Setup(7);
        // The score is 7 both times, so the text must be written anew even though just the prefix
        // has changed.
        score.ScorePrefix = "$";
        score.Setup(7);
        score.AnimationParam = ScoreMeter.AnimationParams.IsOpen;

        Assert.Equal(("$7", true), (score.ScoreText.Text, animator.GetBool("IsOpen")));
    }

    /// <summary>The game's twelfth level, which is its stage's second.</summary>
    void Setup(int levelsInStage = 3, bool hasPrice = false, Color unreached = default, float value = 0, float total = 1) =>
        meter.Setup(11, 1, levelsInStage, isNextStage: true, hasPrice, Color.Black, Reached, unreached, Ink, value, total);

    LevelMeter_Level NewSlot(int index)
    {
        var container = Part<UiImage>(meter);
        // The index serves as x, so a test can tell from a position which slot something was put
        // on.
        container.UiRect.AnchoredPosition = new(index, 0);
        return new() { Container = container, Text = Part<UiLabel>(container) };
    }

    LevelMeter_Progress NewBar() => new() { Container = Part<UiImage>(meter), Slider = Part<UiImage>(meter) };
}
