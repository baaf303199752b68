namespace Varnicle;

/// <summary>
/// Lets the arrow keys and W A S D stand in for the accelerometer: an eased tilt that returns to level. It has to run before the
/// game in every frame.
/// </summary>
public sealed class KeyTilt : Component
{
    /// <summary>The level multiplies a reading by these and by the frame time.</summary>
    static readonly Vector2 ReadingGain = new(50, 80);

    public DabroGame? Game;

    /// <summary>Of length 1 at full tilt.</summary>
    Vector2 tilt;

    // Whatever is read in such a frame becomes the new rest position, and keys have a true one. Outside play the game can
    // begin a layer and read the control within one frame, with no warning that could be seen from here.
    bool MayBeZeroed => Game is not { Action: DabroGame.Actions.Game, Level.ControlIsCallibrating: false }
        || World.Input.WentUp(MouseButton.Left);

    protected override void OnFrame()
    {
        float time = World.Time.Delta;
        var wanted = new Vector2(Axis(Key.Left, Key.A, Key.Right, Key.D), Axis(Key.Down, Key.S, Key.Up, Key.W)).Normalized;
        tilt = new(Approach(tilt.X, wanted.X, time), Approach(tilt.Y, wanted.Y, time));

        // Undoing the gain and the frame time makes a key as strong on both axes and at every frame rate.
        var reading = MayBeZeroed || time <= 0 ? Vector2.Zero : tilt * Tuning.FullStickOffset / (ReadingGain * time);
        World.Input.Acceleration = reading.WithZ(-1);
    }

    static float Approach(float value, float wanted, float time)
    {
        bool isLevelling = value * (wanted - value) < 0;
        float step = time / (isLevelling ? Tuning.KeyLevelTime : Tuning.KeyTiltTime);
        return value + Maths.Clamp(wanted - value, -step, step);
    }

    float Axis(Key less, Key otherLess, Key more, Key otherMore) => Push(more, otherMore) - Push(less, otherLess);

    float Push(Key key, Key other) => World.Input.IsHeld(key) || World.Input.IsHeld(other) ? 1 : 0;
}
