/*
 * Keeps a GPU texture in step with a Texture2D, sending pixels at the moment of binding. Bind
 * compares the size and version it last sent with the source's and, when either differs, passes
 * the changed block to Upload in bands, each staged in a pooled array. The texture has to stay
 * bound until Bind ends, because the uploads write to whichever texture is bound.
 */
using System.Buffers;

namespace Kestrune.Desktop;

/// <summary>A texture on the GPU. After the first time, only the block that was applied is sent.</summary>
sealed class TextureMirror(GL gl) : IDisposable
{
    /// <summary>Pixels are converted and sent in bands of about this many, which stay in the processor's cache.</summary>
    const int BandLength = 1 << 16;

    readonly GlTexture texture = new(gl);
    Int2 size;
    int version;

    public void Bind(Texture2D source)
    {
        texture.Bind(source);
        if (size == source.Size && version == source.Version) return;

        var block = source.TakeAppliedBlock();
        // New storage holds none of the earlier pixels, so the whole picture replaces the applied
        // block.
        if (size != source.Size)
        {
            texture.Allocate(source.Size);
            block = new(0, 0, source.Width, source.Height);
        }
        (size, version) = (source.Size, source.Version);
        if (block.IsEmpty) return;

        // A block 1024 wide goes in bands of 64 rows; one wider than 65536 still gets one row, so
        // the loop advances.
        int rowsInBand = Math.Max(BandLength / block.Width, 1);
        for (int y = block.Y; y < block.YMax; y += rowsInBand)
            Upload(source, block with { Y = y, Height = Math.Min(rowsInBand, block.YMax - y) });
        if (source.HasMipMaps) texture.GenerateMipMaps();
    }

    public void Dispose() => texture.Dispose();

    void Upload(Texture2D source, IntRect band)
    {
        var rented = ArrayPool<Color32>.Shared.Rent(band.Width * band.Height);
        var pixels = rented.AsSpan(0, band.Width * band.Height);
        for (int row = 0; row < band.Height; row++)
            source.Pixels.Slice(band.X + (band.Y + row) * source.Width, band.Width).CopyTo(pixels[(row * band.Width)..]);
        // Works on the staged copy, so the source's own pixels keep straight alpha.
        if (source.HasAlpha && !source.IsLinear) PremultipliedAlpha.Apply(pixels);

        gl.TexSubImage2D<Color32>(TextureTarget.Texture2D, 0, band.X, band.Y, (uint)band.Width, (uint)band.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        ArrayPool<Color32>.Shared.Return(rented);
    }
}
