/*
 * Checks what the level frame displays and the draggable rotator handle: fill text, score, stage
 * map and paint strip. Some tests store a frame alone and call it directly, which suits features
 * that need no level page. The others fill in FrameTemplate, call Start, and then read Frame, the
 * live frame that the game's handler returns. Template settings therefore have to be complete
 * before Start.
 */
namespace Kestrune.Panels.Tests;

public sealed class FrameTests : LevelFixture
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// A total of zero or below gives no text, and a value above the total is capped, so 12 of 10
    /// reads 100. Otherwise one decimal is kept where needed: 3 / 7 is 42.857 and reads 42.9.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "")]
    [InlineData(5, 0, "")]
    [InlineData(0, 10, "<0%")]
    [InlineData(12, 10, "<100%")]
    [InlineData(3, 7, "<42.9%")]
    public void TheFillIsAPercentageOrNothing(float value, float total, string text)
    {
        var frame = Stored("Alone", new LevelFrameLayer { FillPrefix = "<", FillSuffix = "%" });
        frame.Fill = Text(frame);
        // Puts a text in place first, so the rows that expect an empty string prove that old text
        // is cleared and not merely left unset.
        frame.SetFull(1, 3);
        frame.SetFull(value, total);

        Assert.Equal(text, frame.Fill.Text);
        AssertFails("No level page found! LayerPanel:@alone", () => _ = frame.Game);
    }

    [Fact]
    public void AScoreThatEqualsTheTemplatesTextIsStillFormatted()
    {
        // The label already reads "0", the same as the starting score. Skipping the write because
        // the text looks unchanged would leave the "[b]" tag unapplied.
        var score = FrameTemplate.Score = Text(FrameTemplate);
        (score.Label.Text, score.TextFormattingTags) = ("0", "[b]");
        Start();

        Assert.StartsWith("<b>0", Frame.Score!.Text, StringComparison.OrdinalIgnoreCase);
    }

    // A slot is its number and colour, a bar its fill; a dot stands for a hidden one. Unreached slots are white.
    [Theory]
    [InlineData(0, 1, 4, "1R 2W 3W . | 0.25 0 . | 10")]
    [InlineData(1, 1, 4, "1R 2R 3W . | 1 0.25 . | 10")]
    [InlineData(1, 4, 4, "1R 2R 3G . | 1 1 . | 10")]
    [InlineData(0, -1, 0, "1R 2W 3W . | 0 0 . | 10")]
    [InlineData(4, 1, 2, "3G 4B 5B . | 1 1 . | 0")]
    public void TheMapShowsTheStageAndTheStartOfTheNext(int level, float value, float total, string expected)
    {
        (Game.Stages[0]!.LevelColours, Game.Stages[1]!.LevelColours) = ([], [Green, Blue]);
        // The first stage has no colours of its own and so uses the Red passed in. The second has
        // Green and Blue, and its third level, number 5, stays on Blue.
        var template = FrameTemplate;
        template.MapT = Part<UiImage>(template).UiRect;
        (template.MapLevelOffsetByLessLevels, template.MapProgressSliderSize) = (new(10, 0), Vector2.One);
        // Four slots are more than the first stage needs: its two levels and the start of the next
        // fill three. The one left over shifts the map by one offset of 10.
        template.MapLevels = [Slot(), Slot(), Slot(), Slot()];
        template.MapProgresses = [Bar(), Bar(), Bar()];
        Start();

        Frame.SetLevelInfo(level, Red, Color.Black, value, total);
        // A negative level must leave the map untouched, so the expectation describes the call
        // before this one.
        Frame.SetLevelInfo(-1, Blue, Color.Black, 0, 1);

        var slots = Frame.MapLevels
            .Select(slot => IsShown(slot!.Container) ? slot.Text!.Text + Initial(slot.Container!.Color) : ".");
        // The slider size was set to one unit, so a bar's width is the fill ratio itself: 1 of 4
        // reads 0.25.
        var bars = Frame.MapProgresses.Select(bar => IsShown(bar!.Container) ? FillOf(bar.Slider!) : ".");
        Assert.Equal(expected, $"{string.Join(' ', slots)} | {string.Join(' ', bars)} | {(int)Frame.MapT!.AnchoredPosition.X}");

        LevelFrameLayer_LevelMeter_Level Slot() => new() { Container = Part<UiImage>(template), Text = Part<UiLabel>(template) };

        LevelFrameLayer_LevelMeter_Progress Bar() =>
            new() { Container = Part<UiImage>(template), Slider = Part<UiImage>(template) };

        static char Initial(Color color) => color == Red ? 'R' : color == Green ? 'G' : color == Blue ? 'B' : 'W';

        // A hidden slider inside a visible container means an empty bar and reads 0, unlike the
        // dot for a hidden container.
        static string FillOf(UiImage slider) => FormattableString.Invariant($"{(IsShown(slider) ? slider.UiRect.Size.X : 0)}");
    }

    /// <summary>
    /// A row's red is its position times the loop count, with whole turns dropped. With two loops,
    /// row 1 of 4 gives 0.5, or 128, and row 2 starts again at 0. A loop of -1 gives one pass, and
    /// 0 stays on the first colour.
    /// </summary>
    [Theory]
    [InlineData(-1, new byte[] { 0, 64, 128, 191 })]
    [InlineData(2, new byte[] { 0, 128, 0, 128 })]
    [InlineData(0, new byte[] { 0, 0, 0, 0 })]
    public void ThePaintStripRepeatsItsGradientFromTheBottom(float loop, byte[] rows)
    {
        var frame = Stored("Alone", new LevelFrameLayer { PaintImageSize = new(2, 4) });
        frame.PaintImage = Part<UiImage>(frame);
        frame.SetPaintGradient(new((1, Red), (0, Color.Black)), loop);

        var pixels = frame.PaintImage.Sprite!.Texture.Pixels.ToArray();
        // The strip is two pixels wide, so each row's value is expected twice in a run.
        Assert.Equal(rows.SelectMany(red => new[] { red, red }), pixels.Select(pixel => pixel.R));
    }

    [Fact]
    public void PaintIsOfferedFromWhereTheStripWasAndSurvivesEmptyInput()
    {
        var frame = Stored("Alone", new LevelFrameLayer { PaintImageOffset = new(5, 20) });
        frame.PaintImage = Part<UiImage>(frame);
        // Without a gradient the answer is white and the strip does not move.
        Assert.Equal((Color.White, 0), (frame.RequestAPaintColor(0, 0, 0.1f), frame.PaintImageY));

        frame.SetPaintGradient(new((0, Red), (0.5f, Green), (1, Blue)), 1);
        // A request answers with the colour at the Y held before the call and then stores the new
        // one. So this call gives Red from 0 and moves to 150, and the next gives Green from 150.
        Assert.Equal((Red, 150), (frame.RequestAPaintColor(5, 10, 0), frame.PaintImageY));
        Assert.Equal((Green, 300), (frame.RequestAPaintColor(0, 10, 0), frame.PaintImageY));
        // The image sits at its offset less the stored Y: 20 - 300 is -280.
        Assert.Equal(new(5, -280), frame.PaintImage.UiRect.AnchoredPosition);
        Assert.Equal((Blue, 0), (frame.RequestAPaintColor(11, 10, 0), frame.PaintImageY));
    }

    [Fact]
    public void TheHandleIsDraggedWithinItsCircleAndGlidesBack()
    {
        Canvas.CanvasDesignSize = new(270, 480);
        FrameTemplate.RotatorSpeed = new(3, 5);
        FrameTemplate.RotatorT = Part<UiImage>(FrameTemplate).UiRect;
        FrameTemplate.RotatorHandler = Part<UiImage>(FrameTemplate.RotatorT).Object.Add<LevelFrameRotatorDragHandler>();
        Start();
        var handle = Frame.RotatorHandler!;
        var centre = Test.ReachablePointOf(handle.Object);

        Test.Input.MovePointer(centre);
        Test.Input.Press(MouseButton.Left);
        // The press needs a step of its own before the pointer moves, so that the move is taken as
        // a drag from the centre.
        Test.Step();
        Test.Input.MovePointer(centre + new Vector2(200, 200));
        Test.Step();
        float diagonal = MathF.Sqrt(0.5f);
        // The pointer is far outside, so the handle stops on a circle of radius 50. At 45 degrees
        // that is about 35.4 on each axis.
        Near.Equal(new Vector2(50 * diagonal), handle.UiRect.AnchoredPosition, 0.01f);
        // The event carries the direction scaled by RotatorSpeed with x reversed, hence -3 and 5
        // times 0.707.
        Near.Equal(new Vector2(-3, 5) * diagonal, UIEvents.cEventRotatorWasChanged.rotatorSpeed);

        Test.Input.Release(MouseButton.Left);
        Test.Step();
        // Once released, the handle loses four times the frame time of its distance in each step,
        // so it nears the centre without a fixed arrival time.
        Assert.Equal(50 * diagonal * (1 - 4 * Test.FrameTime), handle.UiRect.AnchoredPosition.X, 0.01);
        Test.Step(180);
        Near.Equal(Vector2.Zero, handle.UiRect.AnchoredPosition, 0.1f);
    }

    [Fact]
    public void AHandleThatIsNotLoadedStaysPut()
    {
        // The handle is added without any load, so dragging must not move it, and its ratios read
        // -1 on both axes.
        var handle = Part<UiImage>(Canvas).Object.Add(new LevelFrameRotatorDragHandler { ContainerRect = Canvas.UiRect });
        Test.Step();
        Test.Drag(Test.ReachablePointOf(handle.Object), Vector2.Zero);

        Assert.Equal((new(-1), Vector2.Zero), (handle.GetHandlerRatios, handle.UiRect.AnchoredPosition));
    }
}
