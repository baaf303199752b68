using System.Runtime.CompilerServices;

namespace Kestrune.Common;

/// <summary>A node of a Bezier chain. Two nodes are equal when their shapes are, whatever their colours and sizes.</summary>
public class BezierPoint(Vector3 p, Vector3 hPrev, Vector3 hNext, Color color, Vector3 size)
{
    public Vector3 P = p;

    /// <summary>The handle towards the previous node, relative to <see cref="P"/>.</summary>
    public Vector3 HPrev = hPrev;

    /// <summary>The handle towards the next node, relative to <see cref="P"/>.</summary>
    public Vector3 HNext = hNext;

    public Color Color = color;
    public Vector3 Size = size;

    public BezierPoint() : this(default, default, default, Color.White, Vector3.One) { }

    public BezierPoint(BezierPoint other) : this(other.P, other.HPrev, other.HNext, other.Color, other.Size) { }

    public static bool operator ==(BezierPoint? a, BezierPoint? b) => Equals(a, b);

    public static bool operator !=(BezierPoint? a, BezierPoint? b) => !Equals(a, b);

    /// <summary>
    /// A point on the way to the next node, with t clamped to 0..1; this node's own position when there is none.
    /// </summary>
    public Vector3 GetPointAtTime(BezierPoint? pN, float t) => pN is null ? P : SegmentTo(pN).PointAt(Maths.Clamp01(t));

    public Vector3 GetPointAtTime(float t, BezierPoint? pN) => GetPointAtTime(pN, t);

    /// <summary>The length of that many straight steps to the next node, two at least.</summary>
    public float GetLength(BezierPoint? pN, int steps) => pN is null ? 0 : SegmentTo(pN).Length(steps);

    /// <summary>The direction from one step behind to two steps ahead.</summary>
    public Vector3 GetTangential(BezierPoint? pN, float time, float step) =>
        (GetPointAtTime(pN, time + 2 * step) - GetPointAtTime(pN, time - step)).Normalized;

    public override bool Equals(object? obj) =>
        obj is BezierPoint other && P.IsNear(other.P) && HPrev.IsNear(other.HPrev) && HNext.IsNear(other.HNext);

    // Nodes move while they are held, so as keys they go by identity.
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    CubicSegment SegmentTo(BezierPoint next) => new(P, P + HNext, next.P + next.HPrev, next.P);
}
