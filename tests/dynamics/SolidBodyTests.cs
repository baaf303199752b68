/*
 * Checks the 3D simulation by its results: free flight, rest on obstacles of several shapes,
 * collisions, friction, freezes and allocation. Tests place colliders without a rigid body as
 * fixed obstacles and let bodies made by Body meet them. They then step the world and compare the
 * outcome with hand-worked values. Some change the scene between two runs of steps, to see that
 * the simulation takes the change up.
 */
namespace Kestrune.Dynamics.Tests;

public sealed class SolidBodyTests : IDisposable
{
    /// <summary>
    /// In steps of 0.02 s, the length that the world's frames are set to.
    /// </summary>
    const int Second = 50;
    const float Slack = 0.03f;

    readonly TestWorld test = new() { FrameTime = Clock.PhysicsStep };

    public SolidBodyTests() => test.World.Simulation = new Simulation();

    public void Dispose() => test.Dispose();

    [Fact]
    public void AThrownBodyFollowsItsParabolaAndSoDoesABodyBelowIt()
    {
        var child = Body(new BoxCollider(), new(0, 0, 5));
        var parent = Body(new BoxCollider(), default);
        child.Transform.SetParent(parent.Transform);
        parent.Velocity = new(2, 3, 0);

        test.Step(Second);

        Near.Equal(new Vector3(2, 3 - Simulation.Gravity / 2, 0), parent.Transform.Position, 0.25f);
        Near.Equal(new Vector3(2, 3 - Simulation.Gravity, 0), parent.Velocity, 0.25f);
        // The child is a body itself, so it falls on its own and its parent's throw must not carry
        // it along. The wide tolerance leaves room for stepping, which can end about 0.1 off the
        // exact curve.
        Near.Equal(new Vector3(0, -Simulation.Gravity / 2, 5), child.Transform.Position, 0.25f);
    }

    /// <summary>
    /// Heights are those of the body's origin at scale 2, where a half height of 0.5 becomes 1. The
    /// centre at 3 lies 6 above the origin, which therefore ends at 1 - 6 = -5; the child at -1
    /// hangs 2 below it, which gives 1 + 2. The flat hull has no thickness.
    /// </summary>
    [Theory]
    [InlineData("box", 1)]
    [InlineData("sphere", 1)]
    [InlineData("hull", 1)]
    [InlineData("flat hull", 0)]
    [InlineData("box off centre", 1 - 6)]
    [InlineData("box on a child", 1 + 2)]
    public void AScaledBodyComesToRestOnTheFloor(string shape, float height)
    {
        Floor();
        var body = Body(null, new(0, 4, 0));
        body.Transform.LocalScale = new(2);
        // Every shape sits on this child and not on the body, so each case also tests that a body
        // gathers the colliders below it.
        var holder = new SceneObject("Holder", body.Transform);
        if (shape == "box on a child") holder.Transform.LocalPosition = new(1, -1, 0);
        holder.Add<Collider>(shape switch
        {
            "sphere" => new SphereCollider(),
            "hull" => new MeshCollider { Mesh = Shapes.Cylinder(), IsConvex = true },
            "flat hull" => new MeshCollider { Mesh = Shapes.Box(new(1, 0, 1)) },
            "box off centre" => new BoxCollider { Center = new(2, 3, 0) },
            _ => new BoxCollider(),
        });

        test.Step(4 * Second);

        Near.Equal(new Vector3(0, height, 0), body.Transform.Position, 0.1f);
        Near.Equal(Vector3.Zero, body.Velocity, Slack);
    }

    [Fact]
    public void ATurnedBoxBelowAnUnevenlyScaledBodyStandsOnItsEdge()
    {
        Floor();
        // With all turning frozen, the plank can't tip over and has to stay on its lower edge.
        var body = Body(null, new(0, 3, 0));
        (body.FrozenRotation, body.Transform.LocalScale) = (Axes.All, new(1.2f, 1, 1));
        var plank = new SceneObject("Plank", body.Transform).Add(new BoxCollider { Size = new(4, 0, 1) });
        plank.Transform.LocalEulerAngles = new(0, 0, 60);

        test.Step(2 * Second);

        // The body is at the plank's middle, so its height is what half the plank's length rises.
        // Length and direction are read back from the world, since the uneven scale above the turn
        // alters them.
        Assert.Equal(plank.WorldSize.X / 2 * plank.Transform.Right.Y, body.Transform.Position.Y, Slack);
    }

