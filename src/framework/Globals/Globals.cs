using Kestrune.Services;

namespace Kestrune.Common;

/// <summary>
/// The application's one settings-and-services component. It lives on the object tagged "Globals", is loaded on first use and
/// survives scene loads.
/// </summary>
public partial class Globals : RenderControlComponent
{
    public const string Tag = "Globals";

    const int NotAskedYet = -1;

    /// <summary>Added to the seed of every <c>RandomList</c>.</summary>
    public static int RandomSeedOffsetByDeviceID;

    static Globals? mSingleton;

    public bool IsBeta;

    /// <summary>Makes every frame-rate controller, the camera hub's too, leave the frame rate alone.</summary>
    public bool xNoFrameRates;

    /// <summary>Switches on the log lines of the rating service and of texture loading.</summary>
    public bool xIsConsole;

    /// <summary>The screen size, in pixels, that layouts were designed for.</summary>
    public Int2 DesignSize = new(1, 1);

    public AdvertiserManager? Advertiser;
    public FBManager? FBManager;

    int mDebugMode = NotAskedYet;

    /// <summary>The globals, loaded; null while no object carries the tag.</summary>
    public static Globals? Singleton => mSingleton.IfAlive() ?? (mSingleton = LoadTagged());

    /// <summary>The singleton, for code that cannot do without it.</summary>
    public static Globals Required =>
        Singleton ?? throw new ConfigurationException($"There is no object tagged \"{Tag}\" on scene!");

    public Camera? MainCamera => Camera.Main;

    /// <summary>The hub that <see cref="LoadMainCamera{T}"/> found, for as long as its scene lasts.</summary>
    public PureCamera? PureCamera
    {
        get => field.IfAlive();
        private set;
    }

    public bool IsDebug
    {
        get
        {
            if (mDebugMode == NotAskedYet) CheckDebug();
            return mDebugMode > 0;
        }
    }

    private protected override Camera? ControlledCamera => MainCamera;

    /// <summary>The main camera's hub, loaded with everything below it; null when there is none or it is not a T.</summary>
    public T? LoadMainCamera<T>() where T : PureCamera
    {
        if (PureCamera is null)
        {
            // Kept before it is loaded, because the components below the camera come back here to ask for it.
            PureCamera = MainCamera?.Object.Get<PureCamera>();
            PureCamera?.LoadAllComponents();
        }
        return PureCamera as T;
    }

    /// <summary>Works out <see cref="IsDebug"/> anew.</summary>
    public void CheckDebug() => mDebugMode = OnCheckingDebug() ? 1 : 0;

    public void SetNoSleepTimeout() => World.Display.SleepTimeout = Display.NeverSleep;

    public void SetSystemSleepTimeout() => World.Display.SleepTimeout = Display.SystemSleep;

    public virtual bool OnCheckingDebug() =>
        (!mIsEditor && !mIsReleaseBuild)
        || IsBeta
        || Advertiser.IfAlive() is { xIsTestMode: true }
        || FBManager.IfAlive() is { xLogging: true }
        || ReviewManager.IfAlive() is { xIOSNative_CurrentDays: > 0 };

    public virtual bool OnCheckingAdvertisingIsEnabled() => true;

    /// <summary>Hands the current user's consents to the advertiser.</summary>
    public virtual void OnRefreshingConsents()
    {
        if (!Advertiser.IsAlive()) return;

        var user = LastUserPrefs;
        Advertiser.IsConsentForAdvert = user.IsConsentForAdvert;
        Advertiser.IsConsentForAnalytics = user.IsConsentForAnalytics;
        Advertiser.IsConsentForAge = user.IsConsentForAge;
    }

    internal static void ForgetSingleton() => mSingleton = null;

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        if (mSingleton.IsAlive() && mSingleton != this) Toolkit.Destroy(Object);
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        BuildAll();
        LoadRenderControl();
        StartMaxPerformance();
        LoadPrefs();
        Advertiser.IfAlive()?.LoadComponent();
    }

    static Globals? LoadTagged()
    {
        if (World.Current.Scenes.FindTagged(Tag) is not { } tagged) return null;

        return LoadComponent<Globals>(tagged)
            ?? throw new ConfigurationException($"The object tagged \"{Tag}\" has no globals component:{tagged.Name}");
    }
}
