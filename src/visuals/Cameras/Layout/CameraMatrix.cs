namespace Kestrune.Visuals;

/// <summary>Gives the main camera a perspective whose centre need not be the middle of the screen.</summary>
public class CameraMatrix : LoadableComponent
{
    /// <summary>The area that is seen, on the camera's near plane, in world units.</summary>
    public Vector2 ViewAreaSize;

    /// <summary>On a screen of another shape, 0 keeps the area's width and 1 its height.</summary>
    public float ViewAreaMatchingRatio = 0.5f;

    /// <summary>In fractions of the area.</summary>
    public Vector2 ProjectingCenterOnView = new(0.5f);

    /// <summary>At 0 the centre is a fraction of the area as given, at 1 of the area as matched to the screen.</summary>
    public float ProjectingCenterMatchingRatio = 1;

    [RunTime] public Rect LastViewRect;

    Camera? mCamera;

    public Camera? Camera => mCamera = mCamera.IfAlive() ?? Camera.Main;

    /// <summary>Asks for a new projection after this frame's work.</summary>
    public bool IsDirty { get; set; }

    public static Vector2 GetMainGameViewSize() => World.Current.Display.Size;

    /// <summary>The textbook frustum: it looks along -z and gives depths from -1 to 1.</summary>
    public static Matrix4x4 GetMatrixForArea(float left, float right, float bottom, float top, float near, float far) => new()
    {
        M11 = 2 * near / (right - left),
        M22 = 2 * near / (top - bottom),
        M31 = (right + left) / (right - left),
        M32 = (top + bottom) / (top - bottom),
        M33 = -(far + near) / (far - near),
        M34 = -1,
        M43 = -2 * far * near / (far - near),
    };

    /// <summary>The area matched to the screen, around the projection's centre. False when a needed side is empty.</summary>
    public bool GetViewRect(out Rect viewRect)
    {
        viewRect = default;
        Vector2 view = GetMainGameViewSize(), area = ViewAreaSize;
        bool needsWidth = ViewAreaMatchingRatio < 1, needsHeight = ViewAreaMatchingRatio > 0;
        if (view is not { X: > 0, Y: > 0 } || (needsWidth && area.X <= 0) || (needsHeight && area.Y <= 0)) return false;

        var size = Toolkit.Lerp(view * area.X / view.X, view * area.Y / view.Y, ViewAreaMatchingRatio);
        var centerOnGivenArea = area * ProjectingCenterOnView + (size - area) / 2;
        var center = Toolkit.Lerp(centerOnGivenArea, size * ProjectingCenterOnView, ProjectingCenterMatchingRatio);
        LastViewRect = viewRect = new(-center, size);
        return true;
    }

    public void RefreshProjectionMatrix()
    {
        if (Camera is not { } camera || !GetViewRect(out var rect)) return;

        camera.CustomProjection = ForEngine(GetMatrixForArea(rect.X, rect.XMax, rect.Y, rect.YMax, camera.Near, camera.Far));
        IsDirty = false;
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        RefreshProjectionMatrix();
    }

    protected override void OnLateFrame()
    {
        if (IsDirty) RefreshProjectionMatrix();
    }

    // Our cameras look along +z and want depths from 0 to 1.
    static Matrix4x4 ForEngine(in Matrix4x4 frustum) =>
        Matrix4x4.CreateScale(1, 1, -1) * frustum * Matrix4x4.CreateTranslation(0, 0, 1) * Matrix4x4.CreateScale(1, 1, 0.5f);
}
