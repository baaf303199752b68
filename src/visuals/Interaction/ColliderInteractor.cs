namespace Kestrune.Visuals;

/// <summary>
/// A target for touches, the mouse and keys, which a <see cref="ColliderInteractorHolder"/> finds by its flat colliders. It
/// reacts only through a subclass: positions are world points, and a hook answers true for an event that it has handled.
/// </summary>
public partial class ColliderInteractor : LoadableComponent
{
    /// <summary>The keys that this target may answer.</summary>
    public Key[] KeyCodes = [];

    ColliderInteractorHolder? exclusiveHolder;

    /// <summary>Makes every holder here and above list its targets anew.</summary>
    public void RefreshHolders()
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.Object.Components) (component as ColliderInteractorHolder)?.RefreshInteractors();
        }
    }

    /// <summary>Gives up the exclusivity without being told that it is cancelled.</summary>
    public void DestroyHolder()
    {
        exclusiveHolder.IfAlive()?.OnColliderInteractorIsDestroyed(this);
        exclusiveHolder = null;
    }

    public virtual void OnColliderInteractorHolderIsSettingOfExclusivity(ColliderInteractorHolder holder)
    {
        if (exclusiveHolder.IsAlive() && exclusiveHolder != holder)
        {
            throw new ConfigurationException(
                $"This interactor has already got an exclusivity in an other holder:{this}"
                + $", last holder:{exclusiveHolder}, new holder:{holder}");
        }
        exclusiveHolder = holder;
    }

    public virtual void OnColliderInteractorHolderIsClearingOfExclusivity(ColliderInteractorHolder holder)
    {
        if (exclusiveHolder == holder) exclusiveHolder = null;
    }

    /// <summary>Once in each frame, before any event.</summary>
    public virtual void OnColliderInteractorIsPreparingToNextInteraction() { }

    public virtual bool OnColliderInteractorIsKeyDown(Key keyCode) => false;

    /// <summary>Handling the press makes this target exclusive: it gets the drag and the release wherever they are.</summary>
    public virtual bool OnColliderInteractorIsPressedOn(Vector3 pos) => false;

    public virtual bool OnColliderInteractorIsDraggingOn(Vector3 pos, bool isInside) => false;

    public virtual bool OnColliderInteractorIsReleasedOn(Vector3 pos, bool isInside) => false;

    public virtual void OnColliderInteractorIsBeforeOverChecking() { }

    public virtual void OnColliderInteractorIsAfterOverChecking() { }

    /// <param name="level">How many targets in front of this one have answered true; -1 when the mouse is elsewhere.</param>
    public virtual bool OnColliderInteractorIsOverOn(Vector3 pos, bool isOver, int level) => false;

    /// <summary>The exclusivity has ended, also after a release that was handled.</summary>
    public virtual void OnColliderInteractorIsCancelledOn() { }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        StartColliders(isMeasuringSizeOnPoly: false);
        RefreshHolders();
    }

    protected override void OnComponentIsDestroying()
    {
        base.OnComponentIsDestroying();
        DestroyHolder();
        RefreshHolders();
    }
}
