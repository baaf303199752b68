namespace Kestrune.Visuals;

// Asks a focus-blur camera how blurred the sprite should be where it stands.
public partial class AnySprite
{
    public bool IsBluring;

    /// <summary>From the sprite to the point that the camera is asked about, in the world.</summary>
    public Vector3 blurOffset;

    FocusBlurCamera? mBlurCamera;

    /// <summary>Under any hub but a <see cref="FocusBlurCamera"/> the switch falls back to off.</summary>
    public void SetBluring(bool enabled)
    {
        if (enabled == IsBluring) return;

        IsBluring = enabled;
        ResetCamera();
    }

    public void SetBluringOffset(Vector3 newOffset)
    {
        if (newOffset.IsNear(blurOffset)) return;

        blurOffset = newOffset;
        ResetCamera();
    }

    /// <summary>Passes the camera's answer to <see cref="OnAnySpriteIsFadingToBlur"/>, and leaves the late ring.</summary>
    public void UpdateCamera()
    {
        // A sprite that began with its switch on has not looked for the camera yet.
        if (!mBlurCamera.IsAlive()) ResetCamera();
        if (IsBluring) OnAnySpriteIsFadingToBlur(mBlurCamera!.GetBlurRatioAt(Transform.Position + blurOffset));

        Transform.ClearChanged();
        RemoveFromOnLateUpdate();
    }

    protected virtual void OnAnySpriteIsFadingToBlur(float fadeValue) { }

    protected override void OnCameraIsLoaded()
    {
        base.OnCameraIsLoaded();
        if (IsBluring) RefreshOnLateUpdate();
    }

    protected override void OnCameraIsLateUpdating()
    {
        base.OnCameraIsLateUpdating();
        if (IsBluring) RefreshOnLateUpdate();
    }

    void ResetCamera()
    {
        if (!IsBluring) return;

        LoadComponent();
        mBlurCamera = MainCamera as FocusBlurCamera;
        if (mBlurCamera is null) IsBluring = false;
        else RefreshOnLateUpdate();
    }
}
