namespace Kestrune.Varnicle;

/// <summary>
/// A diagonal that sweeps an area from its top left corner to its bottom right while the brush scrubs along it. Points are
/// texture coordinates, and progress runs 0..1.
/// </summary>
public readonly record struct DiagonalReveal(Rect Area)
{
    const float SecondsPerUnit = 5;
    const float StrokesPerUnit = 6;

    /// <summary>The brush reaches the far corner at this progress.</summary>
    const float BrushArrival = 0.95f;

    /// <summary>The cut trails the brush by this share of the way.</summary>
    const float CutLag = 0.05f;

    /// <summary>Room on the left and at the top, so that the brush is under way before it meets the paint.</summary>
    const float RunUp = 0.1f;

    /// <summary>Points to the side that is not painted yet.</summary>
    public static Vector2 CutNormal => new(0.7f, -0.7f);

    /// <summary>In seconds.</summary>
    public float Duration => Way * SecondsPerUnit;

    /// <summary>How far each end of the diagonal travels.</summary>
    float Way => Area.Width + Area.Height;

    /// <summary>The reveal of the texels from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static DiagonalReveal Over(Int2 min, Int2 max, Int2 textureSize)
    {
        Vector2 low = (Vector2)min / textureSize, high = (Vector2)max / textureSize;
        return new(Rect.FromEdges(MathF.Max(low.X - RunUp, 0), low.Y, high.X, MathF.Min(high.Y + RunUp, 1)));
    }

    public Vector2 CutPoint(float progress) => PointOnDiagonal(Maths.Clamp01(progress / BrushArrival - CutLag), 0.5f);

    public Vector2 BrushPoint(float progress)
    {
        float swept = Maths.Clamp01(progress / BrushArrival);
        return PointOnDiagonal(swept, (MathF.Sin(MathF.Tau * swept * Way * StrokesPerUnit) + 1) / 2);
    }

    // The upper end runs along the top and down the right edge; the lower one down the left edge and along the bottom.
    Vector2 PointOnDiagonal(float swept, float fromUpperEnd)
    {
        float gone = swept * Way;
        var upper = new Vector2(MathF.Min(gone, Area.Width), -MathF.Max(gone - Area.Width, 0));
        var lower = new Vector2(MathF.Max(gone - Area.Height, 0), -MathF.Min(gone, Area.Height));
        return new Vector2(Area.X, Area.YMax) + DabroGame.Lerp(upper, lower, fromUpperEnd);
    }
}
