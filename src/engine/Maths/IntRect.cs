namespace Kestrune.Engine;

/// <summary>A block of whole pixels or cells. <see cref="XMax"/> and <see cref="YMax"/> lie just outside it.</summary>
public record struct IntRect(int X, int Y, int Width, int Height)
{
    public readonly int XMax => X + Width;
    public readonly int YMax => Y + Height;
    public readonly bool IsEmpty => Width <= 0 || Height <= 0;

    public static IntRect FromEdges(int xMin, int yMin, int xMax, int yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>The smallest block that holds both; an empty block adds nothing.</summary>
    public readonly IntRect Including(IntRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return FromEdges(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));
    }

    public override readonly string ToString() => FormattableString.Invariant($"(x:{X}, y:{Y}, width:{Width}, height:{Height})");
}
