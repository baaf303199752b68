namespace Kestrune.Engine;

public enum RuntimePlatform { Linux, Windows, MacOS, Android, IPhone, Web }

/// <summary>What the program takes up now, in bytes. <paramref name="Graphics"/> is 0 unless the host can tell.</summary>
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

    public Func<MemoryUse> ReadMemoryUse { get; set; } = () => new(GC.GetTotalMemory(false), Environment.WorkingSet);

    public string Id { get; set; } = "headless";

    public Func<DateTime> LocalTime { get; set; } = () => new DateTime(2025, 1, 1, 12, 0, 0);
}
