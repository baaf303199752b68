namespace Varnicle.Testing;

/// <summary>Fingers on the arrow keys. They make up their mind five times a second, and go slowly by tapping.</summary>
/// <param name="lateness">Seconds by which every press and release comes too late.</param>
public sealed class KeyHand(PlayedGame game, float lateness)
{
    const float Beat = 0.2f;

    readonly Queue<Int2> onTheirWay = new(Enumerable.Repeat(default(Int2), game.Frames(lateness)));
    Int2 held;

    /// <summary>Steps the game through one beat, with taps about as long as this velocity takes.</summary>
    public void Steer(Vector2 velocity)
    {
        int framesX = TapFrames(velocity.X), framesY = TapFrames(velocity.Y);
        for (int frame = 0; frame < game.Frames(Beat); frame++)
        {
            onTheirWay.Enqueue(new(frame < framesX ? MathF.Sign(velocity.X) : 0, frame < framesY ? MathF.Sign(velocity.Y) : 0));
            Hold(onTheirWay.Dequeue());
            game.Step();
        }
    }

    public void LetGo()
    {
        while (held != default || onTheirWay.Any(keys => keys != default)) Steer(Vector2.Zero);
    }

    // The tilt builds up while a key is down, so the distance grows with the square of a tap's length.
    int TapFrames(float speed) => game.Frames(Beat * MathF.Sqrt(MathF.Abs(speed) / (0.7f * Tuning.TopSpeed)));

    void Hold(Int2 keys)
    {
        Change(held.X, keys.X, Key.Left, Key.Right);
        Change(held.Y, keys.Y, Key.Down, Key.Up);
        held = keys;
    }

    void Change(int from, int to, Key less, Key more)
    {
        if (from == to) return;

        if (from != 0) game.Input.Release(from < 0 ? less : more);
        if (to != 0) game.Input.Press(to < 0 ? less : more);
    }
}
