namespace Kestrune.Visuals;

public static partial class TextureX
{
    /// <summary>Raises each side to a power of two, and tells whether that changed anything.</summary>
    public static bool GetSizeOfEnlargedToPOT(out int potWidth, out int potHeight, int textureWidth, int textureHeight)
    {
        (potWidth, potHeight) = (textureWidth, textureHeight);
        if (textureWidth <= 0 || textureHeight <= 0) return false;

        potWidth = (int)BitOperations.RoundUpToPowerOf2((uint)textureWidth);
        potHeight = (int)BitOperations.RoundUpToPowerOf2((uint)textureHeight);
        return potWidth != textureWidth || potHeight != textureHeight;
    }

    /// <summary>
    /// The largest size of the same shape that fits into half of the enlarged power-of-two box. False when the sides are powers
    /// of two already, or one of them cannot be halved.
    /// </summary>
    public static bool GetSizeOfScaleDownToPOT(out int scaledWidth, out int scaledHeight, int textureWidth, int textureHeight)
    {
        (scaledWidth, scaledHeight) = (textureWidth, textureHeight);
        if (textureWidth == 1 || textureHeight == 1) return false;
        if (!GetSizeOfEnlargedToPOT(out int potWidth, out int potHeight, textureWidth, textureHeight)) return false;

        int boxWidth = potWidth / 2;
        int boxHeight = potHeight / 2;
        (scaledWidth, scaledHeight) = boxWidth * 100L / textureWidth < boxHeight * 100L / textureHeight
            ? (boxWidth, ShortOf(boxHeight, (long)textureHeight * boxWidth / textureWidth))
            : (ShortOf(boxWidth, (long)textureWidth * boxHeight / textureHeight), boxHeight);
        return true;

        static int ShortOf(int box, long side) => (int)Math.Max(Math.Min(side, box - 1), 1);
    }

    /// <summary>
    /// The source at the bottom left of a power-of-two bitmap, its edges repeated over the rest; the source itself when it needs
    /// no enlarging. The target's array is reused when it is long enough.
    /// </summary>
    public static TextureXBitmap EnlargeToPOT(TextureXBitmap target, TextureXBitmap source)
    {
        if (source.IsEmpty || !GetSizeOfEnlargedToPOT(out int width, out int height, source.Width, source.Height)) return source;

        target = new(target.Pixels?.Length >= width * height ? target.Pixels : null, width, height, source.HasAlpha);

        // From the top, so that the target may share the source's array.
        for (int y = source.Height - 1; y >= 0; y--) source.Row(y).CopyTo(target.Row(y));
        target.RepeatEdgesOf(source.Width, source.Height);
        return target;
    }

    /// <summary>
    /// Shrinks the source into the next smaller power-of-two bitmap; the outputs are the size of the used block.
    /// </summary>
    public static TextureXBitmap ScaleDownToPOT(
        TextureXBitmap target, out int textureOriginalWidth, out int textureOriginalHeight, TextureXBitmap source)
    {
        (textureOriginalWidth, textureOriginalHeight) = (source.Width, source.Height);
        if (source.IsEmpty || !GetSizeOfScaleDownToPOT(out int width, out int height, source.Width, source.Height)) return source;

        (textureOriginalWidth, textureOriginalHeight) = (width, height);
        GetSizeOfEnlargedToPOT(out int potWidth, out int potHeight, width, height);
        return EnlargeToPOT(target, ScalePixels(new(potWidth, potHeight, source.HasAlpha), width, height, source, expRatio: 0));
    }
}
