using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Ties the world's display to the window: reports the facts, and carries out the wishes.</summary>
sealed unsafe class WindowDisplay
{
    /// <summary>The most that a new window takes of the desktop's free area; the rest is room for its title bar.</summary>
    const float LargestShare = 0.92f;

    const float DpiAtScaleOne = 96;
    const float UsualRefreshRate = 60;

    readonly SDL_Window* window;
    readonly Display display;
    bool isShown, isFullScreen;
    int? vSyncCount, sleepTimeout;

    /// <summary>Gives the window its size. It shows with the first frame, so that it never stands empty.</summary>
    public WindowDisplay(GlWindow glWindow, Display display, Int2 wantedSize)
    {
        window = glWindow.Handle;
        this.display = display;

        var size = FitToDesktop(wantedSize);
        SDL_SetWindowSize(window, Maths.RoundToInt(size.X), Maths.RoundToInt(size.Y));
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_SyncWindow(window);
        Report();
    }

    /// <summary>
    /// Some desktops never say that a window is minimised, only that it is covered. Never true before the first frame, which
    /// is what shows the window.
    /// </summary>
    public bool IsOutOfSight => isShown
        && (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    /// <summary>
    /// The rate to hold by sleeping. There always is one, because a driver may ignore the wish for vertical sync.
    /// </summary>
    public float FrameRate =>
        display.TargetFrameRate > 0 ? display.TargetFrameRate : RefreshRate / Math.Max(display.VSyncCount, 1);

    public WindowSpace Space
    {
        get
        {
            int width, height, pixelWidth, pixelHeight;
            SDL_GetWindowSize(window, &width, &height);
            SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
            return new(new(width, height), new(pixelWidth, pixelHeight));
        }
    }

    float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public void Report()
    {
        display.Size = Space.SizeInPixels;
        if (SDL_GetWindowDisplayScale(window) is > 0 and float scale) display.Dpi = DpiAtScaleOne * scale;
    }

    /// <summary>For when the desktop, and not the world, has made the change.</summary>
    public void ReportFullScreen(bool isOn) => display.IsFullScreen = isFullScreen = isOn;

    public void Present()
    {
        if (!isShown) isShown = SDL_ShowWindow(window);
        if (vSyncCount != display.VSyncCount) SDL_GL_SetSwapInterval(Math.Sign(Math.Max(display.VSyncCount, 0)));
        if (isFullScreen != display.IsFullScreen) SDL_SetWindowFullscreen(window, display.IsFullScreen);
        if (sleepTimeout != display.SleepTimeout) KeepAwake(display.SleepTimeout == Display.NeverSleep);
        (vSyncCount, isFullScreen, sleepTimeout) = (display.VSyncCount, display.IsFullScreen, display.SleepTimeout);

        SDL_GL_SwapWindow(window);
    }

    public void SetIcon(Texture2D icon)
    {
        fixed (Color32* pixels = icon.Pixels.ToArray())
        {
            int pitch = icon.Width * sizeof(Color32);
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, pitch);
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    static void KeepAwake(bool isWanted)
    {
        if (isWanted) SDL_DisableScreenSaver();
        else SDL_EnableScreenSaver();
    }

    Vector2 FitToDesktop(Vector2 size)
    {
        var desktop = SDL_GetDisplayForWindow(window);
        if (SDL_GetDisplayContentScale(desktop) is > 0 and float scale) size *= scale;

        SDL_Rect free;
        if (!SDL_GetDisplayUsableBounds(desktop, &free)) return size;

        var room = new Vector2(free.w, free.h) * LargestShare / size;
        return size * MathF.Min(1, MathF.Min(room.X, room.Y));
    }
}