    [Fact]
    public void AMeshObstacleFollowsEverySubMeshAndSkipsTrianglesWhoseVerticesAreGone()
    {
        var ground = new Mesh { SubMeshCount = 2 };
        ground.Vertices.Set([new(-9, 0, -9), new(0, 0, 9), new(9, 0, -9)]);
        new SceneObject().Add(new MeshCollider { Mesh = ground });
        var body = Body(new SphereCollider(), new(0, 1, 0));
        test.Step(2);

        // Fills the second sub-mesh after the collider has been stepped without triangles. Index 3
        // is one past the last of the three vertices, so the second triangle must be dropped while
        // the first still carries the sphere.
        ground.SubMesh(1).Set([0, 1, 2, 0, 2, 3]);
        test.Step(Second);

        Assert.Equal(0.5f, body.Transform.Position.Y, Slack);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 4.5f)]
    public void AMeshObstacleKeepsItsHollowUnlessItIsConvex(bool isConvex, float height)
    {
        var trough = new Mesh();
        // The four corners at y = 0 are the only vertices with triangles. The box's vertices reach
        // up to 4 and count only for the convex hull, whose top then holds the body at 4.5 instead
        // of 0.5.
        trough.Vertices.Set([new(-2, 0, -2), new(-2, 0, 2), new(2, 0, 2), new(2, 0, -2), .. Shapes.Box(new(8)).Vertices.Items]);
        trough.SetTriangles([0, 1, 2, 0, 2, 3]);
        // Mirroring reverses the winding of the triangles, and the obstacle must hold the body all
        // the same.
        new SceneObject().Add(new MeshCollider { Mesh = trough, IsConvex = isConvex }).Transform.LocalScale = new(-1, 1, 1);
        var body = Body(new BoxCollider(), new(0, 6, 0));

        test.Step(3 * Second);

        Assert.Equal(height, body.Transform.Position.Y, Slack);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("trigger")]
    [InlineData("moved")]
    [InlineData("shrunk")]
    [InlineData("body moved")]
    public void ARestingBodyFallsOnceItHasNoFloor(string change)
    {
        var floor = Floor();
        // Off centre at x = 5, so that the floor shrunk to a width of 1 no longer lies below it.
        var body = Body(new BoxCollider(), new(5, 0.5f, 0));
        // Long enough to come to rest: the change that follows has to set a resting body moving
        // again.
        test.Step(3 * Second);
        Assert.Equal(0.5f, body.Transform.Position.Y, Slack);

        if (change == "destroyed") floor.Destroy();
        if (change == "trigger") floor.IsTrigger = true;
        if (change == "moved") floor.Transform.Position = new(0, -50, 0);
        if (change == "shrunk") floor.Size = Vector3.One;
        if (change == "body moved") body.Transform.Position = new(50, 0.5f, 0);
        test.Step(Second);

        // A second's fall of about 4.9 from 0.5 ends near -4.4.
        Assert.InRange(body.Transform.Position.Y, -5, -4);
    }

    [Theory]
    [InlineData(Axes.X, Axes.None)]
    [InlineData(Axes.Y | Axes.Z, Axes.All)]
    [InlineData(Axes.None, Axes.X | Axes.Y)]
    [InlineData(Axes.None, Axes.Y | Axes.Z)]
    public void FreezesHoldThroughACollision(Axes position, Axes rotation)
    {
        var body = Body(new BoxCollider(), default);
        (body.FrozenPosition, body.FrozenRotation) = (position, rotation);
        // Comes from below and off centre on all three axes, so that it pushes and turns the box
        // about each axis left free.
        Body(new SphereCollider(), new(0.9f, -1.2f, 0.8f)).Velocity = new(-4, 9, -4);

        test.Step(Second / 3);

        var (moved, turned) = (body.Transform.Position, body.Transform.Rotation.AsVector4());
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.Equal(position.HasFlag((Axes)(1 << axis)), MathF.Abs(moved[axis]) < 1e-5f);
            // A quaternion's x, y and z stay 0 while there is no turn about that axis. This holds
            // for the cases here, which freeze none, two or all; with just one frozen, turns about
            // the other two would mix into the third.
            Assert.Equal(rotation.HasFlag((Axes)(1 << axis)), MathF.Abs(turned[axis]) < 1e-5f);
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void MassAndBounceDecideWhatACollisionPassesOn(float bounce, float speed)
    {
        var struck = Body(new SphereCollider { Material = new() { Bounce = bounce } }, default);
        struck.Mass = 3;
        Body(new SphereCollider(), new(-2, 0, 0)).Velocity = new(4, 0, 0);

        test.Step(Second);

        // As masses 1 and 3 meet at speed 4, they move on together at 1, or the struck one leaves
        // at 2 with full bounce. Only X is compared, because both bodies fall meanwhile.
        Assert.Equal(speed, struck.Velocity.X, 0.1f);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(PhysicsMaterial.DefaultFriction, 0)]
    public void ABoxSlidesOnIceAndStopsElsewhere(float friction, float speed)
    {
        // The box keeps its default material, so the floor's 0 alone must be enough to remove the
        // friction.
        Floor().Material = new() { Friction = friction };
        var body = Body(new BoxCollider(), new(0, 0.5f, 0));
        body.Velocity = new(4, 0, 0);

        test.Step(Second);

        Assert.Equal(speed, body.Velocity.X, 0.15f);
    }

    [Fact]
    public void AFastSmallBodyDoesNotPassThroughAThinFloor()
    {
        Floor().Size = new(30, 0, 30);
        var body = Body(new SphereCollider { Radius = 0.1f }, new(0, 3.1f, 0));
        // One step covers about 1 unit, five times the sphere's diameter: from about 0.1 to -0.9,
        // it would touch the floor at -0.5 at neither end.
        body.Velocity = new(0, -50, 0);

        test.Step(Second);

        Assert.Equal(-0.4f, body.Transform.Position.Y, Slack);
    }

    [Fact]
    public void ASteadyStepMakesNoGarbage()
    {
        Floor();
        Body(new BoxCollider(), new(0, 0.5f, 0)).FrozenPosition = Axes.X;
        Body(new MeshCollider { Mesh = Shapes.Box(Vector3.One) }, new(50, 0, 0));
        new SceneObject().Add(new PolygonCollider2D { Paths = [new BoxCollider2D().Corners] });
        // Lets the box settle and first-time allocations happen before the measured second. The
        // mesh body, beyond the floor's edge at 15, is still falling then.
        test.Step(3 * Second);

        Assert.Equal(0, Garbage.MadeBy(() => test.Step(Second)));
    }

    static BoxCollider Floor() =>
        new SceneObject("Floor").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(30, 1, 30) });

    /// <summary>
    /// A null collider leaves the body bare, for tests that hang colliders on its children.
    /// </summary>
    static RigidBody Body(Collider? collider, Vector3 position)
    {
        var body = new SceneObject("Body").Add<RigidBody>();
        body.Transform.Position = position;
        if (collider is not null) body.Object.Add(collider);
        return body;
    }
}
