namespace Kestrune.Common;

/// <summary>A place's mask stretched over the pixels of a picture that the place covers.</summary>
readonly struct CutStencil
{
    public const int FullCut = 255;

    readonly byte[] mask;
    readonly Int2 maskSize;

    /// <summary>What the mask is stretched over. It may reach off the picture.</summary>
    readonly IntRect covered;

    public CutStencil(GridPainterPlace place, Int2 pictureSize)
    {
        (mask, maskSize) = (place.MaskPixels ?? [], place.MaskPixelSize);
        covered = GridMaths.Covering(place.UVRect.Min * pictureSize, place.UVRect.Max * pictureSize);
        Block = mask is [] || maskSize.IsEmpty ? default : covered.Within(pictureSize);
    }

    /// <summary>The pixels of the picture that a cut can change.</summary>
    public IntRect Block { get; }

    /// <summary>How much of a layer the cut takes from a pixel of the block, 0..255.</summary>
    public int this[int x, int y] =>
        mask[maskSize.X * (x - covered.X) / covered.Width + maskSize.X * (maskSize.Y * (y - covered.Y) / covered.Height)];
}
