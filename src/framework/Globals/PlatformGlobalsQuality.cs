namespace Kestrune.Common;

/// <summary>One quality set of a platform, with the least hardware that it needs.</summary>
public class PlatformGlobalsQuality
{
    public enum QualityOnTextures { Full, Half, Quarter }

    const int NoLimit = -1;

    /// <summary>Of the sets that qualify, the last one of the highest order is chosen.</summary>
    public int Order = 1;

    /// <summary>The name of one of the engine's quality levels, in any case; a set without one is skipped.</summary>
    public string? QualityName;

    public QualityOnTextures QualityOnTexture;
    public bool IsLow;

    /// <summary>In megabytes; negative for no limit.</summary>
    public int SystemMemoryMinimum = NoLimit, VideoMemoryMinimum = NoLimit;

    /// <summary>The least screen size in pixels; negative for no limit.</summary>
    public int ScreenWidth = NoLimit, ScreenHeight = NoLimit;

    internal bool IsAllowedOn(Device device, Display display) =>
        Passes(device.SystemMemory, SystemMemoryMinimum) && Passes(device.VideoMemory, VideoMemoryMinimum)
        && Passes(display.Width, ScreenWidth) && Passes(display.Height, ScreenHeight);

    // A device that cannot tell gets the benefit of the doubt.
    static bool Passes(int actual, int limit) => actual < 0 || actual >= limit;
}
