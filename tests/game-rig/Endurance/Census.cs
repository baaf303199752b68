using Kestrune.Desktop;

namespace Varnicle.Testing;

/// <summary>What a drawn game holds on to at one moment, once everything that it has dropped is collected.</summary>
/// <param name="Objects">Scene objects and their components, inactive ones and templates included.</param>
public sealed record Census(long ManagedBytes, int Objects, int GpuTextures, int GpuBuffers, long GpuBytes)
{
    public static Census Of(PlayedGame game)
    {
        // The renderer lets go of an asset's copy in the first frame that it draws after the asset was collected.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var graphics = game.Offscreen.Graphics;
        graphics.DrawFrame(game.World);

        int objects = game.World.Scenes.AllObjects.Sum(owner => 1 + owner.Components.Length);
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        return new(managed, objects, graphics.LiveTextures, graphics.LiveBuffers, GlGraphics.MemorySize);
    }

    /// <summary>Describes each figure that is more than <paramref name="allowance"/> (0..1) above the earlier one.</summary>
    public IEnumerable<string> GrowthSince(Census earlier, float allowance) =>
        from pair in earlier.Figures().Zip(Figures())
        where pair.Second.Value > pair.First.Value * (1.0 + allowance)
        select FormattableString.Invariant($"{pair.First.Name} grew from {pair.First.Value:N0} to {pair.Second.Value:N0}.");

    (string Name, long Value)[] Figures() =>
    [
        (nameof(ManagedBytes), ManagedBytes),
        (nameof(Objects), Objects),
        (nameof(GpuTextures), GpuTextures),
        (nameof(GpuBuffers), GpuBuffers),
        (nameof(GpuBytes), GpuBytes),
    ];
}
