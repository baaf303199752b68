/*
 * Wraps a framebuffer handle that comes from one of three factories: the window's, one with colour
 * and depth, or one with depth alone. Renderbuffers made here are deleted and counted here, while
 * attached textures stay with whoever made them. Both copy methods go through one blit, which
 * changes the read and draw bindings.
 */
namespace Kestrune.Desktop;

/// <summary>An OpenGL framebuffer and the renderbuffers that it owns.</summary>
sealed class Framebuffer : IDisposable
{
    readonly GL gl;
    readonly uint handle;
    readonly List<uint> renderbuffers = [];
    readonly GpuStorage memory = new();

    Framebuffer(GL gl, uint handle, int samples) => (this.gl, this.handle, Samples) = (gl, handle, samples);

    public int Samples { get; }

    /// <summary>
    /// Handle 0 is OpenGL's default framebuffer, and deleting 0 is silently ignored, so Dispose
    /// does it no harm.
    /// </summary>
    public static Framebuffer OfWindow(GL gl) => new(gl, 0, 1);

    /// <summary>
    /// Colour and depth, cleared. It may be made in the middle of a pass, so it leaves the bound framebuffer bound.
    /// </summary>
    /// <param name="color">Takes the colour; null for a renderbuffer.</param>
    public static Framebuffer Create(GL gl, Int2 size, int samples, GlTexture? color)
    {
        uint previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        var framebuffer = new Framebuffer(gl, gl.GenFramebuffer(), samples);
        framebuffer.Bind();
        if (color is null) framebuffer.AddRenderbuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, size);
        else framebuffer.Attach(FramebufferAttachment.ColorAttachment0, color);
        framebuffer.AddRenderbuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, size);

        // New storage has undefined content, so it is cleared while this framebuffer is still
        // bound.
        framebuffer.Wipe();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        return framebuffer;
    }

    /// <summary>
    /// Unlike Create, this leaves the new framebuffer bound.
    /// </summary>
    public static Framebuffer DepthOnly(GL gl, GlTexture depth)
    {
        var framebuffer = new Framebuffer(gl, gl.GenFramebuffer(), 1);
        framebuffer.Bind();
        framebuffer.Attach(FramebufferAttachment.DepthAttachment, depth);
        // With no colour attachment, OpenGL 3.3 calls the framebuffer incomplete unless its draw
        // and read buffers are both none.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return framebuffer;
    }

    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, handle);

    /// <summary>Copies a block of colour, unscaled.</summary>
    public void CopyTo(Framebuffer destination, IntRect block, Int2 corner) => Copy(handle, destination.handle, block, corner);

    /// <summary>Copies a block of the bound framebuffer, which stays bound, to this one's bottom left.</summary>
    public void CopyFromBound(IntRect block)
    {
        uint bound = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        Copy(bound, handle, block, default);
        // Copy left two different framebuffers bound for reading and drawing; this puts the one
        // that was drawn to back on both.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, bound);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(handle);
        foreach (uint renderbuffer in renderbuffers) gl.DeleteRenderbuffer(renderbuffer);
        memory.Size = 0;
    }

    /// <summary>
    /// Leaves source bound for reading and destination for drawing, so a caller that goes on
    /// drawing must bind again. A multisampled source is resolved by the blit into a destination of
    /// one sample, which OpenGL allows only for blocks of equal size, as they are here.
    /// </summary>
    void Copy(uint source, uint destination, IntRect block, Int2 corner)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        gl.BlitFramebuffer(block.X, block.Y, block.XMax, block.YMax,
            corner.X, corner.Y, corner.X + block.Width, corner.Y + block.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    // The depth mask holds for clearing too, and is whatever the last draw call left.
    void Wipe()
    {
        bool writesDepth = gl.GetBoolean(GetPName.DepthWritemask);
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.DepthMask(writesDepth);
    }

    void Attach(FramebufferAttachment attachment, GlTexture texture) =>
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture.Handle, 0);

    void AddRenderbuffer(FramebufferAttachment attachment, InternalFormat format, Int2 size)
    {
        uint renderbuffer = gl.GenRenderbuffer();
        renderbuffers.Add(renderbuffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        // A count of 0 asks for ordinary storage, so 1 becomes 0 while 4 stays 4.
        uint samples = Samples > 1 ? (uint)Samples : 0;
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.X, (uint)size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, renderbuffer);
        // Adds up over the attachments: 800 by 600 at 4 samples is 7,680,000 bytes for colour and
        // as much again for depth.
        memory.Size += GpuStorage.SizeOf(size, Samples);
    }
}
