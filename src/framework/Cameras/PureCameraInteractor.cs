namespace Kestrune.Common;

/// <summary>A place in the camera hub's input chain. It passes the hub's calls on to the holder on its own object.</summary>
public class PureCameraInteractor : LoadableComponent
{
    public enum ProcessingResult
    {
        NotHandled,
        Untouched,

        /// <summary>The holder took this frame's input; every other interactor skips.</summary>
        Touched,

        /// <summary>As <see cref="Touched"/>, and the interactor is asked first in the next frame.</summary>
        TouchedExclusive,
        KeyExclusive,
    }

    /// <summary>Lower orders are asked first. A change counts once the hub has adjusted the interactor again.</summary>
    public int Order;

    readonly LinkedListNode<PureCameraInteractor> mNode;
    PureCamera? mMainCamera;
    IPureCameraInteractorHolder? holder;
    bool mIsExclusive;

    public PureCameraInteractor() => mNode = new(this);

    public PureCamera? MainCamera => mMainCamera = mMainCamera.IfAlive() ?? Globals.Required.LoadMainCamera<PureCamera>();

    public LinkedListNode<PureCameraInteractor> Node => mNode;

    public bool IsLinked => mNode.List is not null;

    public PureCameraInteractor? Prev => mNode.Previous?.Value;

    public PureCameraInteractor? Next => mNode.Next?.Value;

    /// <summary>The last answer claimed the input, and no skip has come since.</summary>
    public bool IsExclusive => mIsExclusive;

    IPureCameraInteractorHolder? LivingHolder => (holder as Component).IsAlive() ? holder : null;

    public ProcessingResult ProcessInteraction()
    {
        if (MainCamera is null || LivingHolder is not { } answerer) return ProcessingResult.NotHandled;

        var result = answerer.OnInteractorIsProcessing(this);
        mIsExclusive = result is ProcessingResult.TouchedExclusive or ProcessingResult.KeyExclusive;
        return result;
    }

    public void SkipInteraction()
    {
        LivingHolder?.OnInteractorIsSkipping(this);
        mIsExclusive = false;
    }

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        holder = Object.Get<IPureCameraInteractorHolder>();
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        MainCamera?.AdjustInteractor(this);
    }

    protected override void OnComponentIsDestroying()
    {
        base.OnComponentIsDestroying();
        mMainCamera?.TakeOutInteractor(this);
    }
}
