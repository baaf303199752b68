namespace Kestrune.Varnicle;

// The camera rig. A place is a transform whose local pose the game's camera holder takes. Its child "MainCamera", if it has
// one, gives the camera's pose under the holder and, as its x scale, the field of view in degrees.
public partial class DabroLevel
{
    public const string MainCameraName = "MainCamera";

    /// <summary>The place that the camera was last set or moved to.</summary>
    public Transform? CameraHolderTSource { get; private set; }

    /// <summary>The holder's pose at the end of the move.</summary>
    public Transform? CameraHolderCurrentT { get; private set; }

    public Transform? CameraMainCurrentT { get; private set; }

    /// <summary>In degrees; 0 or less leaves the camera's own alone.</summary>
    public float CameraMainCurrentFOV { get; private set; }

    /// <summary>The holder's pose at the start of the move.</summary>
    public Transform? CameraHolderPrevT { get; private set; }

    public Transform? CameraMainPrevT { get; private set; }

    public float CameraMainPrevFOV { get; private set; }

    /// <summary>The progress of the move; at 1 or more it has arrived.</summary>
    public float CameraCurrentR { get; private set; }

    /// <summary>In seconds.</summary>
    public float CameraMoveTime { get; private set; }

    Transform? LiveCameraT => Game.Camera.IfAlive()?.Transform;

    float LiveFOV => Game.Camera.IfAlive()?.FieldOfView ?? 0;

    public void LoadCamera()
    {
        DeleteCamera();
        CameraCurrentR = 1;
        (CameraHolderCurrentT, CameraMainCurrentT) = CreateCameraHolder("cameraHolderCurrent");
        (CameraHolderPrevT, CameraMainPrevT) = CreateCameraHolder("cameraHolderPrev");
        CameraMainCurrentFOV = CameraMainPrevFOV = LiveFOV;
        SetCamera(Set.DefaultCameraT);
    }

    public void DeleteCamera()
    {
        CameraHolderTSource = null;
        CameraMainCurrentT = Toolkit.Destroy(CameraMainCurrentT);
        CameraHolderCurrentT = Toolkit.Destroy(CameraHolderCurrentT);
        CameraMainPrevT = Toolkit.Destroy(CameraMainPrevT);
        CameraHolderPrevT = Toolkit.Destroy(CameraHolderPrevT);
        CameraMainCurrentFOV = CameraMainPrevFOV = 0;
    }

    /// <summary>Jumps to the place; for null, stays at the live pose.</summary>
    public void SetCamera(Transform? place)
    {
        AimCameraAt(place.IfAlive());
        CameraCurrentR = 1;
        RefreshCamera();
    }

    /// <summary>Eases from the live pose, so that a move begun during another goes on smoothly.</summary>
    public void MoveCameraTo(Transform? place, float moveTime)
    {
        if (!place.IsAlive() || place == CameraHolderTSource)
        {
            SetCamera(place);
            return;
        }

        Toolkit.CopyTransform(Game.CameraHolderT, CameraHolderPrevT, isLocal: true);
        Toolkit.CopyTransform(LiveCameraT, CameraMainPrevT, isLocal: true);
        CameraMainPrevFOV = LiveFOV;
        AimCameraAt(place);
        (CameraCurrentR, CameraMoveTime) = (0, moveTime);
        RefreshCamera();
    }

    public void ClearCamera()
    {
        (CameraHolderTSource, CameraCurrentR) = (null, 1);
        RefreshCamera();
    }

    public bool IsCameraMoving() => CameraHolderCurrentT.IsAlive() && !IsCameraAtCurrent();

    public bool IsCameraAtCurrent() => CameraCurrentR >= 1;

    public void ProcessCamera(float time)
    {
        if (!IsCameraMoving()) return;

        CameraCurrentR = CameraHolderPrevT.IsAlive() && CameraMoveTime > 0 ? CameraCurrentR + time / CameraMoveTime : 1;
        RefreshCamera();
    }

    public void RefreshCamera()
    {
        if (Game.Camera.IfAlive() is not { } camera) return;

        if (IsCameraAtCurrent() || !CameraHolderPrevT.IsAlive()) ShowCameraAtTarget(camera);
        else ShowCameraOnItsWay(camera, Toolkit.GetSmoothRatio(CameraCurrentR));
    }

    void ShowCameraAtTarget(Camera camera)
    {
        Toolkit.CopyTransform(CameraHolderCurrentT, Game.CameraHolderT, isLocal: true);
        Toolkit.CopyTransform(CameraMainCurrentT, camera.Transform, isLocal: true);
        if (CameraMainCurrentFOV > 0) camera.FieldOfView = CameraMainCurrentFOV;
    }

    void ShowCameraOnItsWay(Camera camera, float ratio)
    {
        DabroGame.Lerp(Game.CameraHolderT, CameraHolderPrevT, CameraHolderCurrentT, ratio, isLocal: true);
        DabroGame.Lerp(camera.Transform, CameraMainPrevT, CameraMainCurrentT, ratio, isLocal: true);
        if (CameraMainCurrentFOV > 0 && CameraMainPrevFOV > 0)
            camera.FieldOfView = Maths.Lerp(CameraMainPrevFOV, CameraMainCurrentFOV, ratio);
    }

    void AimCameraAt(Transform? place)
    {
        var cameraPlace = place?.FindChild(MainCameraName);
        CameraHolderTSource = place;
        Toolkit.CopyTransform(place ?? Game.CameraHolderT, CameraHolderCurrentT, isLocal: true);
        Toolkit.CopyTransform(cameraPlace ?? LiveCameraT, CameraMainCurrentT, isLocal: true);
        if (!CameraMainCurrentT.IsAlive()) return;

        var scale = CameraMainCurrentT.LocalScale;
        CameraMainCurrentFOV = cameraPlace is null && LiveFOV != 0 ? LiveFOV : scale.X;
        CameraMainCurrentT.LocalScale = scale with { X = scale.Y };
    }

    (Transform Holder, Transform Camera) CreateCameraHolder(string name)
    {
        var holder = Toolkit.CreateObject(name, Game.ItemsT).Transform;
        return (holder, Toolkit.CreateObject(MainCameraName, holder).Transform);
    }
}
