/*
 * Picks out the textures once, at construction, and then answers for that fixed set: FPSDisplay
 * reads its count and total size and, while F12 is held, has it logged in groups, the largest size
 * class first.
 */
namespace Kestrune.Common;

/// <summary>The textures that a world holds at one moment, without the engine's own.</summary>
sealed class TextureCensus(World world)
{
    public const long Kilobyte = 1024, Megabyte = 1024 * Kilobyte;

    /// <summary>
    /// SizeClassOf takes the first entry that fits, so the sizes must fall from top to bottom, and
    /// the closing 0 catches what is left: a texture of 3 MB fails the first test and lands in the
    /// second class.
    /// </summary>
    static readonly (long LeastSize, string Name)[] SizeClasses =
    [
        (5 * Megabyte, "5mb or over"),
        (Megabyte, "1mb or over"),
        (100 * Kilobyte, "100kb or over"),
        (10 * Kilobyte, "10kb or over"),
        (0, "Smaller (<10kb)"),
    ];

    readonly Texture[] textures = [.. world.Textures.Where(texture => !IsInternal(texture))];

    public int Count => textures.Length;

    /// <summary>In bytes.</summary>
    public long MemorySize => textures.Sum(texture => texture.MemorySize);

    public void WriteToLog()
    {
        Log.Info("________________________________________________");
        Log.Info("TEXTURES in scene");
        foreach (var sizeClass in textures.GroupBy(SizeClassOf).OrderByDescending(group => group.Key.LeastSize))
        {
            Log.Info($"*** {sizeClass.Key.Name}***");
            foreach (var texture in sizeClass)
                Log.Info($"{texture.Name}, mem:{SizeText(texture.MemorySize)}, hide:{texture.Hiding}");
        }
    }

    static bool IsInternal(Texture texture) =>
        texture.Hiding is Hiding.Internal or Hiding.InternalOpaque or Hiding.InternalShipped;

    static (long LeastSize, string Name) SizeClassOf(Texture texture) =>
        SizeClasses.First(sizeClass => texture.MemorySize >= sizeClass.LeastSize);

    /// <summary>
    /// Whole units, rounded down: 1.9 MB reads 1mb, and 512 bytes read 0kb.
    /// </summary>
    static string SizeText(long bytes) => bytes >= Megabyte ? $"{bytes / Megabyte}mb" : $"{bytes / Kilobyte}kb";
}
