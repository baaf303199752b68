namespace Kestrune.Engine;

/// <summary>
/// Moves a world's rigid bodies. The engine only describes them, so that a program without any loads no solver.
/// </summary>
public interface ISimulation : IDisposable
{
    /// <summary>One physics step, after every component has had its own.</summary>
    void Step(World world);
}
