namespace Kestrune.Common;

/// <summary>
/// The hub on the main camera. Each frame it turns touches or the mouse into gestures and offers them to its interactors; after
/// all per-frame work it calls back the components that asked for it or that must follow a camera move.
/// </summary>
/// <remarks>Positions are in touch units: y runs 0..1 up the camera's view, and x from 0 to <see cref="TouchXRatio"/>.</remarks>
public partial class PureCamera : RenderControlComponent, IPureCameraInteractorHolder
{
    /// <summary>A camera that is only there for editing; its object is destroyed when the game plays.</summary>
    public Camera? EditorCamera;

    /// <summary>Rises whenever the view has changed.</summary>
    [RunTime] public int CameraUpdateIndex;

    Camera? mCamera;
    Matrix4x4 lastSeenPose;

    public Camera? Camera => mCamera = mCamera.IfAlive() ?? Object.Get<Camera>();

    /// <summary>Pixels for each touch unit.</summary>
    public virtual float TouchScreenRatio => RequiredCamera.PixelHeight;

    public virtual float TouchXRatio => (float)RequiredCamera.PixelWidth / RequiredCamera.PixelHeight;

    public virtual float TouchYRatio => 1;

    public Rect TouchScreenRect => new(0, 0, TouchXRatio, TouchYRatio);

    protected Camera RequiredCamera => Camera ?? throw new ConfigurationException($"There is no camera on {HierarchyPath}!");

    private protected override Camera? ControlledCamera => Camera;

    public Vector2 TouchToScreenPoint(Vector2 touchPos) => touchPos * TouchScreenRatio;

    public Vector2 TouchToScreenSize(Vector2 touchSize) => touchSize * TouchScreenRatio;

    /// <summary>The point under a touch, in the camera's own plane.</summary>
    public virtual Vector3 TouchToWorldPoint(Vector2 touchPos) =>
        RequiredCamera.ScreenToWorld(TouchToScreenPoint(touchPos).WithZ(0));

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        EditorCamera = Toolkit.Destroy(EditorCamera);
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        LoadRenderControl();
    }

    protected override void OnFrame()
    {
        if (Camera is null) return;

        UpdateRenderControl();
        UpdateInteractions();
        CountCameraMove();
    }

    protected override void OnLateFrame()
    {
        LateUpdateOnInteractions();
        QueueCameraRingAfterMove();
        DrainLateRing();
    }

    void CountCameraMove()
    {
        if (Transform.LocalToWorld == lastSeenPose) return;

        lastSeenPose = Transform.LocalToWorld;
        CameraUpdateIndex++;
    }
}
