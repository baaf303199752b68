namespace Kestrune.Visuals;

/// <summary>The hub that sprites ask how blurred they should be. It has no blur zones, so everything is in focus.</summary>
public class FocusBlurCamera : OrthoCamera
{
    /// <summary>The names of the markers of the sharp zone and of the fully blurred one.</summary>
    public const string BlurOffRectName = "NonBlur", BlurFullRectName = "FullBlur";

    const int NeverUpdated = -1000;

    public bool IsIgnoreY = true;
    public float MinimumSizeToStrechRects = 1;

    /// <summary>The <see cref="PureCamera.CameraUpdateIndex"/> that the zones were last brought up to.</summary>
    protected int bluringCameraUpdateIndex;

    protected Rect blurOffRelativeRect, blurFullRelativeRect;

    /// <summary>0 is sharp and 1 fully blurred.</summary>
    public float GetBlurRatioAt(Vector3 pos) => 0;

    public void AwakeBluring() => bluringCameraUpdateIndex = NeverUpdated;

    public void LoadBluring() { }

    public void UpdateBluring() => bluringCameraUpdateIndex = CameraUpdateIndex;

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        AwakeBluring();
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        LoadBluring();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateBluring();
    }
}
