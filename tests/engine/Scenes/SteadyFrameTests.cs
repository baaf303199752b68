/*
 * Guards the rule that a settled frame allocates no managed memory, with animation, particles,
 * sound, drawing and ray casts all at work on one object. The lists and arrays are made beforehand
 * and reused, so that any bytes measured come from the engine and not from the test.
 */
namespace Kestrune.Engine.Tests;

public sealed class SteadyFrameTests
{
    [Fact]
    public void AnimatorsParticlesSoundsAndRayCastsMakeNoGarbage()
    {
        using var test = new TestWorld();
        var thing = new SceneObject();
        var pulse = new AnimationClip(Channel.Size.Through((0, 1), (0.1f, 2)), Channel.Active.At("Missing").Steps((0, true)));
        var animator = thing.Add(new Animator
        {
            Controller = new(new AnimatorState("Pulse", pulse)) { FromAnyState = [Transition.To("Pulse").On("Go").Over(0.1f)] },
        });
        var particles = thing.Add(new ParticleSystem { PlaysOnActivation = true, EmissionRate = 100, MaxParticles = 50 });
        var sound = thing.Add(new AudioSource { Clip = new(new float[2000]) });
        var camera = thing.Add<Camera>();
        thing.Add(new MeshCollider { Mesh = Shapes.Quad(Rect.Unit, Rect.Unit) });
        thing.Add<BoxCollider>();
        var (calls, hits, samples) = (new List<DrawCall>(), new RayHit[4], new float[800]);

        // The first run is not checked: buffers grow to their working size and code is compiled
        // then. The second must allocate exactly nothing.
        BytesAllocatedBy(frames: 120);
        Assert.Equal(0, BytesAllocatedBy(frames: 120));

        long BytesAllocatedBy(int frames)
        {
            return Garbage.MadeBy(() =>
            {
                for (int frame = 0; frame < frames; frame++)
                {
                    if (frame % 10 == 0) animator.SetTrigger("Go");
                    sound.Play();
                    test.Step();
                    // Clearing keeps the list's capacity, so refilling it costs no memory.
                    calls.Clear();
                    particles.CollectDrawCalls(camera, calls);
                    test.World.CastRay(new(new(0.2f, 0.2f, -5), Vector3.UnitZ), hits);
                    test.World.Audio.Mix(samples);
                }
            });
        }
    }
}
