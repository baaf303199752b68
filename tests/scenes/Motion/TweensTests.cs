/*
 * Steps the lanes to chosen frames and measures in the picture where the balls are, rather than
 * asking the motions. The expected shares are worked out by hand from the tweens' curves at 60
 * frames a second, in the order of the lanes.
 */
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Scenes.TweensScene;

namespace Kestrune.Scenes;

public sealed class TweensTests
{
    /// <summary>
    /// The eased followers are fastest: 9 units in a second, at 1.5 times the mean speed half way,
    /// is 0.225 in one frame.
    /// </summary>
    const float WayOfOneFrame = 0.22f;

    /// <summary>Above the track, and within even the smallest ball.</summary>
    static readonly Vector3 Above = new(0, 0.12f, 0);

    /// <summary>
    /// After 20 frames a third of a second has passed. The leader is at t = 1/6 of its way, and 3t²
    /// - 2t³ gives 0.074; the first follower is at t = 1/3, which gives 0.259. Linear is at 1/6.
    /// After 140 frames the balls are on their way back.
    /// </summary>
    [Theory]
    [InlineData(20, 0.074f, 0.259f, 0, 0.167f, 0.125f, 0)]
    [InlineData(80, 0.741f, 1, 0.259f, 0.667f, 0.625f, 0.5f)]
    [InlineData(140, 0.926f, 1, 0.741f, 0.833f, 0.875f, 1)]
    public void EachBallIsDrawnWhereItsTweenHasIt(
        int frames, float eased, float firstHalf, float secondHalf, float linear, float smooth, float discrete)
    {
        using var drawn = new Drawn<TweensScene>();
        drawn.Step(frames - 1);

        var picture = drawn.Shoot($"{frames}");

        Assert.All([eased, firstHalf, secondHalf, linear, smooth, discrete], (share, lane) =>
            Assert.Equal(On(lane, share).X, MiddleOfBall(picture, lane), WayOfOneFrame));
    }

    [Fact]
    public void AKeyframeFadesItsSprite()
    {
        using var drawn = new Drawn<TweensScene>();
        drawn.Step(80);

        // At frame 80 the discrete lane still holds the middle keyframe, whose half opacity mixes
        // Teal evenly with the backdrop.
        drawn.Capture().Expect(Color.Lerp(Stage.Backdrop, Teal, 0.5f), On(5, 0.5f) + Above);
    }

    /// <summary>
    /// Averages the x of the points that differ from the backdrop. The samples run from share -0.05
    /// to 1.05, or 0.45 units past both ends, so a ball of radius 0.4 is measured whole even there.
    /// If no ball is found, Average throws and the test fails.
    /// </summary>
    static float MiddleOfBall(Screenshot picture, int lane) => Enumerable.Range(-25, 551)
        .Select(step => On(lane, step / 500f) + Above)
        .Where(point => Screenshot.Difference(picture.At(point), Stage.Backdrop) > 0.1f)
        .Average(point => point.X);
}
