namespace Kestrune.Common;

/// <summary>The settings by which screenshots are named.</summary>
public class ScreenShotMaker : Component
{
    public string ScreenShotName = "Shot-";
    public string ScreenShotSuffix = ".png";
    public int ScreenShotIndex = 1;
}
