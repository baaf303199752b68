namespace Kestrune.Testing;

/// <summary>
/// A hand on a window of a virtual desktop. Positions are pixels from the bottom left; keys have their X names.
/// </summary>
public sealed class DesktopWindow(VirtualDesktop desktop, string id)
{
    public string Title => desktop.Xdotool("getwindowname", id);

    public Int2 Size => new(Place.Width, Place.Height);

    /// <summary>From the top left of the screen.</summary>
    IntRect Place
    {
        get
        {
            string[] lines = desktop.Xdotool("getwindowgeometry", "--shell", id).Split('\n');
            return new(Value("X="), Value("Y="), Value("WIDTH="), Value("HEIGHT="));

            int Value(string key) => int.Parse(
                lines.Single(line => line.StartsWith(key, StringComparison.Ordinal))[key.Length..],
                System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>What the window shows now. It must lie wholly on the screen.</summary>
    public Screenshot Capture() => desktop.Photograph(Place);

    /// <summary>Moves, presses and releases with no time in between.</summary>
    public void Click(Vector2 position) => desktop.Xdotool([.. MoveTo(position), "mousedown", 1, "mouseup", 1]);

    /// <summary>Presses and releases each key with no time in between. The same key twice looks like a key held down.</summary>
    public void Tap(params string[] keys) => desktop.Xdotool(["key", "--delay", 0, .. keys]);

    public void Press(string key) => desktop.Xdotool("keydown", "--delay", 0, key);

    public void Release(string key) => desktop.Xdotool("keyup", "--delay", 0, key);

    public void Resize(Int2 size) => desktop.Xdotool("windowsize", "--sync", id, size.X, size.Y);

    object[] MoveTo(Vector2 position) => ["mousemove", "--window", id, (int)position.X, Size.Y - 1 - (int)position.Y];
}
