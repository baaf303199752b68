namespace Kestrune.Visuals;

// Reading the path at a parameter t, which is clamped to 0..1.
public partial class BezierMeshSprite
{
    const float LongestTangentStep = 0.1f;

    /// <summary>
    /// The segment at t + offset and the share of it that lies before. The offset stops at a break, and a boundary belongs to
    /// the earlier segment. False only for an empty path.
    /// </summary>
    public bool GetLineAt(out int lineIndex, out float tLine, float t, float offset)
    {
        var place = Locate(t) is { } start ? Walk(start, offset) : (Place?)null;
        (lineIndex, tLine) = (place?.Line.LineIndex ?? -1, place?.TLine ?? 0);
        return place is not null;
    }

    /// <summary>An index out of range means the last segment.</summary>
    public float GetTimeAt(int lineIndex, float tLine)
    {
        RefreshLinesOrder();
        return LineOrNull(IndexOrLast(lineIndex)) is { } line ? Maths.Lerp(line.T0, line.T1, tLine) : 0;
    }

    public Vector3 GetPointAt(float t, float offset) => Locate(t) is { } place ? Walk(place, offset).Point : Vector3.Zero;

    public Vector3 GetWorldPointAt(float t) => Transform.PointToWorld(GetPointAt(t, 0));

    /// <summary>A unit vector, or zero where the path has no direction.</summary>
    /// <param name="step">How far to look to each side. 0 or less means <see cref="TangentStep"/>.</param>
    public Vector3 GetTangentAt(float t, float step) => Locate(t) is { } place ? TangentAt(place, step) : Vector3.Zero;

    public Vector3 GetSizeAt(float t) => Locate(t) is { } place ? SizeAt(place) : Vector3.One;

    public Color GetColorAt(float t) => Locate(t) is { } place ? ColorAt(place) : Color.White;

    static Vector3 DirectionOfHandles(BezierPoint node) =>
        node.HNext.Normalized is var onwards && onwards != default ? onwards : (-node.HPrev).Normalized;

    Place? Locate(float t)
    {
        RefreshLinesOrder();
        t = Maths.Clamp01(t);
        foreach (var line in mLines)
        {
            if (line.T0 <= t && t <= line.T1) return new(line, t);
        }
        return mLines.Count > 0 ? new(mLines[^1], 1) : null;
    }

    Place Walk(Place from, float offset)
    {
        var line = from.Line;
        float t = Maths.Clamp01(from.T + offset);
        while (t < line.T0 && IsJoinedToPrevious(line.LineIndex)) line = mLines[line.LineIndex - 1];
        while (t > line.T1 && IsJoinedToNext(line.LineIndex)) line = mLines[line.LineIndex + 1];
        return new(line, Maths.Clamp(t, line.T0, line.T1));
    }

    Vector3 TangentAt(Place place, float step = 0)
    {
        step = MathF.Min(step > 0 ? step : TangentStep, LongestTangentStep);
        var (behind, ahead) = (Walk(place, -step), Walk(place, step));

        // At the ends of a chain the estimate would be one-sided, and the handles know better.
        var direction = Vector3.Zero;
        if (place.TLine <= 0 && behind.Line == place.Line) direction = DirectionOfHandles(place.Line.P0);
        else if (place.TLine >= 1 && ahead.Line == place.Line) direction = DirectionOfHandles(place.Line.P1);
        return direction != default ? direction : (ahead.Point - behind.Point).Normalized;
    }

    Vector3 SizeAt(Place place) => Size * Vector3.Lerp(place.Line.P0.Size, place.Line.P1.Size, place.Eased);

    Color ColorAt(Place place) => Color * Color.Lerp(place.Line.P0.Color, place.Line.P1.Color, place.Eased);

    /// <summary>A path parameter on a certain segment: at a break, the parameter alone names two points.</summary>
    readonly record struct Place(BezierMeshSprite_Line Line, float T)
    {
        public float TLine => T >= Line.T1 ? 1 : Maths.InverseLerp(Line.T0, Line.T1, T);

        public float Eased => Toolkit.GetSmoothRatio(TLine);

        public Vector3 Point => Line.P0.GetPointAtTime(Line.P1, TLine);
    }
}
