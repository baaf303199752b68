namespace Kestrune.Visuals;

/// <summary>Destroys its object once a particle system has finished.</summary>
public class ParticleSystemAutoDestroy : LoadableComponent
{
    public bool IsAutoDestroying;

    /// <summary>The object's own, when left unset.</summary>
    public ParticleSystem? ParticleSystem;

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        ParticleSystem = ParticleSystem.IfAlive() ?? Object.Get<ParticleSystem>();
    }

    protected override void OnFrame()
    {
        if (IsAutoDestroying && ParticleSystem.IsAlive() && !ParticleSystem.IsInProgress) Toolkit.Destroy(Object);
    }
}
