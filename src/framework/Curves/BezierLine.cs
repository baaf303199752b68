namespace Kestrune.Common;

/// <summary>One cubic Bezier segment whose handles are stored relative to their end points.</summary>
public class BezierLine(Vector3 p0, Vector3 h0, Vector3 h1, Vector3 p1)
{
    public BezierLine() : this(default, default, default, default) { }

    public BezierLine(BezierLine other) : this(other.P0, other.H0, other.H1, other.P1) { }

    [field: Setting]
    public Vector3 P0 { get; set; } = p0;

    [field: Setting]
    public Vector3 P1 { get; set; } = p1;

    [field: Setting]
    public Vector3 H0 { get; set; } = h0;

    [field: Setting]
    public Vector3 H1 { get; set; } = h1;

    CubicSegment Segment => new(P0, P0 + H0, P1 + H1, P1);

    /// <summary>Outside 0..1 the curve runs on beyond its ends.</summary>
    public Vector3 GetPointAtTime(float t) => Segment.PointAt(t);

    /// <summary>The length of that many straight steps along the curve, two at least.</summary>
    public float GetLength(int steps) => Segment.Length(steps);

    /// <summary>The direction from one step behind to two steps ahead.</summary>
    public Vector3 GetTangential(float time, float step) =>
        (GetPointAtTime(MathF.Min(time + 2 * step, 1)) - GetPointAtTime(MathF.Max(time - step, 0))).Normalized;
}
