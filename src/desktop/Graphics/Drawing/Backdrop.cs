namespace Kestrune.Desktop;

/// <summary>A copy of what has been drawn so far, for the shaders that rework what is behind them.</summary>
sealed class Backdrop(GL gl) : IDisposable
{
    GlTexture? texture;
    Framebuffer? framebuffer;
    Int2 size;

    /// <summary>Copies a block of the bound framebuffer to the bottom left of the texture, and binds that for shaders.</summary>
    public void Capture(IntRect viewport)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + ShaderProgram.BackdropUnit);

        // It only ever grows, or cameras of different sizes would each make a new one in every frame.
        var needed = new Int2(Math.Max(size.X, viewport.Width), Math.Max(size.Y, viewport.Height));
        if (needed != size) Allocate(needed);

        framebuffer?.CopyFromBound(viewport);
        texture?.Bind();
    }

    public void Dispose()
    {
        framebuffer?.Dispose();
        texture?.Dispose();
    }

    void Allocate(Int2 newSize)
    {
        Dispose();
        size = newSize;
        texture = new(gl);
        texture.Allocate(size);
        texture.SetSampling(GLEnum.ClampToEdge, GLEnum.Linear, GLEnum.Linear);
        framebuffer = Framebuffer.Create(gl, size, 1, texture);
    }
}
