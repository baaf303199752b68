/*
 * Drops, throws and strikes 2D bodies and checks where the simulation leaves them. A test builds
 * its scene with Floor and Body, steps the world, then compares pose or velocity with numbers
 * worked out by hand. xUnit makes a new instance for each case, so no scene carries over.
 */
namespace Kestrune.Dynamics.Tests;

public sealed class FlatBodyTests : IDisposable
{
    /// <summary>
    /// In steps: a frame lasts one physics step of 0.02 s, so 50 make a second.
    /// </summary>
    const int Second = 50;
    const float Slack = 0.03f, Depth = 7;

    readonly TestWorld test = new() { FrameTime = Clock.PhysicsStep };

    public FlatBodyTests() => test.World.Simulation = new Simulation();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// At scale 2 the box's half height is 1. The circle's centre hangs 0.5 × 2 = 1 below the body
    /// and its radius is 1, which makes 2. The arch's feet are level with its origin.
    /// </summary>
    [Theory]
    [InlineData("box", 1)]
    [InlineData("circle", 2)]
    [InlineData("arch", 0)]
    public void AScaledBodyComesToRestOnTheFloorAtItsOwnDepth(string shape, float height)
    {
        Floor();
        Collider2D collider = shape switch
        {
            "box" => new BoxCollider2D(),
            "circle" => new CircleCollider2D { Offset = new(0, -0.5f) },
            _ => new PolygonCollider2D { Paths = [[new(-1, 0), new(0, 0.5f), new(1, 0), new(0, 1)]] },
        };
        var body = Body(collider, new(0, 4));
        body.Transform.LocalScale = new(2);

        test.Step(3 * Second);

        Near.Equal(new Vector3(0, height, Depth), body.Transform.Position, Slack);
    }

    [Fact]
    public void ABodyStaysInAnObstaclesHoleUntilThatBecomesATrigger()
    {
        Vector2[] hole = new BoxCollider2D { Size = new(4) }.Corners, outside = new BoxCollider2D { Size = new(8) }.Corners;
        var frame = new SceneObject().Add(new PolygonCollider2D { Paths = [outside, hole] });
        var body = Body(new CircleCollider2D(), default);

        test.Step(2 * Second);
        // The hole reaches down to -2, and the circle's radius is 0.5.
        Assert.Equal(-1.5f, body.Transform.Position.Y, Slack);

        frame.IsTrigger = true;
        test.Step(Second);
        // A second of free fall is about 4.9, so the body gets from -1.5 to about -6.4.
        Assert.InRange(body.Transform.Position.Y, -7, -6);
    }

    [Fact]
    public void ATiltedBoxFallsBackOntoItsSide()
    {
        Floor();
        var body = Body(new BoxCollider2D(), new(0, 1));
        body.Transform.LocalEulerAngles = new(0, 0, 70);

        test.Step(3 * Second);

        Near.Equal(Vector3.UnitY, body.Transform.Right, Slack);
    }

    [Theory]
    [InlineData(Axes.X, false)]
    [InlineData(Axes.Y, true)]
    [InlineData(Axes.All, false)]
    [InlineData(Axes.Z, true)]
    public void FreezesHoldWhereTheBodyWasPutAndThroughACollision(Axes position, bool isRotationFrozen)
    {
        var body = Body(new BoxCollider2D(), new(20, 20));
        (body.FrozenPosition, body.IsRotationFrozen) = (position, isRotationFrozen);
        test.Step(2);
        // Moved after the freeze has been stepped, so the axes must hold here and not at (20, 20).
        body.Transform.Position = default;
        Body(new CircleCollider2D(), new(0.9f, -1.2f)).Velocity = new(-4, 9);

        test.Step(Second / 3);

        // Checked both ways: a frozen axis must hold, and a free one must have moved.
        Assert.Equal(position.HasFlag(Axes.X), MathF.Abs(body.Transform.Position.X) < 1e-3f);
        Assert.Equal(position.HasFlag(Axes.Y), MathF.Abs(body.Transform.Position.Y) < 1e-3f);
        Assert.Equal(isRotationFrozen, MathF.Abs(body.Transform.Right.Y) < 1e-3f);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void MassAndTheBodysMaterialDecideWhatACollisionPassesOn(float bounce, float speed)
    {
        var struck = Body(new CircleCollider2D(), default);
        (struck.Mass, struck.Material) = (3, new() { Bounce = bounce });
        Body(new CircleCollider2D(), new(-2, 0)).Velocity = new(4, 0);

        test.Step(Second);

        // Momentum is 1 × 4. Without bounce both masses share it, 4 / (1 + 3) = 1; with full
        // bounce the struck body gets twice that.
        Assert.Equal(speed, struck.Velocity.X, 0.1f);
    }

    static void Floor() => new SceneObject("Floor").Add(new BoxCollider2D { Offset = new(0, -0.5f), Size = new(30, 1) });

    static RigidBody2D Body(Collider2D collider, Vector2 position)
    {
        var body = new SceneObject("Body").Add(collider).Object.Add<RigidBody2D>();
        body.Transform.Position = position.WithZ(Depth);
        return body;
    }
}
