using static System.FormattableString;

namespace Kestrune.Common;

public partial class Globals
{
    /// <summary>For an authoring tool; a running game does not look at it.</summary>
    public string? xUseQualityInEditor;

    PlatformGlobalsQuality? mPlatformQuality;

    /// <summary>The chosen quality set, or one without limits when none qualified.</summary>
    public static PlatformGlobalsQuality PlatformQuality =>
        Required.mPlatformQuality ??= new() { Order = 0, QualityName = "Default" };

    /// <summary>What the sides of loaded textures are divided by.</summary>
    public static int PlatformQualityTextureDivider => Required.mPlatformQuality?.QualityOnTexture switch
    {
        PlatformGlobalsQuality.QualityOnTextures.Half => 2,
        PlatformGlobalsQuality.QualityOnTextures.Quarter => 4,
        _ => 1,
    };

    void ChooseQuality(PlatformGlobals settings)
    {
        string[] levelNames = [.. World.Quality.Levels.Select(level => level.Name)];
        string hardware = DescribeHardware(World.Device.SystemMemory, World.Device.VideoMemory, World.Display.Size);
        Log.Info($"Globals: Quality infos: {hardware}, quality sets:{string.Join(", ", levelNames)}");

        if (FindBestQuality(settings.Qualities, levelNames) is not var (set, levelIndex)) return;

        string limits = DescribeHardware(set.SystemMemoryMinimum, set.VideoMemoryMinimum, new(set.ScreenWidth, set.ScreenHeight));
        Log.Info($"Globals: SET new quality:{set.QualityName}, limits {limits}");
        mPlatformQuality = set;
        World.Quality.LevelIndex = levelIndex;
    }

    /// <summary>The last set of the highest order among those that the hardware allows and that name a quality level.</summary>
    (PlatformGlobalsQuality Set, int LevelIndex)? FindBestQuality(PlatformGlobalsQuality[] sets, string[] levelNames)
    {
        (PlatformGlobalsQuality Set, int LevelIndex)? best = null;
        foreach (var set in sets)
        {
            bool isOutranked = best?.Set.Order is int bestOrder and >= 0 && set.Order < bestOrder;
            if (isOutranked || string.IsNullOrEmpty(set.QualityName) || !set.IsAllowedOn(World.Device, World.Display)) continue;

            int level = Array.FindIndex(levelNames, name => name.Equals(set.QualityName, StringComparison.OrdinalIgnoreCase));
            if (level >= 0) best = (set, level);
        }
        return best;
    }

    static string DescribeHardware(int systemMemory, int videoMemory, Int2 screen) =>
        Invariant($"sys:{systemMemory}, vid:{videoMemory}, res:{screen.X}x{screen.Y}");
}
