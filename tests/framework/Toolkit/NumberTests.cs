/*
 * Pins the results of Toolkit's number, angle, rectangle and easing functions, and of the slider
 * attribute, with values that can be worked out by hand. The functions get all they need as
 * arguments, so no world is set up and the tests can run in any order. Where rounding is expected
 * a tolerance is passed; the other comparisons are exact.
 */
using Kestrune.Common;
using static Kestrune.Common.Toolkit;

namespace Kestrune.Framework.Tests;

public class NumberTests
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// An exponent of 1 gives 0.5 squared, and -1 gives the ratio itself. Fractions mix the powers
    /// on either side: 0.5 lies halfway between 0.5 and 0.25, at 0.375, and 1.5 halfway between
    /// 0.25 and 0.125.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(0.5f, 0.375f)]
    [InlineData(1, 0.25f)]
    [InlineData(1.5f, 0.1875f)]
    [InlineData(3, 0)]
    public void TheExponentBlendsNeighbouringPowers(float exponent, float expected) =>
        Assert.Equal(expected, ExpRatio(0.5f, exponent), Tolerance);

    [Fact]
    public void EasingsMeetTheirLandmarks()
    {
        Assert.Equal([0, 1], [GetSmoothRatio(-1), GetSmoothRatio(2)]);
        // A quarter of the way on a half cosine: (1 - cos 45°) / 2 = 0.14645.
        Assert.Equal(0.14645f, GetSmoothRatio(1, 4, 0, isSmooth: true), Tolerance);
        Assert.Equal(0.25f, GetSmoothRatio(3, 0, 0.25f, isSmooth: true));
        Assert.Equal(0.4f, ExpRatio(2, 10, 1), Tolerance);
        // A negative maximum mirrors the curve: 10 * (1 - 0.8²) = 3.6, where the positive one
        // gives 10 * 0.2² = 0.4.
        Assert.Equal(3.6f, ExpRatio(2, -10, 1), Tolerance);
        // Blends from 0.25² = 0.0625 towards 1 - 0.75² = 0.4375 by the smooth ratio at 0.25.
        Assert.Equal(0.0625f + 0.14645f * (0.4375f - 0.0625f), GetSmoothExpRatio(0.25f, 1), Tolerance);
        // The loop rises to 1 at half its length and falls again, so 0.75 is halfway down.
        Assert.Equal(0.5f, GetLoopRatio(0.75f, 1, 0, isSmooth: false));
        Assert.Equal(-0.5f, GetLoopRatio(-0.25f, 1, 0, isSmooth: false));
        Assert.Equal(7, GetLoopRatio(1, 0, 7, isSmooth: true));
        Assert.Equal(0.625f, GetPoweredValue(50, 0, 10, 2));
        Assert.Equal(50, GetPercentOfPoweredValue(0.625f, 0, 10, 2));
    }

    /// <summary>
    /// Below the soft limit a step is taken whole, from 5 to 7. A step from 5 to 9 stops at the
    /// soft 8, and from 9, already past it, a wish for 30 moves nothing. A start beyond the hard
    /// limit is put back onto it.
    /// </summary>
    [Theory]
    [InlineData(11, 12, 8, 10, 10)]
    [InlineData(5, 12, 10, 10, 10)]
    [InlineData(5, 7, 8, 10, 7)]
    [InlineData(5, 9, 8, 10, 8)]
    [InlineData(9, 30, 8, 10, 9)]
    public void ASoftLimitShortensTheStepOnEitherSide(float current, float wanted, float soft, float hard, float expected)
    {
        Assert.Equal(expected, FitValueIntoLimits(current, wanted, soft, hard, 1));
        Assert.Equal(-expected, FitValueIntoLimits(-current, -wanted, -soft, -hard, -1));
    }

    /// <summary>
    /// The ratio is multiplied by the count of 4, rounded and clamped: 0.125 gives 0.5 and so index
    /// 0, 0.375 gives 1.5 and so index 2, and 1 gives 4, cut to 3.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "a")]
    [InlineData(0.375f, "c")]
    [InlineData(1, "d")]
    [InlineData(-3, "a")]
    public void AnElementIsPickedWithHalvesGoingToEven(float ratio, string expected) =>
        Assert.Equal(expected, Lerp<string>(["a", "b", "c", "d"], ratio));

    [Fact]
    public void AForcedRunKeepsItsIncrementAndClosesTheGap()
    {
        // The line is at 4 before this frame and at 5 after it; a quarter of the correction time passes.
        Assert.Equal(5, GetLerpOnCurve(8, null, 10, 0, 1, 5, 10, correctionTime: 0), Tolerance);
        // The value leads by 8 - 4 = 4. It gains the line's step of 1 and loses a quarter of the
        // gap, also 1, so it stays at 8.
        Assert.Equal(8, GetLerpOnCurve(8, null, 10, 0, 1, 5, 10, correctionTime: 4), Tolerance);
        Assert.Equal(10, GetLerpOnCurve(0, Curve.Linear((0, 0), (1, 2)), 10, 0, 1, 5, 10, correctionTime: 0), Tolerance);
    }

    /// <summary>
    /// The end is the offset 2 plus the distance 10, whatever time has elapsed.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(3, -2)]
    public void ARunWithoutLengthIsAtItsEnd(float elapsed, float length)
    {
        Assert.Equal(12, GetLerpOnCurve(0, null, 10, 2, 0, elapsed, length, 1));
        Assert.Equal(12, GetLerpBySmooth(0, 10, 2, 0, elapsed, length, 1));
    }

    [Fact]
    public void ValuesStopAtTheirTargetsAndLimits()
    {
        Assert.Equal(1, MoveLerp(0.9f, 1, 0.5f));
        // Rising takes 2 seconds and falling 1, so half a second moves 0.25 up or 0.5 down. A
        // duration of 0 jumps to the target.
        Assert.Equal([0.25f, 0.5f, 0], [ValueTo(0, 1, 2, 1, 0.5f), ValueTo(1, 0, 2, 1, 0.5f), ValueTo(1, 0, 2, 0, 0.5f)]);
        Assert.Equal([0, 0], [SpeedUpAndDown(0.3f, 0, 1, 1, 0.5f, 0), SpeedUpAndDown(-0.3f, 0, 1, 1, 0.5f, 0)]);
        // A last argument of 0 means no limit, so -1 speeds up to -1.5.
        Assert.Equal([1, -1.5f], [SpeedUpAndDown(0.8f, 1, 1, 1, 0.5f, 1), SpeedUpAndDown(-1, -1, 1, 1, 0.5f, 0)]);

        Near.Equal(new(2, 2), SpeedUpAndDown(Vector2.Zero, new(3, 4), 9, 1, 1, 2, limitIsMagnitude: false));
        Near.Equal(new(1.2f, 1.6f), SpeedUpAndDown(Vector2.Zero, new(3, 4), 9, 1, 1, 2, limitIsMagnitude: true));
        Near.Equal(new(2.4f, 3.2f), SpeedUpAndDown(new(3, 4), Vector2.Zero, 9, 1, 1, 9, limitIsMagnitude: true));
        // The limit of 2 is expected on the diagonal, 2 / √2 for each axis, not in the 3 to 4
        // proportion of the input.
        Near.Equal(new(1.4142f, 0, -1.4142f), SpeedUpAndDown(Vector3.Zero, new(3, 0, -4), 9, 1, 1, 2, limitIsMagnitude: true));
    }

    [Fact]
    public void AnglesWrapAndTurnCounterClockwise()
    {
        Assert.Equal([270, 0], [GetAngle(new(0, -1)), GetAngle(Vector2.Zero)]);
        Assert.Equal(new(270, 0, 360), GetAngles360(new(-90, 720, -360)));
        Assert.Equal(new(-170, 180, 170), GetAngles180(new(190, 180, -190)));
        Assert.Equal([20, 340, 20], [GetAngleMoveTo(350, 10, 1), GetAngleMoveTo(350, 10, -1), GetAngleMoveTo(350, 10, 0)]);
        Near.Equal(new(-2, 1), Rotate2D(90, new(1, 2)));
        // Scaling makes the unit vector (2, 0, 0), turning makes it (0, 0, -2), and moving it last
        // gives (1, 2, 1).
        Near.Equal(new(1, 2, 1), TSR(new(1, 2, 3), new(0, 90, 0), new(2)).TransformPoint(Vector3.UnitX));
    }

    [Fact]
    public void RectanglesJoinAndOverlap()
    {
        Rect box = new(0, 0, 4, 4), outToTheLeft = new(-1, 1, 2, 2);

        Assert.Equal(new(-1, 0, 5, 4), RectUnion(box, outToTheLeft));
        Assert.Equal(box, RectUnion(new(9, 9, 0, 1), box));
        // The result is the part that both rectangles share, and the default one when they only
        // touch.
        Assert.Equal(new(0, 1, 1, 2), RectSubtract(box, outToTheLeft));
        Assert.Equal(default, RectSubtract(box, new(4, 0, 1, 1)));
        Assert.Equal(0.5f, RectOverlapping(outToTheLeft, box));
        Assert.Equal(1, RectOverlapping(outToTheLeft, box, Vector2.UnitX, 0.001f));
    }

    /// <summary>
    /// With a radius the result is the gap to the circle's edge, 3 - 1 = 2 in the first row. A
    /// radius of 0 gives the plain distance, or -1 for a point inside.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 1, 2)]
    [InlineData(4, 2, 1, -1)]
    [InlineData(7, 8, 0, 5)]
    [InlineData(1, 2, 0, -1)]
    public void ACircleIsMeasuredInRadii(float x, float y, float radius, float expected) =>
        Assert.Equal(expected, CircleDistanceToRect(new(0, 0, 4, 4), new(x, y), radius));

    /// <summary>
    /// The points differ by (3, 0, 4). Without a direction the whole length of 5 counts as along.
    /// </summary>
    [Theory]
    [InlineData(-1, -3, 4)]
    [InlineData(0, 5, 0)]
    public void ADistanceIsSplitAlongAndAcrossADirection(float directionX, float along, float across)
    {
        GetDistance(out float distanceP, out float distancePP, new(1, 1, 1), new(4, 1, 5), new(directionX, 0, 0));

        Assert.Equal((along, across), (distanceP, distancePP));
    }

    /// <summary>
    /// The base is 61, so 61 is digit 0 followed by digit 1. "Y" is the highest digit, which leaves
    /// "Z" free as the minus sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(60, "Y")]
    [InlineData(61, "01")]
    [InlineData(3721, "001")]
    [InlineData(-10, "Za")]
    public void NumbersArePackedLowestDigitFirst(int number, string expected) => Assert.Equal(expected, PackNumber(number));

    /// <summary>
    /// GetSource has to undo GetPower, also in a range that lies below zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 3)]
    [InlineData(-10, 0, -4)]
    public void ASliderFindsTheRootWithinItsLimits(float min, float max, float position)
    {
        var slider = new MinMaxRangeAttribute(min, max, power: 2);

        Assert.Equal(position, slider.GetSource(slider.GetPower(position)), Tolerance);
    }
}
