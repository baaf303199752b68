namespace Kestrune.Engine;

/// <summary>A set of the 32 object layers; bit n stands for layer n.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask Nothing => default;

    public static LayerMask Everything => new(~0);

    public static LayerMask Of(int layer) => new(1 << layer);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
}
