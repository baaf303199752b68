/*
 * Checks how a plan sprite places its two sides and its shadow from the transform of its own
 * object. The constructor builds the plan and steps once; a test then moves, scales or turns
 * Followed and steps again, because the sprites take over the change during a step. Expected sizes
 * follow a perspective that enlarges by 1 / (1 + z) for z below 0.
 */
namespace Kestrune.Visuals.Tests;

public sealed class PlanSpriteTests : SpriteFixture
{
    readonly PureSprite front, back, shadow;
    readonly PlanSprite plan;

    public PlanSpriteTests()
    {
        (front, back, shadow) = (NewSprite(), NewSprite(), NewSprite());
        plan = new SceneObject("Plan").Add(new PlanSprite
        {
            ForwardSprite = front,
            BackSprite = back,
            ShadowContainerSprite = shadow,
            IsPositionProjected = true,
            IsScaleProjected = true,
            ShadowOffsetByZ = new(0, -2, 2),
            ShadowFadeZMin = -0.8f,
            ShadowFadeTransparencyAtZMin = 0.2f,
        });
        // This starting offset is kept unscaled: the shadow is expected at x + 0.1 even where the
        // plan is enlarged 10 times.
        shadow.Transform.Position = new(0.1f, 0, 0);
        Step();
    }

    Transform Followed => plan.Object.Transform;

    /// <summary>
    /// At z = -0.5 the factor is 1 / 0.5 = 2, so x = 2 shows at 4, while the shadow shrinks to 1 +
    /// z = 0.5. A positive z shows as 0. The shadow fades evenly from 1 at z = 0 to 0.2 at z = -0.8
    /// and stays there, which gives 0.5 at z = -0.5.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 1, 1, 1)]
    [InlineData(-0.5f, 4, -0.5f, 2, 0.5f, 0.5f)]
    [InlineData(-0.9f, 20, -0.9f, 10, 0.1f, 0.2f)]
    public void ANearerPlanSpreadsGrowsAndLosesItsShadow(
        float z, float x, float shownZ, float scale, float shadowScale, float alpha)
    {
        Followed.Position = new(2, 0, z);
        Step();

        Near.Equal(new Vector3(x, 0, shownZ), front.Transform.Position);
        Near.Equal(new Vector3(scale, scale, 1), front.Transform.LocalScale);
        Near.Equal(new Vector3(x + 0.1f, 2 * shownZ, -shownZ), shadow.Transform.Position);
        Near.Equal(new Vector3(shadowScale, shadowScale, 0), shadow.Transform.LocalScale);
        Assert.Equal(alpha, shadow.LocalTransparency, 0.0001f);
    }

    [Fact]
    public void APlanAtTheLensOrWithoutSizeStaysFinite()
    {
        Followed.LocalScale = new(0, 1, 1);
        Step();

        Assert.Equal(new(0, 1, 0), shadow.Transform.LocalScale);
        // At z = -1 the divisor 1 + z is zero, and the minimum distance comes back instead of
        // infinity.
        Assert.Equal(PlanSprite.MinimumDistanceToFocus, plan.ProjectValue(2, -1));
    }

    [Fact]
    public void TurningThePlanSwapsItsSidesUnlessThereIsOnlyOne()
    {
        Assert.Equal((true, false), (front.Object.IsActive, back.Object.IsActive));

        (plan.IsTransparencyProjected, plan.LocalTransparency) = (true, 0.5f);
        Followed.LocalEulerAngles = new(0, 180, 0);
        Step();
        Assert.Equal((false, true), (front.Object.IsActive, back.Object.IsActive));
        Assert.Equal((0.5f, 0.5f), (back.LocalTransparency, shadow.LocalTransparency));
        Near.Equal(Followed.Rotation, shadow.Transform.Rotation);

        // The plan is still turned by 180 degrees, so the front shows here just because there is
        // no back to swap to.
        plan.BackSprite = null;
        Step();
        Assert.True(front.Object.IsActive);
    }
}
