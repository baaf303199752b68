namespace Kestrune.Engine;

public enum RuntimePlatform { Linux, Windows, MacOS, Android, IPhone, Web }

/// <summary>What the program takes up now, in bytes.</summary>
/// <param name="Allocated">By objects on the managed heap.</param>
/// <param name="Reserved">By that heap, with its free room.</param>
/// <param name="Graphics">By textures, meshes and surfaces on the GPU; 0 unless the host can tell.</param>
public readonly record struct MemoryUse(long Allocated, long Reserved, long Graphics = 0);

/// <summary>The machine that the world runs on, as the host reports it or a test imagines it.</summary>
public sealed class Device
{
    public RuntimePlatform Platform { get; set; }

    public bool IsMobile => Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;

    /// <summary>In megabytes; negative when unknown.</summary>
    public int SystemMemory { get; set; } = -1;

    /// <summary>In megabytes; negative when unknown.</summary>
    public int VideoMemory { get; set; } = -1;

    public Func<MemoryUse> ReadMemoryUse { get; set; } = new HeapGauge().Read;

    public string Id { get; set; } = "headless";

    /// <summary>The name under which the player knows the program.</summary>
    public string ProductName { get; set; } = "";

    /// <summary>Shows an address in the player's browser. A failure is logged, never thrown.</summary>
    public Action<string> OpenAddress { get; set; } = address => Log.Warning($"Could not open {address}. There is no browser.");

    public Func<DateTime> LocalTime { get; set; } = () => new DateTime(2025, 1, 1, 12, 0, 0);
}
