namespace Kestrune.Engine;

/// <summary>A pair of integers: a size in pixels, a cell of a grid.</summary>
public record struct Int2(int X, int Y)
{
    public static implicit operator Vector2(Int2 pair) => new(pair.X, pair.Y);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
