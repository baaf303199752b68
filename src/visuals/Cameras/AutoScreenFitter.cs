namespace Kestrune.Visuals;

/// <summary>Keeps its object placed and scaled over a part of the orthographic main camera's design area.</summary>
public class AutoScreenFitter : LoadableComponent
{
    /// <summary>The object's size at scale 1, in world units.</summary>
    public Vector2 UnitSize = Vector2.One;

    /// <summary>Applied after the fitting; z is the z scale itself.</summary>
    public Vector3 Scale = Vector3.One;

    /// <summary>Keeps the object's aspect, by taking the larger factor on both axes.</summary>
    public bool IsConstrainSource = true;

    /// <summary>In fractions of the design area; values beyond 0..1 reach outside it.</summary>
    public Rect ScreenArea = Rect.Unit;

    OrthoCamera? mMainCamera;
    int pureCameraUpdateIndex = -1;
    float followedAngle;

    public void RefreshFitting()
    {
        if (!mMainCamera.IsAlive()) return;

        var fullSize = mMainCamera.GetViewRectOfFullScreen().Size;
        var center = (ScreenArea.Center - Rect.Unit.Center) * fullSize;
        Transform.Position = mMainCamera.ViewToWorldPoint(center) with { Z = Transform.Position.Z };
        TurnWith(mMainCamera);

        var factors = ScreenArea.Size * fullSize / UnitSize;
        if (IsConstrainSource) factors = new(MathF.Max(factors.X, factors.Y));
        Transform.LocalScale = factors.WithZ(1) * Scale;
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        mMainCamera = Globals.Required.LoadMainCamera<OrthoCamera>();
        RefreshFitting();
    }

    protected override void OnFrame()
    {
        if (!mMainCamera.IsAlive() || mMainCamera.CameraUpdateIndex == pureCameraUpdateIndex) return;

        pureCameraUpdateIndex = mMainCamera.CameraUpdateIndex;
        RefreshFitting();
    }

    // Only the change of angle is passed on, so that the object keeps whatever turn it was given.
    void TurnWith(OrthoCamera camera)
    {
        float turn = camera.GetViewAngle() - followedAngle;
        followedAngle = camera.GetViewAngle();
        if (turn == 0 || Transform.IsBelow(camera.Transform)) return;

        Transform.Rotation = Quaternion.Euler(0, 0, turn) * Transform.Rotation;
    }
}
