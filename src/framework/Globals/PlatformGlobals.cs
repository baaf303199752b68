namespace Kestrune.Common;

/// <summary>The settings of one platform, on the globals object or below it.</summary>
public class PlatformGlobals : LoadableComponent
{
    public Globals.Platforms Platform = Globals.Platforms.Desktop;
    public PlatformGlobalsQuality[] Qualities = [];
    public float TouchBorder;

    /// <summary>These are the settings that the globals chose.</summary>
    public bool IsCurrent => Globals.PlatformGlobals == this;
}
