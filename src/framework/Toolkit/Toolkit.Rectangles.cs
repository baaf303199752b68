namespace Kestrune.Common;

public static partial class Toolkit
{
    const float SmallestDirectionComponent = 0.001f;

    /// <summary>The smallest rectangle that holds both; an empty one adds nothing.</summary>
    public static Rect RectUnion(Rect r1, Rect r2)
    {
        if (IsEmpty(r1)) return r2;
        return IsEmpty(r2) ? r1 : RectBetween(Vector2.Min(r1.Min, r2.Min), Vector2.Max(r1.Max, r2.Max));
    }

    /// <summary>Despite its name, the intersection; the zero rectangle when that has no area.</summary>
    public static Rect RectSubtract(Rect r1, Rect r2)
    {
        var shared = RectBetween(Vector2.Max(r1.Min, r2.Min), Vector2.Min(r1.Max, r2.Max));
        return IsEmpty(shared) ? default : shared;
    }

    /// <summary>The share of the rectangle's area that lies inside the container, 0..1.</summary>
    public static float RectOverlapping(Rect rect, Rect containerRect) =>
        RectOverlapping(rect, containerRect, Vector2.Zero, SmallestDirectionComponent);

    /// <summary>The same share, but what sticks out on a side that the direction points away from counts as inside.</summary>
    public static float RectOverlapping(Rect rect, Rect containerRect, Vector2 dir, float dirCompMin)
    {
        if (IsEmpty(rect) || IsEmpty(containerRect)) return 0;

        var inside = Rect.FromEdges(
            dir.X <= dirCompMin ? MathF.Max(rect.X, containerRect.X) : rect.X,
            dir.Y <= dirCompMin ? MathF.Max(rect.Y, containerRect.Y) : rect.Y,
            dir.X >= -dirCompMin ? MathF.Min(rect.XMax, containerRect.XMax) : rect.XMax,
            dir.Y >= -dirCompMin ? MathF.Min(rect.YMax, containerRect.YMax) : rect.YMax);
        return IsEmpty(inside) ? 0 : inside.Width / rect.Width * (inside.Height / rect.Height);
    }

    /// <summary>
    /// The gap between a circle and a rectangle in radii, negative when they overlap. For a point it is in units.
    /// </summary>
    public static float CircleDistanceToRect(Rect rect, Vector2 circlePos, float circleRadius)
    {
        if (IsEmpty(rect)) return 0;

        var gap = Vector2.Max(rect.Min - circlePos, circlePos - rect.Max);
        float distance = gap is { X: >= 0, Y: >= 0 } ? gap.Length() : MathF.Max(gap.X, gap.Y);
        return circleRadius > 0 ? (distance - circleRadius) / circleRadius : distance;
    }

    /// <summary>Reads "side" or "width,height" as a rectangle around the origin, or "x,y,width,height".</summary>
    public static bool TryParse(string? text, out Rect rect)
    {
        float[]? numbers = ParseToArray<float>(text, isLengthValue: false, isCommaSeperator: true);
        rect = numbers switch
        {
            [var x, var y, var width, var height, ..] => new(x, y, width, height),
            [var width, var height, ..] => new(-width / 2, -height / 2, width, height),
            [var side] => new(-side / 2, -side / 2, side, side),
            _ => default,
        };
        return numbers is { Length: > 0 };
    }

    static bool IsEmpty(Rect rect) => rect.Width <= 0 || rect.Height <= 0;

    static Rect RectBetween(Vector2 min, Vector2 max) => new(min, max - min);
}
