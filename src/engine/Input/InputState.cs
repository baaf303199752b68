using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>What the player's hands do in this frame. The first finger also acts as the left mouse button.</summary>
public sealed partial class InputState
{
    readonly Switches<Key> keys = new();
    readonly Switches<MouseButton> buttons = new();
    readonly List<Touch> touches = [];

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>In the order in which the fingers came down.</summary>
    public ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(touches);

    /// <summary>The accelerometer's reading, in units of gravity. Whatever stands in for the sensor writes it.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>What went up in this frame was let go by the window losing focus, not by the player.</summary>
    internal bool WasInterrupted { get; private set; }

    public bool IsHeld(Key key) => keys.IsHeld(key);

    public bool WentDown(Key key) => keys.WentDown(key);

    public bool WentUp(Key key) => keys.WentUp(key);

    public bool IsHeld(MouseButton button) => buttons.IsHeld(button);

    public bool WentDown(MouseButton button) => buttons.WentDown(button);

    public bool WentUp(MouseButton button) => buttons.WentUp(button);
}
