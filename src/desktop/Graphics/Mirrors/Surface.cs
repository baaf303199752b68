namespace Kestrune.Desktop;

/// <summary>
/// The screen or a render texture, as something to draw on. Its picture is in a plain framebuffer or in a multisampled twin,
/// and is copied from one to the other only when it is wanted there.
/// </summary>
sealed class Surface : IDisposable
{
    /// <summary>Colour and depth.</summary>
    const int BytesPerPixel = 8;

    readonly GL gl;
    readonly GlTexture? color;
    readonly Framebuffer plain;
    Framebuffer? multisampled;
    Framebuffer latest;

    Surface(GL gl, Int2 size, Framebuffer plain, GlTexture? color)
    {
        (this.gl, this.color, this.plain, latest, Size) = (gl, color, plain, plain, size);

        // A dropped render texture is a few bytes to the collector, which would be in no hurry to find it.
        GC.AddMemoryPressure(ByteCount);
    }

    public Int2 Size { get; }

    public IntRect Whole => new(0, 0, Size.X, Size.Y);

    long ByteCount => (long)Size.X * Size.Y * BytesPerPixel;

    public static Surface OfWindow(GL gl, Int2 size) => new(gl, size, Framebuffer.OfWindow(gl), null);

    public static Surface Offscreen(GL gl, Int2 size)
    {
        var color = new GlTexture(gl);
        color.Allocate(size);
        return new(gl, size, Framebuffer.Create(gl, size, 1, color), color);
    }

    /// <param name="keepsPicture">False when every pixel is about to be replaced.</param>
    public void BindForDrawing(int samples = 1, bool keepsPicture = true)
    {
        if (samples > 1 && multisampled?.Samples != samples)
        {
            Resolve();
            multisampled?.Dispose();
            multisampled = Framebuffer.Create(gl, Size, samples, null);
        }

        var wanted = samples > 1 ? multisampled! : plain;
        if (keepsPicture && latest != wanted) latest.CopyTo(wanted, Whole, default);
        latest = wanted;
        wanted.Bind();
    }

    /// <summary>Brings the picture into the plain framebuffer, where it can be shown, sampled and read.</summary>
    public void Resolve() => BindForDrawing();

    public void BindAsTexture(Texture asset) => color!.Bind(asset);

    public void CopyTo(Surface destination, IntRect block, Int2 corner)
    {
        Resolve();
        destination.Resolve();
        plain.CopyTo(destination.plain, block, corner);
    }

    public void Read(IntRect block, Span<Color32> pixels)
    {
        Resolve();
        gl.ReadPixels(block.X, block.Y, (uint)block.Width, (uint)block.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        multisampled?.Dispose();
        plain.Dispose();
        color?.Dispose();
        GC.RemoveMemoryPressure(ByteCount);
    }
}
