namespace Kestrune.Engine;

/// <summary>A rectangle whose minimum corner is (X, Y).</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect FromEdges(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>Clockwise: 0 is the bottom left, 1 the top left, 2 the top right and 3 the bottom right.</summary>
    public readonly Vector2 Corner(int index) => new(index < 2 ? X : XMax, index is 1 or 2 ? YMax : Y);

    /// <summary>The minimum edges belong to the rectangle and the maximum edges do not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public override readonly string ToString() =>
        FormattableString.Invariant($"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})");
}
