namespace Kestrune.Common;

/// <summary>One finger or one mouse button in this frame.</summary>
public class CommonTouch
{
    public enum TouchPhases
    {
        Invalid,

        /// <summary>The mouse hovers without a button.</summary>
        Over,
        Began,
        Stationary,
        Moved,
        Ended,
        Canceled,
    }

    public TouchPhases Phase;

    /// <summary>Seconds since the finger last changed. The mouse leaves it alone.</summary>
    public float DeltaTime;

    /// <summary>The mouse leaves it alone.</summary>
    public int TapCount;

    /// <summary>Pixels moved since the previous frame.</summary>
    public Vector2 DeltaPosition;

    /// <summary>The finger, or the mouse button.</summary>
    public int FingerId;

    /// <summary>Pixels from the bottom left of the screen.</summary>
    public Vector2 Position;

    public void Clear()
    {
        if (IsTouching()) Phase = TouchPhases.Invalid;
    }

    /// <summary>Still true in the frame in which the touch ends.</summary>
    public bool IsTouching() => Phase > TouchPhases.Over;

    public bool IsTouchingBegan() => Phase == TouchPhases.Began;

    public bool IsTouchingEnded() => Phase == TouchPhases.Ended;

    public void SetTouch(Touch touch)
    {
        Phase = touch.Phase switch
        {
            TouchPhase.Began => TouchPhases.Began,
            TouchPhase.Moved => TouchPhases.Moved,
            TouchPhase.Stationary => TouchPhases.Stationary,
            TouchPhase.Ended => TouchPhases.Ended,
            TouchPhase.Canceled => TouchPhases.Canceled,
            _ => TouchPhases.Invalid,
        };
        (FingerId, Position, DeltaPosition) = (touch.FingerId, touch.Position, touch.Delta);
        (DeltaTime, TapCount) = (touch.DeltaTime, touch.TapCount);
    }

    /// <summary>Reads the left button (0), which also follows a hovering mouse, or the right one (1).</summary>
    public void SetMouse(int buttonId)
    {
        var button = (MouseButton)buttonId;
        if (button is not (MouseButton.Left or MouseButton.Right))
        {
            Clear();
            return;
        }

        var input = World.Current.Input;
        Phase = PhaseOf(button, input);
        if (Phase == TouchPhases.Invalid) return;

        FingerId = buttonId;
        DeltaPosition = IsTouchingBegan() ? Vector2.Zero : input.PointerPosition - Position;
        Position = input.PointerPosition;
    }

    static TouchPhases PhaseOf(MouseButton button, InputState input)
    {
        if (input.WentDown(button)) return TouchPhases.Began;
        if (input.WentUp(button)) return TouchPhases.Ended;
        if (input.IsHeld(button)) return TouchPhases.Moved;
        return button == MouseButton.Left ? TouchPhases.Over : TouchPhases.Invalid;
    }
}
