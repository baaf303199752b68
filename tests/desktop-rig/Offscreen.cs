namespace Kestrune.Testing;

/// <summary>Gives any world the real renderer, with no window. Make it, step the world and dispose of it on one thread.</summary>
public sealed class Offscreen : IGraphics, IDisposable
{
    // One context for the whole process, so that each shader is compiled once.
    static readonly Lazy<GlWindow> Context = new(GlWindow.Offscreen);

    readonly World world;

    public Offscreen(World world)
    {
        this.world = world;
        Context.Value.MakeCurrent();
        Graphics = new(Context.Value, world.Display);
        world.Graphics = this;
    }

    public GlGraphics Graphics { get; }

    public ShaderLibrary Shaders => Context.Value.Shaders;

    /// <summary>Off, only the frames that are captured are drawn, and the others cost what they do in a headless world.</summary>
    public bool DrawsEveryFrame { get; set; } = true;

    /// <summary>For long runs: one frame in so many is drawn even while <see cref="DrawsEveryFrame"/> is off.</summary>
    public int? DrawingInterval { get; set; }

    /// <summary>Draws the world as it is now, without stepping it.</summary>
    public Screenshot Capture()
    {
        Graphics.DrawFrame(world);
        return Read(null);
    }

    /// <summary>What was last drawn into a texture, or on the screen for null.</summary>
    public Screenshot Read(RenderTexture? source)
    {
        var size = source?.Size ?? world.Display.Size;
        var pixels = new Color32[size.X * size.Y];
        Graphics.ReadPixels(source, new(0, 0, size.X, size.Y), pixels);
        return new(size, pixels);
    }

    public void Dispose()
    {
        Graphics.Dispose();
        string? error = Context.Value.TakeError();
        Context.Value.ReleaseCurrent();
        if (error is not null) Log.Error($"OpenGL reported {error}.");
    }

    void IGraphics.DrawFrame(World stepped)
    {
        if (DrawsEveryFrame || stepped.Time.Frame % DrawingInterval == 0) Graphics.DrawFrame(stepped);
    }

    void IGraphics.DrawFrame(World stepped, RenderTexture destination) => Graphics.DrawFrame(stepped, destination);

    void IGraphics.DrawCamera(Camera camera) => Graphics.DrawCamera(camera);

    void IGraphics.Blit(Texture source, RenderTexture? destination, Material? material, bool blends) =>
        Graphics.Blit(source, destination, material, blends);

    void IGraphics.ReadPixels(RenderTexture? source, IntRect block, Span<Color32> pixels) =>
        Graphics.ReadPixels(source, block, pixels);
}
