namespace Kestrune.Engine;

public sealed partial class ParticleSystem
{
    const float FullTurn = 360;
    const int SmallestCapacity = 16;

    /// <summary>In seconds. A looping round of no length would never let the frame end.</summary>
    const float ShortestRound = 0.001f;

    Particle[] particles = [];
    int count;
    float roundTime;

    /// <summary>The fraction of a particle that the emission rate has earned and not yet spent.</summary>
    float emissionCredit;

    /// <summary>The living particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    bool CanEmit => IsEnabled && !IsDoomed && Object.IsActiveInHierarchy;

    RandomSource Random => World.ParticleRandom;

    /// <summary>Adds particles at once, whether the system is emitting or not.</summary>
    public void Emit(int number)
    {
        if (!CanEmit) return;

        for (int i = 0; i < number && count < MaxParticles; i++) Spawn(age: 0);
    }

    internal void Step()
    {
        float delta = World.Time.Delta;
        AgeParticles(delta);
        while (IsEmitting && delta > 0) delta -= EmitWithinRound(delta);
    }

    void StartEmitting()
    {
        if (!IsEmitting && CanEmit) (IsEmitting, roundTime, emissionCredit) = (true, 0, 0);
    }

    void AgeParticles(float delta)
    {
        int survivors = 0;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            Move(ref particle, delta);
            if (particle.Age < particle.Lifetime) particles[survivors++] = particle;
        }
        count = survivors;
    }

    // Moving by the mean of the old and new velocities keeps an arc the same at any frame rate.
    void Move(ref Particle particle, float delta)
    {
        float halfDrag = Drag * delta / 2;
        var velocity = (particle.Velocity * MathF.Max(1 - halfDrag, 0) + Gravity * delta) / (1 + halfDrag);
        particle.Position += (particle.Velocity + velocity) * (delta / 2);
        particle.Velocity = velocity;
        particle.Angle += particle.Spin * delta;
        particle.Flip += particle.Tumble * delta;
        particle.Age += delta;
    }

    /// <summary>Emits for as much of the time as the current round still holds, and returns how much that was.</summary>
    float EmitWithinRound(float delta)
    {
        float duration = MathF.Max(Duration, ShortestRound);
        float end = MathF.Min(roundTime + delta, duration), used = MathF.Max(end - roundTime, 0);
        foreach (var burst in Bursts)
        {
            if (burst.Time >= roundTime && burst.Time < end) Emit(burst.Count);
        }
        EmitSteadily(used);

        roundTime = end;
        if (end < duration) return delta;

        (IsEmitting, roundTime) = (IsLooping, 0);
        return used;
    }

    // Each particle is as old as the part of the frame since it fell due, so that a stream does not come in clumps.
    void EmitSteadily(float delta)
    {
        float rate = EmissionRate.Draw(Random);
        if (rate <= 0) return;

        emissionCredit += rate * delta;
        while (emissionCredit >= 1 && count < MaxParticles) Spawn(age: --emissionCredit / rate);
        emissionCredit %= 1;
    }

    void Spawn(float age)
    {
        var particle = NewParticle();
        Move(ref particle, age);
        if (particle.Age >= particle.Lifetime) return;

        if (count == particles.Length) Array.Resize(ref particles, Math.Max(SmallestCapacity, 2 * count));
        particles[count++] = particle;
    }

    Particle NewParticle()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        float zoom = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var offset = new Vector3(Random.NextRatio(), Random.NextRatio(), Random.NextRatio()) - new Vector3(0.5f);
        var tint = Palette.Length > 0 ? Palette[Random.Range(0, Palette.Length)] : Color.White;
        return new()
        {
            Position = Transform.PointToWorld(offset * EmitterSize),
            Velocity = Transform.DirectionToWorld(DrawDirection()) * (Speed.Draw(Random) * zoom),
            Color = StartColor.Draw(Random) * tint,
            Lifetime = Lifetime.Draw(Random),
            Size = Size.Draw(Random) * zoom,
            Angle = Spin == default ? 0 : Random.Range(0, FullTurn),
            Spin = Spin.Draw(Random),
            Flip = Tumble == default ? 0 : Random.Range(0, FullTurn),
            Tumble = Tumble.Draw(Random),
        };
    }

    /// <summary>Spread evenly over the cap that the cone cuts from a sphere.</summary>
    Vector3 DrawDirection()
    {
        float along = Random.Range(MathF.Cos(ConeAngle * Maths.DegreesToRadians), 1);
        float across = MathF.Sqrt(MathF.Max(1 - along * along, 0));
        var (sin, cos) = MathF.SinCos(Random.Range(0, MathF.Tau));
        return Quaternion.Facing(Direction, Vector3.UnitY).Rotate(new(across * cos, across * sin, along));
    }
}
