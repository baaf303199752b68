namespace Kestrune.Common;

/// <summary>
/// The paint of one pixel: the layer on top, the one below it, and how far the first covers the second (0..255). A painter
/// keeps it as one integer, either directly, a byte for each, or as a depth in 1/256 of a layer.
/// </summary>
readonly record struct LayerStack(int Top, int Lower, int Blend)
{
    public const int FullBlend = 255;
    public const int LayerDepth = 256;

    public int Direct => Top << 16 | Lower << 8 | Blend;

    /// <summary>The depth of a directly encoded stack, whose two layers need not be neighbours.</summary>
    public int Depth => Lower * LayerDepth + (Top - Lower) * LayerDepth * Blend / FullBlend;

    public static LayerStack FromDirect(int value) => new(value >> 16 & 0xFF, value >> 8 & 0xFF, value & 0xFF);

    /// <summary>A whole number of layers reads as the last of them in full, not as nothing of the next.</summary>
    public static LayerStack FromDepth(int value)
    {
        var (top, blend) = Math.DivRem(value, LayerDepth);
        return top > 0 && blend == 0 ? new(top - 1, top - 2, FullBlend) : new(top, top - 1, blend);
    }

    /// <summary>The same paint without a top layer that covers nothing.</summary>
    public LayerStack WithoutEmptyTop() => Blend == 0 ? new(Lower, Math.Max(Lower - 1, 0), FullBlend) : this;

    /// <summary>What is left when a mask byte above 0 takes away everything over the revealed layer.</summary>
    public LayerStack Cut(int mask, int revealed)
    {
        if (mask < FullBlend) return new(Top, Math.Min(Lower, revealed), Math.Min(Blend, FullBlend - mask));

        int belowRevealed = Math.Max(revealed - 1, 0);
        return Blend == FullBlend || Lower < revealed
            ? new(Math.Min(Top, revealed), Math.Min(Lower, belowRevealed), Blend)
            : new(revealed, belowRevealed, FullBlend);
    }
}
