/*
 * Settles what kind of device the application runs on and fits quality and drag handling to it.
 * BuildAll does its work once, while the component loads: it loads the camera, derives the
 * platform flags from World.Device and World.Display, and only then picks the matching
 * PlatformGlobals and a quality set from it. The static properties read the stored results through
 * Required, so they load the globals on first use and throw when there is no tagged object.
 * Setting xUsePlatform overrides the detection wherever IsForcedOr is asked.
 */
using static System.FormattableString;

namespace Kestrune.Common;

public partial class Globals
{
    public enum Platforms { Phone, Tablet, Desktop, Browser, NotSelected }

    /// <summary>Forces the platform; <see cref="Platforms.NotSelected"/> lets the device decide.</summary>
    public Platforms xUsePlatform = Platforms.NotSelected;

    /// <summary>The diagonal, in inches, from which a mobile device counts as a tablet.</summary>
    public float DisplaySizeLimitForTablet = 6;

    /// <summary>In inches.</summary>
    public float DisplaySizeLimitForMiniDesktop = 13.5f;

    /// <summary>Receives the drag threshold.</summary>
    public EventSystem? EventSystem;

    /// <summary>The drag threshold as a share of the screen's height; 0 or less leaves the threshold alone.</summary>
    public float EventDragTresholdRatioToScreenY = 0.05f;

    /// <summary>In pixels.</summary>
    public float EventDragTresholdMin = 20;

    bool isBuilt;
    bool mIsEditor, mIsBuild, mIsReleaseBuild;
    bool mIsDesktop, mIsBrowser;
    float mDisplaySizeInch;
    Platforms mPlatform = Platforms.Desktop;
    PlatformGlobals? mPlatformGlobals;

    public static bool IsEditor => Required.mIsEditor;

    public static bool IsBuild => Required.mIsBuild;

    public static bool IsReleaseBuild => Required.mIsReleaseBuild;

    public static Platforms Platform => Required.mPlatform;

    public static PlatformGlobals? PlatformGlobals => Required.mPlatformGlobals;

    public static bool IsDesktop => Required.mIsDesktop;

    public static bool IsBrowser => Required.mIsBrowser;

    public static bool IsMobile => !IsDesktop && !IsBrowser;

    /// <summary>
    /// On a mobile device the limit itself counts as tablet: with nothing forced, exactly 6 inches
    /// gives true here and false for IsPhone.
    /// </summary>
    public static bool IsTablet => Required.IsForcedOr(Platforms.Tablet, IsMobile && IsDisplayTabletOrBigger);

    public static bool IsPhone =>
        Required.IsForcedOr(Platforms.Phone, IsMobile && DisplaySizeInch < Required.DisplaySizeLimitForTablet);

    /// <summary>The display's diagonal; infinite when the display reports no density.</summary>
    public static float DisplaySizeInch => Required.mDisplaySizeInch;

    public static bool IsDisplayTabletOrBigger => DisplaySizeInch >= Required.DisplaySizeLimitForTablet;

    public static bool IsDisplayMiniOrSmaller => DisplaySizeInch <= Required.DisplaySizeLimitForMiniDesktop;

    /// <summary>Settles the platform and its quality, once.</summary>
    public void BuildAll()
    {
        if (isBuilt) return;
        // Set before the work, so a call made while the camera's components load returns at once.
        isBuilt = true;

        LoadMainCamera<PureCamera>();
        if (MainCamera is null) Log.Warning("Globals: There is no main camera on scene!");

        (mIsEditor, mIsBuild, mIsReleaseBuild) = (false, true, true);
        DetectPlatform();
        LogPlatform();
        // Needs mPlatform from DetectPlatform, and throws before any quality is set when no
        // settings object matches it.
        ChooseQuality(LoadPlatformGlobals());
        SetDragThreshold();
        if (World.IsPlaying && !Object.TryKeepAcrossScenes()) Log.Warning("Can't set dont destroy on PersistenceGlobals!");
    }

    /// <summary>
    /// With a forced platform the detected value is ignored: under Tablet, the question for Tablet
    /// is true and the one for Desktop false, whatever the hardware.
    /// </summary>
    bool IsForcedOr(Platforms platform, bool isDetected) =>
        xUsePlatform == Platforms.NotSelected ? isDetected : xUsePlatform == platform;

    void DetectPlatform()
    {
        mIsBrowser = IsForcedOr(Platforms.Browser, World.Device.Platform == RuntimePlatform.Web);
        // Uses mIsBrowser, so the line above must come first; a browser on a desktop machine
        // counts as Browser, not as Desktop.
        mIsDesktop = IsForcedOr(Platforms.Desktop, !World.Device.IsMobile && !mIsBrowser);
        // For example, 1200x1600 pixels at 400 per inch make 3 by 4 inches, a diagonal of 5, which
        // is below the default tablet limit of 6.
        mDisplaySizeInch = ((Vector2)World.Display.Size / World.Display.Dpi).Length();

        if (mIsDesktop) mPlatform = Platforms.Desktop;
        else if (mIsBrowser) mPlatform = Platforms.Browser;
        else if (IsForcedOr(Platforms.Tablet, mDisplaySizeInch >= DisplaySizeLimitForTablet)) mPlatform = Platforms.Tablet;
        else mPlatform = Platforms.Phone;
    }

    void LogPlatform()
    {
        var (device, display) = (World.Device, World.Display);
        Log.Info($"Globals: Detected platform:: sys:{mPlatform}, app:{device.Platform}, "
            + $"isWeb:{mIsBrowser}, isMobile:{device.IsMobile}");
        Log.Info(Invariant($"Screen:{display.Width}x{display.Height}, inch:{mDisplaySizeInch}, safe:{display.SafeArea}"));
    }

    PlatformGlobals LoadPlatformGlobals()
    {
        mPlatformGlobals = Array.Find(Object.GetAllInTree<PlatformGlobals>(), settings => settings.Platform == mPlatform)
            ?? throw new ConfigurationException($"There is no platform dependent globals for this platform:{mPlatform}");
        return mPlatformGlobals.LoadIt<PlatformGlobals>();
    }

    void SetDragThreshold()
    {
        if (EventSystem is null || EventDragTresholdRatioToScreenY <= 0) return;

        // With the default settings a height of 1080 gives 54 pixels, while a height of 300 gives
        // 15 and is raised to 20.
        EventSystem.DragThreshold = (int)MathF.Max(EventDragTresholdRatioToScreenY * World.Display.Height, EventDragTresholdMin);
    }
}
