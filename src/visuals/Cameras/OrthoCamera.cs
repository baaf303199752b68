namespace Kestrune.Visuals;

/// <summary>
/// The hub of an orthographic main camera. It fits a view of a given centre, height and angle to any screen, so that a core of a
/// given aspect is always seen whole, and covers what lies beyond the design area with two bands.
/// </summary>
public partial class OrthoCamera : PureCamera
{
    public enum Orientations { NotSelected, Portrait, Landscape }

    /// <summary>In world units, both above 0. Its y is the first view height.</summary>
    public Vector2 ViewDesignSize = Vector2.One;

    /// <summary>Only the aspect counts. A y of 0 or less takes the screen's own aspect, so that there is no letterbox.</summary>
    public Vector2 ViewCoreSize = Vector2.One;

    /// <summary>The bands above or right of the design area, and below or left of it. They must not keep their aspect.</summary>
    public AutoScreenFitter? ViewBlackoutBorderP, ViewBlackoutBorderN;

    /// <summary>Zooms out further, on top of the letterbox.</summary>
    public float ViewScale = 1;

    public FaderSprite? FaderSprite;

    /// <summary>Whether the past-frame effect is on from the start.</summary>
    public bool IsClearFlagsImageEffectOn;

    public bool xNoLimits, xNoControl;

    bool mIsClearFlagsImageEffectOn;
    ClearFlagsImageEffect? mClearFlagsImageEffect;

    public int PixelWidth => ScreenCamera?.PixelWidth ?? World.Display.Width;

    public int PixelHeight => ScreenCamera?.PixelHeight ?? World.Display.Height;

    public virtual Orientations CurrentOrientation => IsLandscape ? Orientations.Landscape : Orientations.Portrait;

    public override float TouchScreenRatio => PixelHeight;

    public override float TouchXRatio => (float)PixelWidth / PixelHeight;

    public override float TouchYRatio => 1;

    /// <summary>The camera whose picture the player sees.</summary>
    Camera? ScreenCamera => mIsRenderTexture ? RenderTextureCamera : Camera;

    bool IsLandscape => ScreenCamera is null
        ? World.Display.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight
        : PixelWidth > PixelHeight;

    public void LoadClearFlagsImageEffect()
    {
        mClearFlagsImageEffect = Object.Get<ClearFlagsImageEffect>();
        SetClearFlagsImageEffect(IsClearFlagsImageEffectOn);
    }

    public void SetClearFlagsImageEffect(bool enabled)
    {
        mIsClearFlagsImageEffectOn = enabled;
        if (World.IsPlaying && mClearFlagsImageEffect.IsAlive()) mClearFlagsImageEffect.IsOn = mIsClearFlagsImageEffectOn;
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        if (!RequiredCamera.IsOrthographic) throw new ConfigurationException("Please switch camera to Orthographic projection!");

        LoadClearFlagsImageEffect();
        LoadRenderTexture();
        LoadProjecting();
        FaderSprite.IfAlive()?.LoadComponent();
    }

    protected override void OnFrame()
    {
        if (Camera is null) return;

        base.OnFrame();
        UpdateScreen(false);
    }
}
