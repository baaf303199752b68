namespace Kestrune.Common;

/// <summary>
/// The line that one axis of a map follows. Its points are a coordinate along the axis in x and a height in y, both
/// usually 0..1.
/// </summary>
/// <param name="AngleRange">In degrees.</param>
readonly record struct MapProfile(GridMap.MapShapes Shape, Vector2 AngleRange, Curve? CoordinateCurve, Curve? HeightCurve)
{
    const float FullTurn = 360;

    static readonly Vector2 CircleCentre = new(0.5f);

    /// <summary>Whether the line ends where it began; null for a shape that is not known.</summary>
    public bool? IsLooped => Shape switch
    {
        GridMap.MapShapes.Flat => false,
        GridMap.MapShapes.Rotated => AngleRange.X + FullTurn <= AngleRange.Y,
        GridMap.MapShapes.Curved => EndsAsItStarts(CoordinateCurve) && EndsAsItStarts(HeightCurve),
        _ => null,
    };

    bool IsRound => Shape == GridMap.MapShapes.Rotated;

    /// <summary>Evenly spaced points from the start to the end; at least two.</summary>
    public Vector2[] Sample(int count)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++) points[i] = PointAt((float)i / (count - 1));
        return points;
    }

    /// <summary>The factor by which this profile, at one of its points, scales a cross-section.</summary>
    public float ScaleAt(Vector2 point) => IsRound ? 2 * (point.Y - CircleCentre.Y) : point.Y;

    /// <summary>A point of this profile as a scaled cross-section. A circle shrinks about its centre.</summary>
    public Vector2 Scaled(Vector2 point, float scale)
    {
        var centre = IsRound ? CircleCentre : default;
        return (point - centre) * new Vector2(MathF.Abs(scale), scale) + centre;
    }

    Vector2 PointAt(float t)
    {
        switch (Shape)
        {
            case GridMap.MapShapes.Rotated:
                var (sin, cos) = MathF.SinCos(Toolkit.Lerp(AngleRange, t) * Maths.DegreesToRadians);
                return new Vector2(cos + 1, sin + 1) / 2;
            case GridMap.MapShapes.Curved:
                float coordinate = Read(CoordinateCurve, t);
                return new(coordinate, Read(HeightCurve, coordinate));
            default:
                return new(t, 0);
        }
    }

    static bool EndsAsItStarts(Curve? curve) => Read(curve, 0) == Read(curve, 1);

    static float Read(Curve? curve, float time) => curve?.Evaluate(time) ?? 0;
}
