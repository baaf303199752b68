/*
 * Evaluates a cubic Bezier curve and measures it as a chain of straight chords, for both
 * BezierLine and BezierPoint.
 */
namespace Kestrune.Common;

/// <summary>A cubic Bezier curve by its four control points.</summary>
readonly record struct CubicSegment(Vector3 C0, Vector3 C1, Vector3 C2, Vector3 C3)
{
    const int FewestSteps = 2;

    public Vector3 PointAt(float t)
    {
        float u = 1 - t;
        return u * u * u * C0 + 3 * u * u * t * C1 + 3 * u * t * t * C2 + t * t * t * C3;
    }

    public float Length(int steps)
    {
        // Raises 0 or a negative count to 2, so the division below never meets zero.
        steps = Math.Max(steps, FewestSteps);

        float length = 0;
        var previous = C0;
        for (int i = 1; i <= steps; i++)
        {
            var point = PointAt((float)i / steps);
            length += Vector3.Distance(previous, point);
            previous = point;
        }
        return length;
    }
}
