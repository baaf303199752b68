namespace Kestrune.Common;

/// <summary>
/// The base of components that depend on the main camera. The hub calls them back after all per-frame work whenever the camera
/// has moved, and once more each time they ask for it.
/// </summary>
public class PureCameraComponent : LoadableComponent
{
    /// <summary>The links of the hub's late ring.</summary>
    [RunTime] public PureCameraComponent PrevToLateUpdate, NextToLateUpdate;

    /// <summary>The links of the hub's camera ring.</summary>
    [RunTime] public PureCameraComponent PrevToCameraLateUpdate, NextToCameraLateUpdate;

    PureCamera? mMainCamera;

    // Not left to the awake step: a component on an inactive object may join the rings before that.
    public PureCameraComponent() => PrevToLateUpdate = NextToLateUpdate = PrevToCameraLateUpdate = NextToCameraLateUpdate = this;

    /// <summary>The hub. While the game plays, its absence is an error; otherwise this is null then.</summary>
    public PureCamera? MainCamera
    {
        get
        {
            LoadCamera();
            return mMainCamera;
        }
    }

    public Camera? Camera => Camera.Main;

    /// <summary>Asks for one <see cref="OnCameraIsLateUpdating"/> in the next late step, however often it is called.</summary>
    public void RefreshOnLateUpdate()
    {
        if (World.IsPlaying) MainCamera?.AddComponentToLateUpdate(this);
    }

    public void RemoveFromOnLateUpdate()
    {
        if (World.IsPlaying) MainCamera?.RemoveComponentFromLateUpdate(this);
    }

    internal void RunLateUpdate()
    {
        // An earlier callback of the same late step may have destroyed this component.
        if (this.IsAlive() && LoadingState != LoadingStates.Destroyed) OnCameraIsLateUpdating();
    }

    /// <summary>The hub has been found and this component has joined its camera ring.</summary>
    protected virtual void OnCameraIsLoaded() { }

    protected virtual void OnCameraIsLateUpdating() { }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        LoadCamera();
    }

    protected override void OnComponentIsDestroying()
    {
        LeaveRings();
        base.OnComponentIsDestroying();
    }

    protected void LoadCamera()
    {
        if (mMainCamera.IsAlive()) return;

        if (World.IsPlaying) JoinHub(Globals.Required.LoadMainCamera<PureCamera>());
        else mMainCamera = Camera?.Object.Get<PureCamera>();
    }

    void JoinHub(PureCamera? hub)
    {
        if (hub is null) throw new ConfigurationException("There is no main camera on scene!");

        // Loading the hub loads what lies below the camera, so this component may have joined in the meantime.
        if (hub == mMainCamera) return;

        // A component that outlived its scene is still linked into the rings of that scene's hub.
        LeaveRings();
        mMainCamera = hub;
        hub.AddComponentToCameraLateUpdate(this);
        OnCameraIsLoaded();
    }

    void LeaveRings()
    {
        mMainCamera?.RemoveComponentFromLateUpdate(this);
        mMainCamera?.RemoveComponentFromCameraLateUpdate(this);
    }
}
