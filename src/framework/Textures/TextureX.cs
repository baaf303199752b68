using Kestrune.Common;

namespace Kestrune.Visuals;

/// <summary>Makes, decodes, resizes, measures and draws into textures and bitmaps.</summary>
public static partial class TextureX
{
    /// <summary>The side of a texture that waits for a file, and keeps this size if the file is broken.</summary>
    const int PlaceholderSize = 2;

    public static Texture2D CreateTexture2D(
        int width, int height, bool hasAlpha, bool isMipMap = false, bool IsLinearColorSpace = false) =>
        new(width, height, hasAlpha, isMipMap, IsLinearColorSpace);

    public static Texture2D CreateWorkTexture2D(int width, int height, bool hasAlpha) => CreateTexture2D(width, height, hasAlpha);

    /// <summary>Always goes through the engine's loader, whatever <paramref name="useDecoder"/> says.</summary>
    public static Texture2D DecodeJPG(byte[]? jpgBytes, bool isMipMap, bool useDecoder, bool IsLinearColorSpace)
    {
        TryDecodeJPG(out var texture, jpgBytes, isMipMap, IsLinearColorSpace);
        return texture;
    }

    /// <summary>The bitmap with the file's size and pixels.</summary>
    /// <param name="useDecoder">Try the decoder first: unlike the engine's loader, it reuses the bitmap's array.</param>
    public static TextureXBitmap DecodeJPG(TextureXBitmap bitmap, byte[]? jpgBytes, bool useDecoder)
    {
        TryDecodeJPG(ref bitmap, jpgBytes, useDecoder);
        return bitmap;
    }

    /// <summary>False for a broken file, which gives a placeholder.</summary>
    public static bool TryDecodeJPG(out Texture2D texture, byte[]? jpgBytes, bool isMipMap, bool isLinearColorSpace)
    {
        texture = CreateTexture2D(PlaceholderSize, PlaceholderSize, hasAlpha: false, isMipMap, isLinearColorSpace);
        return texture.TryLoadImage(jpgBytes);
    }

    /// <summary>False for a broken file, which gives a placeholder.</summary>
    public static bool TryDecodeJPG(ref TextureXBitmap bitmap, byte[]? jpgBytes, bool useDecoder)
    {
        if (useDecoder)
        {
            var decoder = new JpegDecoder();
            decoder.SetOutput(bitmap.Pixels);
            if (decoder.Decode(jpgBytes) == DecodeResult.Success)
            {
                bitmap = new(decoder.Pixels, decoder.Width, decoder.Height, bitmap.HasAlpha);
                return true;
            }
        }

        bool isDecoded = TryDecodeJPG(out var work, jpgBytes, isMipMap: false, isLinearColorSpace: false);
        (bitmap.Width, bitmap.Height) = work.Size;
        bitmap.Pixels = work.TakePixels();
        Toolkit.DestroyObject(work, disableImmediate: false);
        return isDecoded;
    }

    public static void Fill(TextureXBitmap target, Color32 color)
    {
        if (!target.IsEmpty) target.Pixels.AsSpan().Fill(color);
    }

    static TextureXBitmap ToBitmap(Texture2D texture, bool hasAlpha) =>
        new(texture.Pixels.ToArray(), texture.Width, texture.Height, hasAlpha);

    static Texture2D ToTexture(TextureXBitmap bitmap, bool isMipMap)
    {
        var texture = CreateTexture2D(bitmap.Width, bitmap.Height, bitmap.HasAlpha, isMipMap);
        texture.SetPixels(bitmap.Pixels);
        texture.Apply();
        return texture;
    }

    static byte ToByte(long channel) => (byte)Math.Clamp(channel, 0, byte.MaxValue);
}
