namespace Kestrune.Engine;

public enum TextureWrap { Repeat, Clamp }

public enum TextureFilter { Smooth, Nearest }

/// <summary>A picture that materials can sample. Its rows run from the bottom, as texture coordinates do.</summary>
public abstract class Texture : Asset
{
    const int BytesPerPixel = 4;

    private protected Texture() => World.Enlist(this);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Int2 Size => new(Width, Height);

    public TextureWrap Wrap { get; set; }

    public TextureFilter Filter { get; set; }

    public Hiding Hiding { get; set; }

    /// <summary>In bytes.</summary>
    public virtual long MemorySize => (long)Width * Height * BytesPerPixel;

    private protected void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }
}

/// <summary>A texture that cameras draw into. Its pixels live with the graphics, which can read them back.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
    {
        SetSize(width, height);
        Wrap = TextureWrap.Clamp;
    }
}
