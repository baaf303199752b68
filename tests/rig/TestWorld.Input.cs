namespace Kestrune.Testing;

public partial class TestWorld
{
    /// <summary>Presses and releases at a screen position, and steps until both have been seen.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        Input.MovePointer(position);
        Input.Press(button);
        Input.Release(button);
        Step(2);
    }

    /// <summary>Presses, moves in a straight line over some frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, MouseButton button = MouseButton.Left)
    {
        Input.MovePointer(from);
        Input.Press(button);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Input.Release(button);
        Step();
    }

    public void Tap(Key key)
    {
        Input.Press(key);
        Input.Release(key);
        Step(2);
    }
}
