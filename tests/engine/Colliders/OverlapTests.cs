/*
 * Checks point and circle overlap tests of 2D colliders, first on single shapes and then through
 * the world's query. No test steps the world, so the results must reflect the current transforms
 * and settings at once.
 */
namespace Kestrune.Engine.Tests;

public sealed class OverlapTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(1.5f, 0, 0, true)]
    [InlineData(2, 2, 0, true)]
    [InlineData(0, 0, 0, false)]
    [InlineData(0, 0, 0.9f, false)]
    [InlineData(0, 0, 1.1f, true)]
    [InlineData(-3, 1, 0, false)]
    [InlineData(-1.5f, 1, 0, true)]
    [InlineData(3, 3, 1.3f, false)]
    [InlineData(3, 3, 1.5f, true)]
    [InlineData(10, 0, 0, true)]
    public void APolygonHasHolesAndIslands(float x, float y, float radius, bool overlaps)
    {
        // The outer square and the hole wind the same way, so the hole comes from nesting and not
        // from direction. The empty path must do no harm. From (3, 3) the nearest corner (2, 2) is
        // about 1.414 away, hence a miss at radius 1.3 and a hit at 1.5.
        var polygon = new SceneObject("Frame")
            .Add(new PolygonCollider2D { Paths = [Square(0, 2), Square(0, 1), Square(10, 1), []] });

        Assert.Equal(overlaps, polygon.Overlaps(new(x, y), radius));
    }

    [Fact]
    public void ShapesFollowTheirTransformAtOnce()
    {
        var owner = new SceneObject("Shapes");
        var box = owner.Add(new BoxCollider2D { Offset = new(1, 0), Size = new(2, 1) });
        var circle = owner.Add(new CircleCollider2D { Offset = new(1, 0), Radius = 1 });
        // Scaling and then turning by 90 degrees puts the box at x 9.5 to 10.5 and y 0 to 4, and
        // the circle's centre at (10, 2). The circle's radius becomes 2, so the depth scale of 5
        // plays no part.
        owner.Transform.SetLocalPose(new(10, 0, 7), Quaternion.Euler(0, 0, 90), new(2, -1, 5));

        Assert.True(box.Contains(new(10.4f, 3.9f)));
        Assert.False(box.Contains(new(10.6f, 2)));
        Assert.False(box.Contains(new(10, -0.1f)));
        Assert.True(circle.Contains(new(11.9f, 2)));
        Assert.False(circle.Contains(new(12.1f, 2)));
        Assert.True(circle.Overlaps(new(12.4f, 2), 0.5f));
    }

    [Fact]
    public void AQueryFindsOnlyRunningCollidersOnItsLayers()
    {
        var wanted = new SceneObject("Wanted") { Layer = 3 }.Add<BoxCollider2D>();
        var onOtherLayer = new SceneObject("Other layer").Add<CircleCollider2D>();
        new SceneObject("Off") { Layer = 3 }.Add<BoxCollider2D>().IsEnabled = false;
        new SceneObject("Inactive") { Layer = 3, IsActive = false }.Add<BoxCollider2D>();
        List<Collider2D> found = [];

        test.World.FindOverlaps(default, 0, found);
        Assert.Equal([wanted, onOtherLayer], found);

        // The list still holds the first result, so the query has to replace its contents rather
        // than add to them.
        test.World.FindOverlaps(new(1, 0), 0.6f, found, LayerMask.Of(3));
        Assert.Equal([wanted], found);
    }

    static Vector2[] Square(float x, float half) =>
        [new(x - half, -half), new(x - half, half), new(x + half, half), new(x + half, -half)];
}
