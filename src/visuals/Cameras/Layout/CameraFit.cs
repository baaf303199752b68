namespace Kestrune.Visuals;

/// <summary>Fits the camera of its object to the screen, once, when it loads.</summary>
public class CameraFit : LoadableComponent
{
    public enum Fits
    {
        /// <summary>The value is the visible width, in world units.</summary>
        OrthoByWidth,

        /// <summary>The value is the horizontal field of view, in degrees.</summary>
        PerspectiveByFOV,

        /// <summary>The value is the aspect to which the viewport is cropped.</summary>
        CropByAspectRatio,
        None,
    }

    /// <summary>Aspects that differ by less than this share count as the same.</summary>
    const float AspectTolerance = 1e-6f;

    public Fits Fit = Fits.OrthoByWidth;
    public float Value = 1;

    Camera? _camera;

    public void UpdateCrop()
    {
        if (!_camera.IsAlive() || World.Display.Size is not { X: > 0, Y: > 0 } screen) return;

        float aspect = (float)screen.X / screen.Y;
        switch (Fit)
        {
            case Fits.OrthoByWidth: _camera.OrthographicSize = Value / aspect / 2; break;
            case Fits.PerspectiveByFOV: _camera.FieldOfView = VerticalFieldOfView(Value, aspect); break;
            case Fits.CropByAspectRatio: _camera.Viewport = CroppedViewport(Value, aspect); break;
        }
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        _camera = Object.Get<Camera>();
        UpdateCrop();
    }

    static float VerticalFieldOfView(float horizontal, float aspect) =>
        2 * MathF.Atan(MathF.Tan(horizontal / 2 * Maths.DegreesToRadians) / aspect) * Maths.RadiansToDegrees;

    static Rect CroppedViewport(float wanted, float aspect)
    {
        if (MathF.Abs(wanted - aspect) < AspectTolerance * MathF.Max(MathF.Abs(wanted), aspect)) return Rect.Unit;

        Vector2 size = wanted < aspect ? new(wanted / aspect, 1) : new(1, aspect / wanted);
        return new((Vector2.One - size) / 2, size);
    }
}
