namespace Varnicle;

/// <summary>The window's icon.</summary>
static class WindowIcon
{
    const int Size = 128;

    /// <summary>
    /// Starts drawing it on another thread, and returns the way to fetch it. Called before the window opens, this also gets the SVG
    /// library's slow first use out of the splash's way.
    /// </summary>
    public static Func<Texture2D> BeginDrawing()
    {
        var drawing = Task.Run(() => HudArt.Load("icon").Rasterize(Size, Size));
        return () => Texture2D.FromPixels(Size, Size, drawing.GetAwaiter().GetResult());
    }
}
