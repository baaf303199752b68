namespace Kestrune.Engine;

/// <summary>
/// How a label's y axis lies on the screen's rows of pixels. Small text is only crisp when its baseline and the tops of its
/// small letters fall between rows. The default value knows of no rows and leaves everything as it is.
/// </summary>
readonly record struct PixelRows(float PixelsPerUnit, float Offset)
{
    /// <summary>Pixels to the em. Larger text does not need the help, and moves more smoothly without it.</summary>
    const float LargestFittedSize = 24;

    const float SmallestFittedSize = 8;

    public static PixelRows For(in Matrix4x4 localToScreen, float fontSize)
    {
        bool isUpright = localToScreen is { M12: 0, M21: 0, M22: > 0 };
        bool isSmall = fontSize * localToScreen.M22 is >= SmallestFittedSize and <= LargestFittedSize;
        return isUpright && isSmall ? new(localToScreen.M22, Maths.Wrap(localToScreen.M42, 1)) : default;
    }

    public float Snap(float y) => PixelsPerUnit == 0 ? y : (MathF.Round(y * PixelsPerUnit + Offset) - Offset) / PixelsPerUnit;

    public float SnapToRowMiddle(float y) => (this with { Offset = Offset + 0.5f }).Snap(y);

    /// <summary>The factor that makes a height a whole number of pixels.</summary>
    public float StretchFor(float height) => height * PixelsPerUnit is >= 1 and var pixels ? MathF.Round(pixels) / pixels : 1;
}
