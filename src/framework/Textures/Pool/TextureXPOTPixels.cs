using Kestrune.Common;

namespace Kestrune.Visuals;

/// <summary>A pool of power-of-two pixel buffers. It keeps every buffer it has made, and clears none.</summary>
public class TextureXPOTPixels
{
    const int SizeIDsPerRow = 10000;

    static TextureXPOTPixels? mCurrent;

    readonly Dictionary<int, StackList<TextureXPOTPixelsContainer>> mFreePixelsBySize = [];
    readonly Dictionary<int, List<TextureXPOTPixelsContainer>> mUsedPixelsBySize = [];

    public static TextureXPOTPixels Current => mCurrent ??= new();

    /// <summary>The mip level that stands for a texture at the platform's quality.</summary>
    static int QualityLevel => Globals.PlatformQuality.QualityOnTexture switch
    {
        PlatformGlobalsQuality.QualityOnTextures.Half => 1,
        PlatformGlobalsQuality.QualityOnTextures.Quarter => 2,
        _ => 0,
    };

    public static int GetSizeID(int width, int height) => width + height * SizeIDsPerRow;

    /// <summary>A buffer of the enlarged size. Null for a size that needs no enlarging, or has no area.</summary>
    public TextureXPOTPixelsContainer? NewPixels(int width, int height)
    {
        if (!TextureX.GetSizeOfEnlargedToPOT(out int potWidth, out int potHeight, width, height)) return null;

        int id = GetSizeID(potWidth, potHeight);
        if (!mFreePixelsBySize.ContainsKey(id)) (mFreePixelsBySize[id], mUsedPixelsBySize[id]) = ([], []);

        var container = mFreePixelsBySize[id].Pop() ?? new(id, potWidth, potHeight);
        mUsedPixelsBySize[id].Add(container);
        return container;
    }

    /// <summary>A buffer filled from the texture, read at the platform's quality as far as its mip levels go.</summary>
    public TextureXPOTPixelsContainer? NewPixels(Texture2D? texture, int width, int height)
    {
        if (!texture.IsAlive()) return null;

        var pixels = texture.ReadMipLevel(Math.Min(QualityLevel, texture.MipCount - 1), out var size);
        return NewPixels(pixels, width, height, size.X, size.Y);
    }

    /// <summary>
    /// A buffer with the source stretched over its bottom-left width × height and the edges repeated over the rest. A negative
    /// side of the source means the same as that of the result.
    /// </summary>
    public TextureXPOTPixelsContainer? NewPixels(
        Color32[]? sourcePixels, int width, int height, int sourceWidth = -1, int sourceHeight = -1)
    {
        var container = NewPixels(width, height);
        if (container is null || sourcePixels is null) return container;

        var source = new TextureXBitmap(
            sourcePixels, sourceWidth < 0 ? width : sourceWidth, sourceHeight < 0 ? height : sourceHeight, hasAlpha: true);
        if (!source.IsEmpty) Stretch(source, container, width, height);
        return container;
    }

    /// <exception cref="InvalidOperationException">The buffer is not one that this pool has handed out.</exception>
    public void DeletePixels(TextureXPOTPixelsContainer? container)
    {
        if (container is null) return;
        if (!mUsedPixelsBySize.TryGetValue(container.SizeID, out var used))
            throw new InvalidOperationException("No POT pixels is allocated here by this size! " + container);
        if (!used.Remove(container))
            throw new InvalidOperationException("POT pixels is already deleted or not created here! " + container);

        mFreePixelsBySize[container.SizeID].Push(container);
    }

    internal static void ForgetCurrent() => mCurrent = null;

    static void Stretch(TextureXBitmap source, TextureXPOTPixelsContainer container, int width, int height)
    {
        for (int y = 0; y < container.Height; y++)
        {
            var from = source.Row(Math.Min(y * source.Height / height, source.Height - 1));
            var to = container.Pixels.AsSpan(y * container.Width, container.Width);
            for (int x = 0; x < width; x++) to[x] = from[x * source.Width / width];
            to[width..].Fill(to[width - 1]);
        }
    }
}
