using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public class BezierTests
{
    /// <summary>The handle length at which a cubic comes closest to a quarter of the unit circle.</summary>
    const float Handle = 0.55228f;

    readonly BezierPoint start = new() { P = Vector3.UnitX, HNext = Vector3.UnitY * Handle };
    readonly BezierPoint end = new() { P = Vector3.UnitY, HPrev = Vector3.UnitX * Handle };

    [Fact]
    public void BothFormsFollowAQuarterCircle()
    {
        var line = new BezierLine(start.P, start.HNext, end.HPrev, end.P);

        Near.Equal(new(0.7071f, 0.7071f, 0), line.GetPointAtTime(0.5f));
        Near.Equal(line.GetPointAtTime(0.3f), start.GetPointAtTime(end, 0.3f));
        Assert.Equal(MathF.PI / 2, start.GetLength(end, 100), 1e-3f);
        Assert.Equal(line.GetLength(2), line.GetLength(-1));
        Near.Equal((line.GetPointAtTime(0.7f) - line.GetPointAtTime(0.4f)).Normalized, line.GetTangential(0.5f, 0.1f));
        Near.Equal(line.GetTangential(0.95f, 0.1f), start.GetTangential(end, 0.95f, 0.1f));
    }

    [Fact]
    public void ANodeClampsItsTimeAndComparesByShapeAlone()
    {
        Assert.Equal(end.P, start.GetPointAtTime(end, 2));
        Assert.Equal(start.P, start.GetPointAtTime(null, 0.5f));
        Assert.True(start == new BezierPoint(start) { Color = Color.Black });
        Assert.True(start != new BezierPoint(start) { HPrev = Vector3.One });
    }
}
