namespace Kestrune.Visuals;

/// <summary>Keeps its object at an anchor of the screen, at a fixed depth in front of the main camera.</summary>
public class AlignToScreen : PureCameraComponent
{
    /// <summary>In fractions of the screen, from its bottom left.</summary>
    public Vector2 Anchor = new(0.5f);

    /// <summary>At 0 the offset grows with the screen's width, at 1 with its height.</summary>
    public float SideRatio;

    /// <summary>The offset from the anchor, in design pixels.</summary>
    public Vector2 Pos;

    /// <summary>In design pixels. An axis of 0 follows the other one; with both at 0 the scale is left alone.</summary>
    public Vector2 Size;

    /// <summary>The size that <see cref="Size"/> is measured against. Neither axis may be 0.</summary>
    public Vector2 DefinedSize = Vector2.One;

    /// <summary>The depth in front of the camera, in world units.</summary>
    public float ZToCamera { get; set; }

    /// <summary>Takes the depth at which the object stands now as the one to keep.</summary>
    public new void LoadCamera() => UpdateZ();

    public void UpdateZ()
    {
        if (Camera is { } camera) ZToCamera = camera.Transform.PointFromWorld(Transform.Position).Z;
    }

    public void AlignIt()
    {
        if (Camera is not { } camera || World.Display.Size is not { X: > 0, Y: > 0 }) return;

        Vector2 screen = World.Display.Size, design = Globals.Required.DesignSize;
        var onScreen = Anchor * screen + Pos * Toolkit.Lerp(screen / design, SideRatio);
        Transform.Position = camera.ScreenToWorld(onScreen.WithZ(ZToCamera));
        if (Size.IsNear(Vector2.Zero)) return;

        var scale = VisibleExtent(camera, screen) * (Size / DefinedSize) * (DefinedSize / design);
        if (scale.X == 0) scale.X = scale.Y == 0 ? 1 : scale.Y;
        if (scale.Y == 0) scale.Y = scale.X;
        Transform.LocalScale = scale.WithZ(MathF.Abs(MathF.Max(scale.X, scale.Y)));
    }

    protected override void OnCameraIsLoaded()
    {
        base.OnCameraIsLoaded();
        LoadCamera();
        AlignIt();
    }

    protected override void OnCameraIsLateUpdating()
    {
        base.OnCameraIsLateUpdating();
        AlignIt();
    }

    Vector2 VisibleExtent(Camera camera, Vector2 screen) => camera.IsOrthographic
        ? 2 * camera.OrthographicSize * new Vector2(screen.X / screen.Y, 1)
        : 2 * ZToCamera * MathF.Tan(camera.FieldOfView / 2 * Maths.DegreesToRadians) * new Vector2(camera.Aspect, 1);
}
