using System.Runtime.CompilerServices;

namespace Kestrune.Engine;

public sealed partial class World
{
    // Held weakly: callers drop textures without saying so.
    readonly ConditionalWeakTable<Texture, object?> textures = [];

    /// <summary>The textures made in this world that have been neither destroyed nor collected, oldest first.</summary>
    public IEnumerable<Texture> Textures =>
        textures.Select(entry => entry.Key).Where(texture => texture.IsAlive()).OrderBy(texture => texture.Id);

    internal static void Enlist(Texture texture) => current?.textures.Add(texture, null);
}
