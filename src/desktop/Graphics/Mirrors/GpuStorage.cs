namespace Kestrune.Desktop;

/// <summary>The memory of one OpenGL object. There is no portable way to ask what is in use, so each one keeps count.</summary>
sealed class GpuStorage
{
    /// <summary>Every colour and depth format that the renderer uses takes this much.</summary>
    const int BytesPerSample = 4;

    /// <summary>In bytes, over the whole program.</summary>
    public static long Total { get; private set; }

    /// <summary>In bytes. The owner sets it to 0 as it deletes the object.</summary>
    public long Size
    {
        get;
        set => (Total, field) = (Total - field + value, value);
    }

    public static long SizeOf(Int2 image, int samples = 1) => (long)image.X * image.Y * samples * BytesPerSample;
}
