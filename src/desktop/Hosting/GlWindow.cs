using SDL;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>An SDL window with an OpenGL 3.3 context, which is current on the thread that made it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "basic render"];

    readonly SDL_GLContextState* context;

    GlWindow(string title, bool isHidden)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // macOS has no other kind, and with it every driver refuses what macOS would.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        // It starts hidden and small, and is shown once it has its size.
        Handle = SDL_CreateWindow(title, 1, 1, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null) throw Fail($"{title} needs OpenGL 3.3, which the graphics driver does not offer");

        IsHidden = isHidden;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Shaders = new(Gl);
        RendererName = Gl.GetStringS(StringName.Renderer);
    }

    public ShaderLibrary Shaders { get; }

    public string RendererName { get; }

    /// <summary>The processor does the drawing.</summary>
    public bool IsSoftware => SoftwareRenderers.Any(name => RendererName.Contains(name, StringComparison.OrdinalIgnoreCase));

    internal bool IsHidden { get; }

    internal GL Gl { get; }

    internal SDL_Window* Handle { get; }

    /// <summary>A context that needs no display.</summary>
    public static GlWindow Offscreen()
    {
        // Elsewhere there is always a desktop, and only its own driver has OpenGL.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);

        // SDL would turn an interrupt into an event, which nobody reads here.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) throw Fail("Offscreen drawing is not available");
        return new("Offscreen drawing", isHidden: true);
    }

    internal static GlWindow OnDisplay(string title)
    {
        // With no display SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_ClearError();
            throw Fail($"{title} needs a display to open its window on, and found none");
        }
        return new(title, isHidden: false);
    }

    /// <summary>Takes the context to the calling thread; the thread that had it must have let go.</summary>
    public void MakeCurrent()
    {
        if (!SDL_GL_MakeCurrent(Handle, context))
            throw new InvalidOperationException($"The context is not free: {SDL_GetError()}");
    }

    public void ReleaseCurrent() => SDL_GL_MakeCurrent(Handle, null);

    /// <summary>The first error that OpenGL has met since the last call, or null.</summary>
    public string? TakeError() => Gl.GetError() is not GLEnum.NoError and var error ? error.ToString() : null;

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static HostException Fail(string problem)
    {
        string? reason = SDL_GetError()?.ReplaceLineEndings(" ").TrimEnd('.');
        SDL_Quit();
        return new(string.IsNullOrEmpty(reason) ? $"{problem}." : $"{problem} ({reason}).");
    }
}
