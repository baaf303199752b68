using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrune.Engine;

public enum ImageFormat { Png, Jpeg }

public enum DecodeResult { Success, UnknownFormat, TooLarge, Damaged }

/// <summary>A picture read from a file. Its pixel array may be longer than the picture needs.</summary>
public readonly record struct DecodedImage(Color32[] Pixels, int Width, int Height, bool HasAlpha);

/// <summary>Reads and writes PNG and JPEG files. Pixels run from the bottom row and have straight alpha.</summary>
public static class ImageCodec
{
    public const int DefaultJpegQuality = 90;

    const long MostPixels = 8192 * 8192;

    // Neither format can pack more pixels than this into a byte, so a header that claims more is refused before any allocation.
    const long MostPngPixelsPerByte = 8256;
    const long MostJpegPixelsPerByte = 1024;

    static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47];

    static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    /// <summary>The format that the first bytes announce; null for any other.</summary>
    public static ImageFormat? FormatOf(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith(PngSignature)) return ImageFormat.Png;
        return file.StartsWith(JpegSignature) ? ImageFormat.Jpeg : null;
    }

    /// <param name="buffer">Takes the pixels when it is long enough; a damaged file may leave it partly written.</param>
    public static DecodeResult Decode(ReadOnlySpan<byte> file, out DecodedImage image, Color32[]? buffer = null)
    {
        image = new([], 0, 0, false);
        if (FormatOf(file) is not { } format) return DecodeResult.UnknownFormat;

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null) return DecodeResult.Damaged;

        var header = codec.Info;
        long count = (long)header.Width * header.Height;
        long mostPerByte = format == ImageFormat.Png ? MostPngPixelsPerByte : MostJpegPixelsPerByte;
        if (count > MostPixels) return DecodeResult.TooLarge;
        if (count > file.Length * mostPerByte) return DecodeResult.Damaged;

        var pixels = buffer?.Length >= count ? buffer : GC.AllocateUninitializedArray<Color32>((int)count);
        if (!TryReadPixels(codec, Layout(header.Width, header.Height), pixels)) return DecodeResult.Damaged;

        FlipRows(pixels, header.Width, header.Height);
        image = new(pixels, header.Width, header.Height, !header.IsOpaque);
        return DecodeResult.Success;
    }

    public static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height) =>
        Encode(pixels, Layout(width, height), SKEncodedImageFormat.Png, quality: 100);

    /// <summary>Alpha is dropped. The quality runs from 0 to 100.</summary>
    public static byte[] EncodeJpeg(ReadOnlySpan<Color32> pixels, int width, int height, int quality = DefaultJpegQuality) =>
        Encode(pixels, Layout(width, height), SKEncodedImageFormat.Jpeg, Maths.Clamp(quality, 0, 100));

    // No colour space is named, so the stored bytes pass through unconverted: some pictures are masks and not colours.
    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    static bool TryReadPixels(SKCodec codec, SKImageInfo layout, Color32[] pixels)
    {
        using var pin = new PinnedGCHandle<Color32[]>(pixels);
        return codec.GetPixels(layout, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0)) == SKCodecResult.Success;
    }

    static byte[] Encode(ReadOnlySpan<Color32> pixels, SKImageInfo layout, SKEncodedImageFormat format, int quality)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(layout.Width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(layout.Height);

        var topDown = pixels[..checked(layout.Width * layout.Height)].ToArray();
        FlipRows(topDown, layout.Width, layout.Height);

        using var pin = new PinnedGCHandle<Color32[]>(topDown);
        using var pixmap = new SKPixmap(layout, Marshal.UnsafeAddrOfPinnedArrayElement(topDown, 0));
        using var file = pixmap.Encode(format, quality);
        return file?.ToArray() ?? throw new InvalidOperationException($"The picture is too large for a {format} file.");
    }

    static void FlipRows(Span<Color32> pixels, int width, int height)
    {
        var spare = new Color32[width];
        for (int low = 0, high = height - 1; low < high; low++, high--)
        {
            var lowRow = pixels.Slice(low * width, width);
            var highRow = pixels.Slice(high * width, width);
            lowRow.CopyTo(spare);
            highRow.CopyTo(lowRow);
            spare.CopyTo(highRow);
        }
    }
}
