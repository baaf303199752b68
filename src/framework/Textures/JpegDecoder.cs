namespace Kestrune.Visuals;

/// <summary>Decodes JPEG files straight into a pixel array that the caller can reuse: opaque, and from the bottom row.</summary>
public sealed class JpegDecoder
{
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The output array: the one that was given when it is long enough, else a new one.</summary>
    public Color32[]? Pixels { get; private set; }

    public void Reset() => (Width, Height, Pixels) = (0, 0, null);

    public void SetOutput(Color32[]? pixels) => Pixels = pixels;

    public DecodeResult Decode(ReadOnlySpan<byte> jpgBytes)
    {
        if (ImageCodec.FormatOf(jpgBytes) != ImageFormat.Jpeg) return DecodeResult.UnknownFormat;

        var result = ImageCodec.Decode(jpgBytes, out var image, Pixels);
        if (result == DecodeResult.Success) (Width, Height, Pixels) = (image.Width, image.Height, image.Pixels);
        return result;
    }
}
