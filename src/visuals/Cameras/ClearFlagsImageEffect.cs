namespace Kestrune.Visuals;

/// <summary>An image effect that keeps the past frame, so that a material can blend each new frame over it.</summary>
public class ClearFlagsImageEffect : Component, IImageEffect
{
    /// <summary>Draws the new frame into the past one.</summary>
    public Material? BlitToPastMaterial;

    public Material? BlitToScreenMaterial;
    public bool IsOnDefault;

    RenderTexture? _pastFrame;
    bool hasPast;

    public bool IsOn
    {
        get => IsEnabled;
        set
        {
            IsEnabled = IsOnDefault = value;
            UpdateRenderImage();
        }
    }

    /// <summary>Keeps a past frame of the screen's size while the effect is on, and none while it is off.</summary>
    public void UpdateRenderImage()
    {
        var size = World.Display.Size;
        if (IsEnabled && _pastFrame.IsAlive() && _pastFrame.Size == size) return;

        _pastFrame = Toolkit.DestroyObject(_pastFrame);
        hasPast = false;
        if (IsEnabled && size is { X: > 0, Y: > 0 }) _pastFrame = new(size.X, size.Y);
    }

    public void ApplyEffect(RenderTexture source, RenderTexture destination)
    {
        UpdateRenderImage();
        if (!IsEnabled) return;

        var (toPast, toScreen) = (BlitToPastMaterial.IfAlive(), BlitToScreenMaterial.IfAlive());
        if (_pastFrame is null || (toPast is null && toScreen is null))
        {
            World.Graphics.Blit(source, destination);
            return;
        }

        // A new texture holds nothing to blend over, so the first frame is its own past.
        if (toPast is null || !hasPast) World.Graphics.Blit(source, _pastFrame);
        if (toPast is not null) World.Graphics.Blit(source, _pastFrame, toPast, blends: true);
        hasPast = true;
        World.Graphics.Blit(toPast is null ? source : _pastFrame, destination, toScreen);
    }

    protected override void OnStarted() => IsOn = IsOnDefault;
}
