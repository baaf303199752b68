namespace Varnicle;

/// <summary>The window's icon.</summary>
static class WindowIcon
{
    const int Size = 128;

    /// <summary>Starts drawing it on another thread, and returns the way to fetch it.</summary>
    public static Func<Texture2D> BeginDrawing()
    {
        var drawing = Task.Run(() => HudArt.Load("icon").Rasterize(Size, Size));
        return () => Texture2D.FromPixels(Size, Size, drawing.GetAwaiter().GetResult());
    }
}
