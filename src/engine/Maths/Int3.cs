/*
 * Holds three integers, compared by value and printed alike in every culture.
 */
namespace Kestrune.Engine;

/// <summary>A triple of integers.</summary>
public record struct Int3(int X, int Y, int Z)
{
    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Z})");
}
