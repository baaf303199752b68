/*
 * Checks the static helpers of DabroGame that pick at random from a range or list and that blend
 * one transform between two others.
 */
namespace Kestrune.Varnicle.Tests;

public class RangeTests
{
    [Fact]
    public void RandomPicksStayInTheirRangesAndCoverThem()
    {
        using var world = new TestWorld();
        var draws = Enumerable.Range(0, 200);

        Assert.Equal([0, 1, 2], draws.Select(_ => DabroGame.RRange(3)).Distinct().Order());
        Assert.Equal(["a", "b"], draws.Select(_ => DabroGame.RRange(["a", "b"])).Distinct().Order());
        Assert.Null(DabroGame.RRange(new List<string>()));

        // The second vector is the full width around the first: 10 with width 2 gives 9 to 11, and
        // width 0 keeps z at 30.
        var box = Bounds.Around([.. draws.Select(_ => DabroGame.RRange(new Vector3(10, 20, 30), new Vector3(2, 4, 0)))]);
        Near.Equal(new Vector3(9, 18, 30), box.Min, 0.1f);
        Near.Equal(new Vector3(11, 22, 30), box.Max, 0.1f);
    }

    /// <summary>
    /// The parent's scale of 3 puts the end at x 12 with scale 3 in the world, so halfway is 6 and
    /// 2, against 2 and 1 locally. A ratio of 1.5 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 2, 1)]
    [InlineData(true, 1.5f, 4, 1)]
    [InlineData(false, 0.5f, 6, 2)]
    public void ATransformIsPosedBetweenTwoOthers(bool isLocal, float ratio, float x, float scale)
    {
        using var world = new TestWorld();
        Transform target = new SceneObject().Transform, from = new SceneObject().Transform, parent = new SceneObject().Transform;
        var to = new SceneObject(parent: parent).Transform;
        (parent.LocalScale, to.LocalPosition) = (new(3), new(4, 0, 0));

        DabroGame.Lerp(target, from, to, ratio, isLocal);

        Assert.Equal((new Vector3(x, 0, 0), new Vector3(scale)), (target.Position, target.LocalScale));
    }
}
