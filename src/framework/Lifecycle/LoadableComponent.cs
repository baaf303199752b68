namespace Kestrune.Common;

/// <summary>
/// The base of nearly every component. It turns the engine's callbacks, whose order nobody controls, into one explicit
/// lifecycle: a component that needs another asks for it through a loader and gets it back ready.
/// </summary>
public partial class LoadableComponent : Component
{
    public enum LoadingStates
    {
        /// <summary>One of the component's steps is running; a step that finds this state does nothing.</summary>
        Processing,

        /// <summary>Made, with the awake step still to come.</summary>
        Awake,

        /// <summary>Awake, with the load step still to come.</summary>
        LoadAndStart,
        Ready,
        Destroyed,
    }

    /// <summary>The activity that the load step gives the component's object.</summary>
    public bool IsActiveByStart = true;

    LoadingStates mLoadingState = LoadingStates.Awake;

    public LoadingStates LoadingState => mLoadingState;

    public string HierarchyPath => Toolkit.GetHierarchyPath(this);

    /// <summary>
    /// The load step, safe to ask for any number of times. Whoever asks while it is under way, such as a sibling or a child,
    /// carries on with a component that is not ready yet.
    /// </summary>
    public void LoadComponent()
    {
        AwakeComponent();
        if (mLoadingState != LoadingStates.LoadAndStart || !World.IsPlaying) return;

        mLoadingState = LoadingStates.Processing;
        Object.IsActive = IsActiveByStart;
        LoadOwnComponents(Object);
        OnComponentIsLoading();
        mLoadingState = LoadingStates.Ready;
        OnComponentIsLoaded();
    }

    /// <summary>The destroy step. It runs once, also for a component that was never awake.</summary>
    public void DestroyComponent()
    {
        if (mLoadingState is LoadingStates.Processing or LoadingStates.Destroyed || !World.IsPlaying) return;

        mLoadingState = LoadingStates.Processing;
        OnComponentIsDestroying();
        mLoadingState = LoadingStates.Destroyed;
    }

    /// <summary>The awake step. It activates the object, so that the engine creates the object's other components too.</summary>
    protected void AwakeComponent()
    {
        if (mLoadingState != LoadingStates.Awake || !World.IsPlaying) return;

        mLoadingState = LoadingStates.Processing;
        Object.IsActive = true;
        OnComponentIsAwaking();
        mLoadingState = LoadingStates.LoadAndStart;
    }

    protected virtual void OnComponentIsAwaking() { }

    /// <summary>The object has its activity and its other lifecycle components are loaded; this one is not ready yet.</summary>
    protected virtual void OnComponentIsLoading() { }

    protected virtual void OnComponentIsLoaded() { }

    protected virtual void OnComponentIsDestroying() { }

    protected override void OnCreated() => AwakeComponent();

    /// <summary>A subclass that replaces this is loaded only when another component asks for it.</summary>
    protected override void OnStarted() => LoadComponent();

    protected override void OnDestroyed() => DestroyComponent();
}
