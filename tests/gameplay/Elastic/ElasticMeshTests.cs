/*
 * Checks that a mesh pulled by springs lags behind its object, settles, sleeps and wakes. The
 * constructor builds one jelly under a parent and keeps its rest mesh, which Stretch compares with
 * the simulated one. Some tests step the whole world, while others call ProcessSim for exact
 * physics steps. PlainStep recomputes the same motion one vertex at a time, as a reference for the
 * real simulation.
 */
using Kestrune.Visuals;

namespace Kestrune.Varnicle.Tests;

public sealed class ElasticMeshTests : IDisposable
{
    readonly TestWorld world = new();
    readonly ElasticMesh jelly;
    readonly Mesh shared;

    public ElasticMeshTests()
    {
        jelly = Studio.AddJelly(new SceneObject("Jelly", new SceneObject("Table").Transform));
        // Taken before the first step, because from then on the renderer shows the elastic mesh
        // instead.
        shared = jelly.Renderer!.Mesh!;
    }

    /// <summary>
    /// The largest offset of a vertex from its rest position, in the mesh's own space, so 0 means
    /// no deformation.
    /// </summary>
    float Stretch => jelly.Mesh!.Vertices.ToArray().Zip(shared.Vertices.ToArray(), Vector3.Distance).Max();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AMovedMeshLagsSettlesSleepsAndWakesAgain()
    {
        jelly.ShadowRenderer = new SceneObject().Add<MeshRenderer>();
        world.Step();
        Assert.Equal("Sphere (elastic)", jelly.ShadowRenderer.Mesh!.Name);
        Assert.Same(jelly.Renderer!.Mesh, jelly.ShadowRenderer.Mesh);

        for (int round = 0; round < 2; round++)
        {
            jelly.Transform.Position += new Vector3(0.5f, 0, 0);
            world.StepUntil("it wakes", () => !jelly.IsSleeping, maxFrames: 2);
            Assert.InRange(Stretch, 0.3f, 0.51f);

            world.StepUntil("it sleeps", () => jelly.IsSleeping);
            Assert.InRange(Stretch, 0, 1e-5f);
            // A version that stays the same shows that a sleeping mesh is not written to.
            int version = jelly.Mesh!.Vertices.Version;
            world.Step(20);
            Assert.Equal(version, jelly.Mesh.Vertices.Version);
        }
    }

    /// <summary>
    /// The threshold lies between 0.000005 and 0.00002 for a move and between 0.1 and 0.3 degrees
    /// for a turn; a scale change of 0.001 is already enough.
    /// </summary>
    [Theory]
    [InlineData(5e-6f, 0, 1, false)]
    [InlineData(2e-5f, 0, 1, true)]
    [InlineData(0, 0.1f, 1, false)]
    [InlineData(0, 0.3f, 1, true)]
    [InlineData(0, 0, 1.001f, true)]
    public void OnlyARealChangeOfPoseWakesIt(float x, float degrees, float scale, bool wakes)
    {
        world.Step();
        jelly.Transform.SetLocalPose(new(x, 0, 0), Quaternion.Euler(0, degrees, 0), new(scale));

        jelly.ProcessSim(Clock.PhysicsStep);

        Assert.Equal(wakes, !jelly.IsSleeping);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AJumpDoesNotShowAfterAResetOrWhenItsWholeSpaceJumps(bool isReset)
    {
        // In the second case the springs live in the parent's space, where the parent's own jump
        // changes nothing. In the first they would trail by up to 3 units without the reset.
        jelly.IsLocalInParent = !isReset;
        world.Step();

        jelly.Transform.Parent!.Position = new(3, 0, 0);
        if (isReset) jelly.ResetSim();
        world.Step(2);

        Assert.InRange(Stretch, 0, 1e-5f);
    }

    [Theory]
    [InlineData(0.5f, 2.5f, 1)]
    [InlineData(0, 1, 0)]
    public void TheSpringsMoveAsThePlainFormulaSays(float wave, float crests, float heightUnit)
    {
        var (transform, space) = (jelly.Transform, jelly.Transform.Parent!);
        space.SetLocalPose(new(1, 2, 3), Quaternion.Euler(10, 20, 30), new(2));
        (jelly.LocalT, jelly.DistanceUnit, jelly.ForceByWaveAngle, jelly.HeightUnit) = (space, 0.7f, wave, heightUnit);
        jelly.Force = 100;
        jelly.LoadComponent();
        jelly.WaveAngleUnit = crests;

        // Rounding decides the angle at the poles, and whether it is 0 or 360 degrees on the x axis.
        var rest = shared.Vertices.ToArray();
        int[] compared = [.. Enumerable.Range(0, rest.Length).Where(i => MathF.Abs(rest[i].Z) > 0.01f)];
        var springs = Array.ConvertAll(rest, point => (Position: point, Velocity: Vector3.Zero));

        for (int step = 1; step <= 60; step++)
        {
            transform.SetLocalPose(new(0.05f * step, 0, 0), Quaternion.Euler(0, step, 0), new(1 + 0.01f * step));
            jelly.ProcessSim(Clock.PhysicsStep);
            // The wave turns by 8 degrees a step, so it wraps to 0 at step 45, which the 60 steps
            // include.
            foreach (int i in compared) springs[i] = PlainStep(springs[i].Position, springs[i].Velocity, rest[i], 8 * step % 360);
        }
        // A time of 0 brings the springs into the mesh without moving them on.
        jelly.UpdateSim(0);

        // Rules out that the comparison passes on a mesh that is merely at rest.
        Assert.True(Stretch > 0.02f);
        Assert.All(compared, i =>
            Near.Equal(transform.PointFromWorld(space.PointToWorld(springs[i].Position)), jelly.Mesh!.Vertices[i]));
    }

    [Fact]
    public void WithoutAMeshItStaysInert()
    {
        jelly.Renderer!.Mesh = null;
        jelly.ResetSim();
        jelly.Transform.Position = Vector3.One;
        world.Step(3);

        Assert.Null(jelly.Renderer.Mesh);
    }

    (Vector3, Vector3) PlainStep(Vector3 position, Vector3 velocity, Vector3 rest, float waveAngle)
    {
        // Springs are kept in the space of LocalT, so the rest point goes there by way of the
        // world.
        var target = jelly.LocalT!.PointFromWorld(jelly.Transform.PointToWorld(rest));
        var way = target - position;
        float force = jelly.Force * jelly.ForceByDistance.Evaluate(way.Length() / jelly.DistanceUnit), damping = jelly.Damping;
        if (jelly.HeightUnit > 0)
        {
            force *= jelly.ForceByHeight.Evaluate((target.Y + jelly.HeightOffset) / jelly.HeightUnit);
            damping *= jelly.DampingByHeight.Evaluate((target.Y + jelly.HeightOffset) / jelly.HeightUnit);
        }
        if (jelly.ForceByWaveAngle > 0)
        {
            float degrees = Maths.Wrap(float.RadiansToDegrees(MathF.Atan2(rest.Z, rest.X)), 360) + waveAngle;
            // Sine plus 1 runs from 0 to 2, so a ForceByWaveAngle of 0.5 scales the force by 0 to
            // 1.
            force *= jelly.ForceByWaveAngle * (MathF.Sin(MathF.Tau * jelly.WaveAngleUnit * degrees / 360) + 1);
        }

        // The damping also applies to the force just added, and the position uses the new
        // velocity; in another order the result would drift from ProcessSim.
        velocity = (velocity + Vector3.Normalize(way) * force * Clock.PhysicsStep) * damping;
        return (position + velocity * Clock.PhysicsStep, velocity);
    }
}
