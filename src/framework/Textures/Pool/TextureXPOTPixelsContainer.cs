namespace Kestrune.Visuals;

/// <summary>One pixel buffer of <see cref="TextureXPOTPixels"/>. Both of its sides are powers of two.</summary>
public class TextureXPOTPixelsContainer(int sizeID, int width, int height)
{
    public readonly int SizeID = sizeID;
    public readonly int Width = width;
    public readonly int Height = height;
    public readonly Color32[] Pixels = new Color32[checked(width * height)];

    public override string ToString() =>
        FormattableString.Invariant($"ID:{SizeID}; size:{Width}x{Height}, array:{Pixels.Length}");
}
