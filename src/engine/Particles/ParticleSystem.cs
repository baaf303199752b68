namespace Kestrune.Engine;

/// <summary>
/// Emits small camera-facing pictures that fly through world space. The object's pose and scale count at a particle's birth
/// only. Deactivation stops the system and clears it.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    public bool PlaysOnActivation;

    /// <summary>Seconds in one round of emission.</summary>
    public float Duration = 1;

    public bool IsLooping = true;

    /// <summary>Particles a second.</summary>
    public FloatRange EmissionRate = 10;

    public Burst[] Bursts = [];
    public int MaxParticles = 1000;

    /// <summary>The box about the object's origin in which particles are born; zero for a point.</summary>
    public Vector3 EmitterSize;

    /// <summary>The axis of the cone in which particles set off, in the object's space.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Degrees from the cone's axis to its side; 180 is every direction.</summary>
    public float ConeAngle = 25;

    public ColorRange StartColor = Color.White;

    /// <summary>When there are any, each particle's start colour is multiplied by one of these.</summary>
    public Color[] Palette = [];

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime = 1;

    /// <summary>In units a second.</summary>
    public FloatRange Speed = 1;

    /// <summary>A particle's height, in units.</summary>
    public FloatRange Size = 0.1f;

    /// <summary>Degrees a second in the plane of the screen. A particle that spins starts at any angle.</summary>
    public FloatRange Spin;

    /// <summary>Degrees a second about a particle's own horizontal axis, as a scrap of paper turns over.</summary>
    public FloatRange Tumble;

    /// <summary>In world units a second squared.</summary>
    public Vector3 Gravity;

    /// <summary>How fast speed is lost, a second. A falling particle settles at a speed of gravity / drag.</summary>
    public float Drag;

    /// <summary>Width over height.</summary>
    public float Aspect = 1;

    /// <summary>Above 0, a particle points the way it flies and is longer by the distance it covers in so many seconds.</summary>
    public float Stretch;

    /// <summary>A factor by the share of its life that a particle has lived, 0..1.</summary>
    public Curve SizeOverLife = Curve.Constant(1), AlphaOverLife = Curve.Constant(1);

    public ParticleSystem()
    {
        Material = SpriteRenderer.DefaultMaterial;
        CastsShadows = ReceivesShadows = false;
    }

    public bool IsEmitting { get; private set; }

    /// <summary>This system, or one below it, is emitting or still has particles.</summary>
    public bool IsInProgress => IsEmitting || count > 0 || IsAnyInProgressBelow(Transform);

    /// <summary>
    /// Starts emitting. A system that is emitting already goes on undisturbed, and an inactive one stays stopped.
    /// </summary>
    public void Play(bool withChildren = true) => Apply(static system => system.StartEmitting(), withChildren);

    /// <summary>Stops emitting; the particles live out their lives.</summary>
    public void Stop(bool withChildren = true) => Apply(static system => system.IsEmitting = false, withChildren);

    /// <summary>Removes the particles; emission goes on.</summary>
    public void Clear(bool withChildren = true) => Apply(static system => system.count = 0, withChildren);

    protected override void OnEnabled()
    {
        if (PlaysOnActivation) StartEmitting();
    }

    protected override void OnDisabled() => (IsEmitting, count) = (false, 0);

    static bool IsAnyInProgressBelow(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.Object.Get<ParticleSystem>()?.IsInProgress ?? IsAnyInProgressBelow(child)) return true;
        }
        return false;
    }

    static void ApplyBelow(Transform parent, Action<ParticleSystem> action)
    {
        foreach (var child in parent.Children)
        {
            if (child.Object.Get<ParticleSystem>() is { } system) action(system);
            ApplyBelow(child, action);
        }
    }

    void Apply(Action<ParticleSystem> action, bool withChildren)
    {
        action(this);
        if (withChildren) ApplyBelow(Transform, action);
    }
}
