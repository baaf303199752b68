/*
 * Checks how the camera hub turns mouse, touch and keys into two gesture slots, Touch1 and Touch2.
 * A test changes the input, then calls Frame, which steps the world once and names the flags set
 * in that frame; flags last for single frames, so the number and order of Frame calls matter.
 * Positions are in units of the screen height, 1000 pixels here, so 100 pixels are 0.1 on both
 * axes. Tests with fingers first switch the platform to a phone.
 */
using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class GestureTests : WorldTests
{
    readonly PureCamera hub;

    public GestureTests()
    {
        World.Display.Size = new(500, 1000);
        hub = Test.AddMainCamera();
    }

    InputState Input => Test.Input;

    [Fact]
    public void ADragGoesDownFollowsThePointerAndComesUpAFrameAfterTheRelease()
    {
        hub.SetMoveRatioForMouse(2);
        Input.MovePointer(new(100, 200));
        Assert.Equal("", Frame());
        // The ratio applies to movement alone: 0.1 and 0.2 are doubled, while the positions below
        // stay as they are.
        Near.Equal(new(0.2f, 0.4f), hub.Touch1Move);

        Input.Press(MouseButton.Left);
        Assert.Equal("down1 held1", Frame());
        Input.MovePointer(new(150, 100));
        Assert.Equal("held1", Frame());
        Near.Equal(new(0.1f, 0.2f), hub.Touch1FirstPos);
        Near.Equal(new(0.15f, 0.1f), hub.Touch1Pos);
        Near.Equal(new(0.1f, -0.2f), hub.Touch1Move);

        Input.Release(MouseButton.Left);
        // In the first frame after the release the gesture still counts as held; the up follows
        // one frame later.
        Assert.Equal(["held1", "up1", ""], [Frame(), Frame(), Frame()]);
    }

    /// <summary>
    /// Both buttons share one pointer, so only one slot is active at a time. Pressing the right one
    /// ends the first gesture in the same frame, and its position then stays at zero while the
    /// pointer moves on.
    /// </summary>
    [Fact]
    public void TheRightButtonTakesOverFromTheLeftAndHandsBack()
    {
        Input.Press(MouseButton.Left);
        Frame();
        Input.Press(MouseButton.Right);
        Assert.Equal("up1 down2 held2", Frame());

        Input.MovePointer(new(300, 0));
        Frame();
        Assert.Equal(Vector2.Zero, hub.Touch1Pos);
        Near.Equal(new(0.3f, 0), hub.Touch2Move);

        Input.Release(MouseButton.Right);
        Assert.Equal(["held2", "down1 held1 up2"], [Frame(), Frame()]);
        // The left button was held throughout, yet its new gesture starts where the pointer is
        // now.
        Near.Equal(new(0.3f, 0), hub.Touch1FirstPos);
    }

    /// <summary>
    /// The four parts are two frames pressed and two released. A press on the UI shows only a late
    /// held1, with neither down nor up; one that begins outside and ends over the UI goes without
    /// its up.
    /// </summary>
    [Theory]
    [InlineData(100, 100, ",,held1,")]
    [InlineData(100, 400, ",,held1,")]
    [InlineData(400, 100, "down1 held1,held1,held1,")]
    public void APressOverTheUiBelongsToItAndNoUpIsReportedThere(float pressX, float releaseX, string expected)
    {
        CoverLeftHalfWithUi();
        Input.MovePointer(new(pressX, 10));
        Input.Press(MouseButton.Left);
        // Press and move fall into the same frame, so it is the place of the press that decides,
        // not where the pointer has got to.
        Input.MovePointer(new(releaseX, 20));
        string[] pressed = [Frame(), Frame()];
        Input.Release(MouseButton.Left);

        Assert.Equal(expected, string.Join(',', [.. pressed, Frame(), Frame()]));

        Input.MovePointer(new(400, 10));
        Input.Press(MouseButton.Left);
        Assert.Equal("down1 held1", Frame());
    }

    /// <summary>
    /// A second finger ends the first gesture but Touch1 goes on following its finger: 0.1 × 3 =
    /// 0.3. Once that finger lifts, the other one moves into the first slot with a fresh start at
    /// 0.4.
    /// </summary>
    [Fact]
    public void WhenTheFirstFingerLiftsTheSecondBeginsAGestureOfItsOwn()
    {
        World.Device.Platform = RuntimePlatform.Android;
        hub.SetMoveRatioForTouch(3);
        Input.ReportTouch(7, TouchPhase.Began, new(100, 0));
        Assert.Equal("down1 held1", Frame());
        Input.ReportTouch(8, TouchPhase.Began, new(400, 0));
        Assert.Equal("up1 down2 held2", Frame());

        Input.ReportTouch(7, TouchPhase.Moved, new(100, 100));
        Frame();
        Near.Equal(new(0, 0.3f), hub.Touch1Move);
        Near.Equal(new(0.4f, 0), hub.Touch2FirstPos);

        Input.ReportTouch(7, TouchPhase.Ended, new(100, 100));
        Assert.Equal(["up1 held2", "down1 held1 up2"], [Frame(), Frame()]);
        Near.Equal(new(0.4f, 0), hub.Touch1FirstPos);
    }

    [Fact]
    public void AFingerKeepsItsRecordWhenItsPlaceInTheListChanges()
    {
        World.Device.Platform = RuntimePlatform.IPhone;
        for (int finger = 1; finger <= 3; finger++) Input.ReportTouch(finger, TouchPhase.Began, new(100 * finger, 0));
        Frame();

        Input.ReportTouch(1, TouchPhase.Ended, new(100, 0));
        Test.Step(2);

        // Finger 2 stays in the second slot although it is now first in the list, and finger 3
        // fills the free one.
        Near.Equal(new(0.3f, 0), hub.Touch1Pos);
        Near.Equal(new(0.2f, 0), hub.Touch2Pos);
    }

    /// <summary>
    /// Last means last registered, not last pressed: D wins although W goes down after it. The
    /// moves are not added, or the result would be (1, 1).
    /// </summary>
    [Fact]
    public void TheLastHeldKeyReplacesTheMovement()
    {
        hub.SetMoveForKey(Key.W, Vector2.UnitY);
        hub.SetMoveForKey(Key.D, Vector2.UnitX);
        Assert.Throws<ArgumentException>(() => hub.SetMoveForKey(Key.D, Vector2.One));

        Input.Press(Key.D);
        Input.Press(Key.W);
        Test.Step(2);

        Assert.Equal(Vector2.UnitX, hub.Touch1Move);
    }

    [Fact]
    public void InputIsProcessedOnceBetweenTwoLateSteps()
    {
        Input.MovePointer(new(100, 0));
        // This call still sees the pointer at zero and uses up the turn of the next step, so the
        // move shows only a frame later.
        hub.UpdateInteractions();

        Frame();
        Assert.Equal(Vector2.Zero, hub.Touch1Pos);
        Frame();
        Near.Equal(new(0.1f, 0), hub.Touch1Pos);
    }

    [Fact]
    public void TouchUnitsRunUpTheViewAndMapIntoTheWorld()
    {
        hub.Camera!.IsOrthographic = true;

        Assert.Equal(new(0, 0, 0.5f, 1), hub.TouchScreenRect);
        // The top right corner lies 5 units above the centre and 5 × 500 / 1000 = 2.5 to its
        // right.
        Near.Equal(new(2.5f, 5, -10), hub.TouchToWorldPoint(new(0.5f, 1)));
    }

    /// <summary>Steps once and names the flags that are set.</summary>
    string Frame()
    {
        Test.Step();
        (bool IsSet, string Name)[] flags =
        [
            (hub.Touch1DownIsHappened, "down1"), (hub.Touch1IsDown, "held1"), (hub.Touch1UpIsHappened, "up1"),
            (hub.Touch2DownIsHappened, "down2"), (hub.Touch2IsDown, "held2"), (hub.Touch2UpIsHappened, "up2"),
        ];
        // The names come in a fixed order, so a set of flags has one spelling and no flags give an
        // empty string.
        return string.Join(' ', flags.Where(flag => flag.IsSet).Select(flag => flag.Name));
    }
}
