namespace Varnicle;

/// <summary>The window's icon.</summary>
static class WindowIcon
{
    const int Size = 128;

    /// <summary>Starts drawing it on another thread, and returns the way to fetch it.</summary>
    public static Func<Texture2D> BeginDrawing()
    {
        var drawing = Task.Run(() => Raster.Of(HudArt.Load("icon"), Size, Size));
        return () => drawing.GetAwaiter().GetResult().ToTexture(hasMipMaps: false);
    }
}
