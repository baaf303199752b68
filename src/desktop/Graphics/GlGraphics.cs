using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>
/// The OpenGL 3.3 renderer. Its screen is the window's, or a framebuffer of the display's size if the window is hidden.
/// </summary>
public sealed class GlGraphics : IGraphics, IDisposable
{
    readonly GlWindow window;
    readonly Display display;
    readonly GpuMirrors mirrors;
    readonly Painter painter;
    readonly CameraDrawer cameraDrawer;
    readonly OverlayDrawer overlayDrawer;
    readonly ImageEffects effects;
    readonly List<(float Order, int Id, Camera Camera)> cameras = [];
    readonly Mesh unitQuad = Shapes.Quad(Rect.Unit, Rect.Unit);
    readonly Material copyMaterial = new(Shader.Sprite);
    Surface? screen;
    RenderTexture? screenStandIn;

    public GlGraphics(GlWindow window, Display display)
    {
        (this.window, this.display) = (window, display);
        mirrors = new(window.Gl);
        painter = new(window.Gl, mirrors);
        cameraDrawer = new(window.Gl, window.Shaders, painter);
        overlayDrawer = new(window.Shaders, painter);
        effects = new(mirrors);
    }

    /// <summary>The bytes that the program's textures, meshes and surfaces take on the GPU, without the window's own.</summary>
    public static long MemorySize => GpuStorage.Total;

    /// <summary>How many textures and render textures the GPU holds.</summary>
    public int LiveTextures => mirrors.TextureCount;

    /// <summary>How many vertex and index buffers the GPU holds.</summary>
    public int LiveBuffers => mirrors.BufferCount;

    /// <summary>How many draw calls were left after culling, for the camera that was drawn last.</summary>
    public int CallsInView => cameraDrawer.CallsInView;

    public void DrawFrame(World world)
    {
        mirrors.Sweep();
        foreach (var camera in world.Running<Camera>()) cameras.Add((camera.Order, camera.Id, camera));
        CollectionsMarshal.AsSpan(cameras).Sort();

        if (!IsScreenWipedByCamera() && SurfaceOf(null) is { } bare)
        {
            // Where the cameras will draw, because depth is not copied between a surface's framebuffers.
            bare.BindForDrawing(cameras.Count > 0 ? cameraDrawer.SamplesFor(world.Quality.Current) : 1, keepsPicture: false);
            painter.Clear(bare.Whole, Color.Black);
        }

        foreach (var (_, _, camera) in cameras)
            world.Guard(camera, (graphics: this, camera), static s => s.graphics.DrawCamera(s.camera));
        cameras.Clear();
        if (SurfaceOf(null) is { } finished) overlayDrawer.Draw(world, finished);
    }

    public void DrawFrame(World world, RenderTexture destination)
    {
        screenStandIn = destination;
        try
        {
            DrawFrame(world);
        }
        finally
        {
            screenStandIn = null;
        }
    }

    public void DrawCamera(Camera camera)
    {
        var area = screenStandIn is { Size: var size } && !camera.Target.IsAlive()
            ? new(camera.Viewport.Min * size, camera.Viewport.Size * size)
            : camera.PixelRect;
        var viewport = IntRect.FromEdges(
            Maths.RoundToInt(area.X), Maths.RoundToInt(area.Y), Maths.RoundToInt(area.XMax), Maths.RoundToInt(area.YMax));
        if (viewport.IsEmpty || SurfaceOf(camera.Target.IfAlive()) is not { } target) return;

        cameraDrawer.Draw(camera, target, viewport);
        effects.Apply(camera, target, viewport);

        // A texture may be sampled at any time from now on; the screen can wait for the cameras still to come.
        if (target != screen) target.Resolve();
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material = null, bool blends = false)
    {
        if (SurfaceOf(destination) is not { } target) return;

        var call = new DrawCall(unitQuad, material ?? copyMaterial, Matrix4x4.Identity) { MainTexture = source };
        target.BindForDrawing(keepsPicture: blends);
        painter.Begin(blends ? Pass.Overlay : Pass.Fill, target.Whole, View.Flat(Vector2.One));
        painter.Draw(call, window.Shaders.ProgramFor(call, ShaderVariant.Plain));
    }

    public void ReadPixels(RenderTexture? source, IntRect block, Span<Color32> pixels)
    {
        if (block.IsEmpty) return;

        // What lies outside the surface reads as clear.
        pixels = pixels[..checked(block.Width * block.Height)];
        pixels.Clear();
        SurfaceOf(source)?.Read(block, pixels);
        PremultipliedAlpha.Undo(pixels);
    }

    /// <summary>Waits until everything asked for so far has been drawn.</summary>
    public void Finish() => window.Gl.Finish();

    public void Dispose()
    {
        screen?.Dispose();
        cameraDrawer.Dispose();
        painter.Dispose();
        mirrors.Dispose();
    }

    bool IsScreenWipedByCamera()
    {
        foreach (var (_, _, camera) in cameras)
        {
            if (!camera.Target.IsAlive() && camera.ClearMode == ClearMode.Color && camera.Viewport == Rect.Unit) return true;
        }
        return false;
    }

    /// <summary>Null for a screen of no size.</summary>
    Surface? SurfaceOf(RenderTexture? texture)
    {
        texture ??= screenStandIn;
        if (texture is not null) return mirrors.SurfaceOf(texture);
        if (display.Width <= 0 || display.Height <= 0) return null;
        if (screen?.Size == display.Size) return screen;

        screen?.Dispose();
        return screen = window.IsHidden ? Surface.Offscreen(window.Gl, display.Size) : Surface.OfWindow(window.Gl, display.Size);
    }
}
