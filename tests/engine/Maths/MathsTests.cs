/*
 * Pins down the conventions of the rotation, rounding, colour, curve and random-number types.
 * Other code can depend on each of these without any error showing when it changes. Expected
 * values are worked out by hand or follow from a symmetry, and `Near.Equal` absorbs float error
 * wherever trigonometry is involved.
 */
namespace Kestrune.Engine.Tests;

public class MathsTests
{
    [Fact]
    public void EulerAnglesTurnLeftHandedAboutZThenXThenY()
    {
        Near.Equal(Vector3.UnitX, Quaternion.Euler(0, 90, 0).Rotate(Vector3.UnitZ));
        Near.Equal(-Vector3.UnitY, Quaternion.Euler(90, 0, 0).Rotate(Vector3.UnitZ));
        Near.Equal(Vector3.UnitY, Quaternion.Euler(0, 0, 90).Rotate(Vector3.UnitX));
        // The rightmost factor applies first, so the product turns about Z, then X, then Y.
        Near.Equal(
            Quaternion.Euler(0, 50, 0) * Quaternion.Euler(20, 0, 0) * Quaternion.Euler(0, 0, 70),
            Quaternion.Euler(20, 50, 70));
    }

    /// <summary>
    /// Angles read back within 0 to 360, so -20 returns as 340. At x = 90 the Y and Z turns share
    /// one axis and only their difference survives: 50 - 20 = 30 goes to y, and z reads 0.
    /// </summary>
    [Theory]
    [InlineData(20, 50, 70, 20, 50, 70)]
    [InlineData(-20, -170, -1, 340, 190, 359)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    public void EulerAnglesReadBack(float x, float y, float z, float readX, float readY, float readZ) =>
        Near.Equal(new Vector3(readX, readY, readZ), Quaternion.Euler(x, y, z).EulerAngles, 0.01f);

    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(0, -1, 0)]
    public void FacingPointsForwardAlongTheDirection(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z).Normalized, Quaternion.Facing(new(x, y, z), Vector3.UnitY).Rotate(Vector3.UnitZ));

    /// <summary>
    /// From 350 to 10 degrees the short way passes through 0; averaging the angles would give 180.
    /// </summary>
    [Fact]
    public void RotationsBlendTheShortWay() =>
        Near.Equal(Quaternion.Identity, Quaternion.Blend(Quaternion.Euler(0, 350, 0), Quaternion.Euler(0, 10, 0), 0.5f));

    [Fact]
    public void ConventionsAtTheEdges()
    {
        Assert.Equal(Vector3.Zero, new Vector3(9e-6f, 0, 0).Normalized);
        // Ties go to the even number: 2.5 down to 2, 3.5 up to 4.
        Assert.Equal((2, 4), (Maths.RoundToInt(2.5f), Maths.RoundToInt(3.5f)));
        // With crossed bounds the lower one decides: 1 is below 5, so 5 comes back although the
        // upper bound is 2.
        Assert.Equal(5, Maths.Clamp(1f, 5, 2));
        Assert.Equal(new Color32(0, 128, 255, 255), (Color32)new Color(-1, 0.5f, 2));
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25f, 2.15625f)]
    [InlineData(1, 3)]
    [InlineData(2, 4.25f)]
    [InlineData(9, 5)]
    public void ACurveIsHermiteBetweenItsKeysAndHoldsItsEnds(float time, float expected)
    {
        // The keys are given out of order on purpose. At time 2, halfway from (1, 3) to (3, 5),
        // the ends average to 4 and the out slope adds 0.125 * 2 * 1, which makes 4.25.
        var curve = new Curve(new(3, 5), new(0, 2), new(1, 3, OutSlope: 1));

        Assert.Equal(expected, curve.Evaluate(time), 1e-5f);
        Assert.Equal(0, Curve.Empty.Evaluate(time));
    }

    [Fact]
    public void RandomNumbersRepeatForASeedAndKeepToTheirRange()
    {
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
        // The upper bound is exclusive: 3 never appears, and 100 draws reach all five values.
        Assert.Equal([-2, -1, 0, 1, 2], Draw(7).Distinct().Order());
        Assert.Equal(4, new RandomSource(1).Range(4, 4));

        static int[] Draw(int seed)
        {
            var random = new RandomSource(seed);
            return [.. Enumerable.Range(0, 100).Select(_ => random.Range(-2, 3))];
        }
    }
}
