namespace Kestrune.Visuals;

/// <summary>Gives an opaque picture the alpha that was stored beside it.</summary>
static class AlphaChannel
{
    const byte Clear = 0, Opaque = 255;

    /// <summary>
    /// Reads one byte for each pixel, from the bottom row. A clear or an opaque one is followed by the number of further pixels
    /// like it. Reading ends with the stream or with the pixels, whichever is first.
    /// </summary>
    public static void ApplyStream(TextureXBitmap picture, ReadOnlySpan<byte> stream)
    {
        var pixels = picture.Pixels.AsSpan(0, picture.Width * picture.Height);
        for (int i = 0; i < stream.Length && !pixels.IsEmpty; i++)
        {
            byte alpha = stream[i];
            int further = alpha is Clear or Opaque && i + 1 < stream.Length ? stream[++i] : 0;

            var run = pixels[..Math.Min(1 + further, pixels.Length)];
            foreach (ref var pixel in run) pixel.A = alpha;
            pixels = pixels[run.Length..];
        }
    }

    /// <summary>Takes the alpha from the mask's red, as far as the two overlap from the bottom left.</summary>
    public static void ApplyMask(TextureXBitmap picture, TextureXBitmap mask)
    {
        int width = Math.Min(picture.Width, mask.Width);
        for (int y = 0; y < Math.Min(picture.Height, mask.Height); y++)
        {
            var pixels = picture.Pixels.AsSpan(y * picture.Width, width);
            var alphas = mask.Pixels.AsSpan(y * mask.Width, width);
            for (int x = 0; x < width; x++)
            {
                if (alphas[x].R != Opaque) pixels[x].A = alphas[x].R;
            }
        }
    }
}
