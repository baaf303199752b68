namespace Kestrune.Common;

// Gesture 1 is one finger or the left button; gesture 2 is a second finger or the right button. Each ends the other. A record
// still touches in the frame in which it ends, so a gesture's up comes one frame after the release.
public partial class PureCamera
{
    bool touch1WasDown, touch1DownIsHappened, touch1UpIsHappened;
    Vector2 touch1FirstPos, touch1LastPos, touch1MovePos;

    bool touch2WasDown, touch2DownIsHappened, touch2UpIsHappened;
    Vector2 touch2FirstPos, touch2LastPos, touch2MovePos;

    /// <summary>The current press began over the UI and belongs to it.</summary>
    bool touchDownIsHandledByEventSystem;

    public bool Touch1IsDown => touch1WasDown;

    public bool Touch1DownIsHappened => touch1DownIsHappened;

    public bool Touch1UpIsHappened => touch1UpIsHappened;

    public Vector2 Touch1FirstPos => touch1FirstPos;

    public Vector2 Touch1Pos => touch1LastPos;

    /// <summary>The movement summed up since the gesture began. A hovering mouse adds to it too.</summary>
    public Vector2 Touch1Move
    {
        get => touch1MovePos;
        set => touch1MovePos = value;
    }

    public bool Touch2IsDown => touch2WasDown;

    public bool Touch2DownIsHappened => touch2DownIsHappened;

    public bool Touch2UpIsHappened => touch2UpIsHappened;

    public Vector2 Touch2FirstPos => touch2FirstPos;

    public Vector2 Touch2Pos => touch2LastPos;

    public Vector2 Touch2Move
    {
        get => touch2MovePos;
        set => touch2MovePos = value;
    }

    bool IsAnyDownOrUpHappened => touch1DownIsHappened || touch1UpIsHappened || touch2DownIsHappened || touch2UpIsHappened;

    void FollowGestures(bool isOverUI)
    {
        touch1DownIsHappened = touch1UpIsHappened = touch2DownIsHappened = touch2UpIsHappened = false;
        touch1WasDown = WasDown(touch1, touch1WasDown);
        touch2WasDown = WasDown(touch2, touch2WasDown);

        float unitsPerPixel = 1 / TouchScreenRatio;
        var scale = new TouchScale(unitsPerPixel, unitsPerPixel * (IsTouch ? touchMoveRatioForTouch : touchMoveRatioForMouse));
        if (touch2.IsTouching()) FollowTwoPointers(isOverUI, scale);
        else if (touch1.IsTouching()) FollowOnePointer(isOverUI, scale);
        else FollowNoPointer(isOverUI, scale);
    }

    void FollowTwoPointers(bool isOverUI, TouchScale scale)
    {
        if (TryBeginGesture(ref touch2WasDown, isOverUI, scale))
        {
            touch2DownIsHappened = true;
            touch2FirstPos = touch2.Position * scale.Position;
        }
        touch1UpIsHappened = EndGesture(ref touch1WasDown);

        if (IsTouch) scale.Follow(touch1, out touch1LastPos, ref touch1MovePos);
        scale.Follow(touch2, out touch2LastPos, ref touch2MovePos);
    }

    void FollowOnePointer(bool isOverUI, TouchScale scale)
    {
        touch1DownIsHappened = TryBeginGesture(ref touch1WasDown, isOverUI, scale);
        touch2UpIsHappened = EndGesture(ref touch2WasDown);
        scale.Follow(touch1, out touch1LastPos, ref touch1MovePos);
    }

    void FollowNoPointer(bool isOverUI, TouchScale scale)
    {
        if (touch1.Phase == CommonTouch.TouchPhases.Over) scale.Follow(touch1, out touch1LastPos, ref touch1MovePos);
        touch1UpIsHappened = EndGesture(ref touch1WasDown) && !isOverUI;
        touch2UpIsHappened = EndGesture(ref touch2WasDown) && !isOverUI;
    }

    /// <summary>Begins a gesture that is not running yet, unless its press belongs to the UI.</summary>
    bool TryBeginGesture(ref bool wasDown, bool isOverUI, TouchScale scale)
    {
        if (wasDown) return false;

        touchDownIsHandledByEventSystem |= isOverUI;
        if (touchDownIsHandledByEventSystem) return false;

        wasDown = true;
        touch1FirstPos = touch1.Position * scale.Position;
        touch1MovePos = touch2MovePos = Vector2.Zero;
        return true;
    }

    /// <summary>Ends a gesture, and tells whether that is an up to report.</summary>
    bool EndGesture(ref bool wasDown)
    {
        bool isUp = wasDown && !touchDownIsHandledByEventSystem;
        wasDown = false;
        return isUp;
    }

    // A press that is first seen as it ends gets an up without a down.
    static bool WasDown(CommonTouch record, bool wasDown) => record.IsTouchingEnded() || (wasDown && !record.IsTouchingBegan());

    /// <summary>Touch units for each pixel of a position and of a movement.</summary>
    readonly record struct TouchScale(float Position, float Move)
    {
        public void Follow(CommonTouch record, out Vector2 lastPos, ref Vector2 movePos)
        {
            lastPos = record.Position * Position;
            movePos += record.DeltaPosition * Move;
        }
    }
}
