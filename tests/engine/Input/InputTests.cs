/*
 * Checks how input reported between frames is spread over the frames that follow. The tests queue
 * their events first and then step the world, reading the state after each step, mostly through
 * Watch.
 */
namespace Kestrune.Engine.Tests;

public sealed class InputTests : IDisposable
{
    readonly TestWorld test = new();

    InputState Input => test.Input;

    public void Dispose() => test.Dispose();

    [Fact]
    public void ClicksShorterThanAFrameAreAllSeenWhereTheyHappened()
    {
        foreach (float x in (float[])[10, 20])
        {
            Input.MovePointer(new(x, 0));
            Input.Press(MouseButton.Left);
            Input.Release(MouseButton.Left);
        }

        var seen = Watch(5, () => (Input.PointerPosition.X, Input.WentDown(MouseButton.Left), Input.WentUp(MouseButton.Left)));

        // A press and its release take one frame each, and the move to 20 waits until the first
        // click is over, so each click is seen at its own position.
        Assert.Equal([(10, true, false), (10, false, true), (20, true, false), (20, false, true), (20, false, false)], seen);
    }

    [Fact]
    public void ATapBeginsAndEndsInTwoFramesAndActsAsTheLeftButton()
    {
        Input.ReportTouch(3, TouchPhase.Began, new(5, 5));
        Input.ReportTouch(3, TouchPhase.Moved, new(6, 5));
        Input.ReportTouch(3, TouchPhase.Ended, new(8, 5));

        var seen = Watch(3, () => (Input.Touches.ToArray().SingleOrDefault(), Input.IsHeld(MouseButton.Left)));

        // The move and the end share the second frame, so the delta runs from 5 to 8. In the third
        // frame there is no touch, which makes the whole tuple default.
        var ended = new Touch(3, TouchPhase.Ended, new(8, 5), new(3, 0)) { DeltaTime = 1 / 60f };
        Assert.Equal([(new(3, TouchPhase.Began, new(5, 5)), true), (ended, false), default], seen);
    }

    [Fact]
    public void LosingFocusReleasesEverything()
    {
        Input.Press(Key.W);
        Input.Press(MouseButton.Right);
        Input.ReportTouch(1, TouchPhase.Began, default);
        Input.LoseFocus();

        test.Step();
        // The press came before the loss of focus, so it still gets its frame; the releases follow
        // in the next one.
        Assert.True(Input.WentDown(Key.W));
        test.Step();

        // The left button was never pressed itself: its release comes from the touch, which is
        // reported as cancelled, not ended.
        Assert.True(Input.WentUp(Key.W) && Input.WentUp(MouseButton.Right) && Input.WentUp(MouseButton.Left));
        Assert.Equal(TouchPhase.Canceled, Input.Touches[0].Phase);
    }

    List<T> Watch<T>(int frames, Func<T> look)
    {
        List<T> seen = [];
        for (int i = 0; i < frames; i++)
        {
            test.Step();
            seen.Add(look());
        }
        return seen;
    }
}
