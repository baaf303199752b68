namespace Kestrune.Visuals;

/// <summary>
/// Maps a sprite's transparency onto the particles that its object emits from then on. Whatever of its colour and transparency
/// is not connected to their start colour tints all particles at once, as it would any renderer.
/// </summary>
public class ParticleSprite : AnySprite
{
    [Flags]
    public enum TransparencyConnections
    {
        Nothing = 0,

        /// <summary>The start colour moves from the system's own to the sprite's as the sprite fades in.</summary>
        StartColor = 1,
        StartTransparency = 2,
        StartColorAndTransparency = StartColor | StartTransparency,
        EmissionRate = 4,
        All = StartColorAndTransparency | EmissionRate,
    }

    public TransparencyConnections TransparencyConnection;

    ParticleSystem? mParticle;

    // The system's own values, from before the sprite began to drive them.
    Color startColor = Color.White;
    float emissionRate;
    bool isParticleLoaded;

    public ParticleSystem? Particle => mParticle = mParticle.IfAlive() ?? Object.Get<ParticleSystem>();

    protected override void OnComponentIsLoading()
    {
        LoadParticle();
        base.OnComponentIsLoading();
    }

    protected override void OnAnySpriteIsChangedTransparency()
    {
        base.OnAnySpriteIsChangedTransparency();
        if (Particle is not { } particle) return;

        // A sibling that loads first may fade the sprite before its own load step has read the system.
        LoadParticle();
        if (IsConnected(TransparencyConnections.StartColorAndTransparency)) particle.StartColor = FadedStartColor();
        if (IsConnected(TransparencyConnections.EmissionRate)) particle.EmissionRate = emissionRate * Transparency;
    }

    private protected override Color TintForRenderer(Color shown)
    {
        if (Renderer is not ParticleSystem) return shown;

        var tint = IsConnected(TransparencyConnections.StartColor) ? Color.White : shown;
        return tint with { A = IsConnected(TransparencyConnections.StartTransparency) ? Color.A : shown.A };
    }

    void LoadParticle()
    {
        if (isParticleLoaded || Particle is not { } particle) return;

        (startColor, emissionRate) = (particle.StartColor.Min, particle.EmissionRate.Mean);
        isParticleLoaded = true;
    }

    bool IsConnected(TransparencyConnections anyOf) => (TransparencyConnection & anyOf) != 0;

    Color FadedStartColor()
    {
        var color = IsConnected(TransparencyConnections.StartColor) ? Color.Lerp(startColor, Color, Transparency) : startColor;
        color.A = IsConnected(TransparencyConnections.StartTransparency) ? startColor.A * Transparency : startColor.A;
        return color;
    }
}
