/*
 * Steps particle systems through a `TestWorld` and checks emission counts, lifetimes, motion and
 * the quads built for drawing. `Add` puts each configured system on a fresh object; a test then
 * plays it or emits by hand, steps the world and reads `Particles`. Unless a test sets
 * `FrameTime`, 60 steps amount to one second, which the expected frame counts and positions rely
 * on.
 */
namespace Kestrune.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    readonly TestWorld test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// Two seconds at a rate of 40 give 80 particles, and the 0.75 s cycle fires its burst of 100
    /// at 0.1, 0.85 and 1.6 s, so 380 in all. The last one may still be a fraction short, hence
    /// 379. A rate drawn from 20 to 60 averages 40 but needs the tolerance.
    /// </summary>
    [Theory]
    [InlineData(10, 40, 40, 0)]
    [InlineData(144, 40, 40, 0)]
    [InlineData(144, 20, 60, 3)]
    public void EmissionKeepsItsRateAndBurstsWhenPlayedEveryFrame(int framesASecond, float min, float max, int tolerance)
    {
        test.FrameTime = 1f / framesASecond;
        // Particles must not draw from the world's generator, or visual effects would change the
        // game's random sequence.
        ulong gameRandom = test.World.Random.State;
        var system = Add(new() { EmissionRate = new(min, max), Bursts = [new(100, Time: 0.1f)], Duration = 0.75f, Lifetime = 9 });

        for (int frame = 0; frame < 2 * framesASecond; frame++)
        {
            // Playing a system that already plays must not restart its cycle, or the burst would
            // never come in step.
            system.Play();
            test.Step();
        }

        Assert.InRange(system.Particles.Length, 379 - tolerance, 380 + tolerance);
        Assert.Equal(gameRandom, test.World.Random.State);
    }

    [Fact]
    public void AnEffectIsInProgressUntilItsChildrensLastParticleDies()
    {
        var parent = Add(new() { Lifetime = 0.1f });
        // The holder has no particle system, so the search for children must reach past direct
        // ones.
        var child = new SceneObject("Sparks", new SceneObject("Holder", parent.Transform).Transform).Add<ParticleSystem>();
        parent.Play();
        test.Step(31);
        parent.Stop();

        // The parent's own particles last 0.1 s, about 6 frames. The remaining wait of about a
        // second is the child's last particle living out its time.
        Assert.InRange(test.StepUntil("the effect is over", () => !parent.IsInProgress), 58, 60);

        child.Emit(5);
        parent.Clear(withChildren: false);
        Assert.True(parent.IsInProgress);
        parent.Clear();
        Assert.False(parent.IsInProgress);
    }

    [Fact]
    public void AOneShotPlaysAfreshOnEachActivation()
    {
        var system = Add(new() { PlaysOnActivation = true, IsLooping = false, EmissionRate = 0, Bursts = [new(50)] });
        // The burst of 50 is cut to this cap.
        system.MaxParticles = 30;
        test.Step();
        Assert.Equal(30, system.Particles.Length);

        system.Object.IsActive = false;
        // Playing on an inactive object has no effect, and the particles from before are gone too.
        system.Play();
        Assert.False(system.IsInProgress);

        system.Object.IsActive = true;
        test.Step();
        Assert.Equal(30, system.Particles.Length);
        test.StepUntil("the effect is over", () => !system.IsInProgress, maxFrames: 62);
    }

    /// <summary>
    /// After one second without drag: x = 4 * 1 and y = -10 / 2. With drag 2, x = 4 / 2 * (1 -
    /// e^-2) = 1.7293, and y = -(5 - 2.5 * (1 - e^-2)) = -2.8383.
    /// </summary>
    [Theory]
    [InlineData(0, 4, -5)]
    [InlineData(2, 1.7293f, -2.8383f)]
    public void AParticleFliesItsArcWhereverTheEmitterGoes(float drag, float x, float y)
    {
        var system = Add(new() { Direction = Vector3.UnitZ, ConeAngle = 0, Speed = 4, Lifetime = 2, Drag = drag });
        system.Gravity = new(0, -10, 0);
        system.Transform.LocalEulerAngles = new(0, 90, 0);
        system.Emit(1);
        // Moving the emitter after the emission must not carry the particle along; its arc still
        // starts at the origin.
        system.Transform.Position = new(50, 50, 50);
        test.Step(60);

        Near.Equal(new Vector3(x, y, 0), system.Particles[0].Position, 0.002f);
    }

    [Fact]
    public void ParticlesFillTheirConeAndBoxInEveryColourOfThePalette()
    {
        Color[] palette = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        var system = Add(new() { ConeAngle = 30, EmitterSize = new(4, 0, 2), Palette = palette });
        system.Emit(1000);
        var particles = system.Particles.ToArray();

        // The speed is 1 and the cone points up, so Y is the cosine of the angle from the axis.
        Assert.InRange(particles.Max(particle => float.RadiansToDegrees(MathF.Acos(particle.Velocity.Y))), 29, 30.01f);
        Near.Equal(new Vector3(4, 0, 2), Bounds.Around([.. particles.Select(particle => particle.Position)]).Size, 0.05f);
        Assert.True(particles.Select(particle => particle.Color).ToHashSet().SetEquals(palette));
    }

    [Fact]
    public void QuadsFaceTheCameraWithTheSizeAndAlphaOfTheirAge()
    {
        var fading = Curve.Linear((0, 1), (1, 0));
        var system = Add(new() { Size = 2, Aspect = 3, Spin = 90, SizeOverLife = fading, AlphaOverLife = fading });
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.LocalEulerAngles = new(40, 70, 10);
        system.Emit(2);
        test.Step(30);

        List<DrawCall> calls = [];
        system.CollectDrawCalls(camera, calls);
        var mesh = Assert.Single(calls).Mesh;
        // Skips the first quad's six indices, leaving the second particle's two triangles.
        Vector3[] corners = [.. mesh.GetTriangles()[6..].Select(index => mesh.Vertices[index])];

        // At half its life the size is 2 * 0.5 = 1, so with aspect 3 the quad's area is 3. The
        // cross product has that length and points back at the camera; the spin changes neither.
        Near.Equal(-3 * camera.Transform.Forward, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Near.Equal(system.Particles[1].Position, Bounds.Around(corners).Center);
        Near.Equal(new Color(1, 1, 1, 0.5f), mesh.Colors[7]);
        Near.Equal(system.WorldBounds.Size, system.WorldBounds.Including(mesh.Bounds).Size);
    }

    static ParticleSystem Add(ParticleSystem system) => new SceneObject().Add(system);
}
