namespace Kestrune.Dynamics;

/// <summary>Makes a world's rigid bodies fall and collide, once it is set as its <see cref="World.Simulation"/>.</summary>
public sealed class Simulation : ISimulation
{
    /// <summary>Downwards, in world units per second squared.</summary>
    public const float Gravity = 9.81f;

    readonly SolidSpace solids = new();
    readonly FlatSpace flats = new();

    public void Step(World world)
    {
        solids.Step(world);
        flats.Step(world);
    }

    public void Dispose() => solids.Dispose();
}
