using System.Runtime.InteropServices;

namespace Kestrune.Visuals;

/// <summary>
/// Answers for the <see cref="PureCameraInteractor"/> beside it: it turns the first touch, or the mouse, into events on the
/// <see cref="ColliderInteractor"/> targets under it. At most one target at a time is exclusive, and is asked first.
/// </summary>
public partial class ColliderInteractorHolder : LoadableComponent, IPureCameraInteractorHolder
{
    /// <summary>A polygon is also probed this share of the point's size away, to each side.</summary>
    const float ProbeShare = 0.1f;

    public LayerMask InteractiveLayerMask = LayerMask.Everything;

    /// <summary>The radius of the touch, in world units.</summary>
    public float InteractivePointSize = 0.1f;

    readonly List<ColliderInteractor> interactors = [], rankedSecond = [];
    readonly List<Collider2D> overlaps = [];
    bool isRefreshingInteractors = true;
    ColliderInteractor? exclusiveInteractor;

    enum Ranks { Missed, First, Second }

    public List<ColliderInteractor> Interactors => GetInteractors();

    /// <summary>The targets on this object and below it, active or not, that are on an interactive layer.</summary>
    public List<ColliderInteractor> GetInteractors()
    {
        if (!isRefreshingInteractors) return interactors;

        isRefreshingInteractors = false;
        interactors.Clear();
        Object.CollectInTree(interactors, includeInactive: true);
        interactors.RemoveAll(target => !InteractiveLayerMask.Contains(target.Object.Layer));
        return interactors;
    }

    public void RefreshInteractors() => isRefreshingInteractors = true;

    /// <summary>Appends the targets under a world point: the sure hits from front to back, then the looser ones.</summary>
    public List<ColliderInteractor> CollectInteractorsAround(Vector3 pos, List<ColliderInteractor>? interactors = null)
    {
        interactors ??= [];
        World.FindOverlaps(pos.XY, InteractivePointSize, overlaps, InteractiveLayerMask);
        Toolkit.OrderComponentsInZ<Collider2D>(CollectionsMarshal.AsSpan(overlaps)!, isAscendant: true);

        rankedSecond.Clear();
        foreach (var collider in overlaps)
        {
            if (!collider.Object.IsActiveInHierarchy || LoadComponent<ColliderInteractor>(collider) is not { } target) continue;

            var rank = RankOf(target, pos.XY);
            if (rank != Ranks.Missed) (rank == Ranks.First ? interactors : rankedSecond).Add(target);
        }
        interactors.AddRange(rankedSecond);
        return interactors;
    }

    public void SetExclusivityOnInteractor(ColliderInteractor? interactor)
    {
        CancelExclusivityOnInteractor();
        exclusiveInteractor = interactor;
        interactor?.OnColliderInteractorHolderIsSettingOfExclusivity(this);
    }

    public void CancelExclusivityOnInteractor()
    {
        var cancelled = exclusiveInteractor.IfAlive();
        exclusiveInteractor = null;
        cancelled?.OnColliderInteractorHolderIsClearingOfExclusivity(this);
        cancelled?.OnColliderInteractorIsCancelledOn();
    }

    public void DestroyInteractors() => CancelExclusivityOnInteractor();

    public virtual void OnInteractorIsSkipping(PureCameraInteractor interactor) => CancelExclusivityOnInteractor();

    public virtual void OnColliderInteractorIsDestroyed(ColliderInteractor interactor)
    {
        if (exclusiveInteractor == interactor) exclusiveInteractor = null;
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        RefreshInteractors();
    }

    protected override void OnComponentIsDestroying()
    {
        base.OnComponentIsDestroying();
        DestroyInteractors();
    }

    Ranks RankOf(ColliderInteractor target, Vector2 point)
    {
        if (!target.IsShapeAndPolyCollider()) return target.IsShapeOnlyInteractive() ? Ranks.First : Ranks.Second;
        if (target.PolyCollider is { IsEnabled: false } polygon && Confirms(polygon, point)) return Ranks.First;
        return target.IsPolyOnlyInteractive() ? Ranks.Missed : Ranks.Second;
    }

    bool Confirms(PolygonCollider2D polygon, Vector2 point)
    {
        float step = InteractivePointSize * ProbeShare;
        Vector2 across = new(step, 0), up = new(0, step);

        polygon.IsEnabled = true;
        bool isInside = polygon.Contains(point)
            || polygon.Contains(point - across) || polygon.Contains(point + across)
            || polygon.Contains(point - up) || polygon.Contains(point + up);
        polygon.IsEnabled = false;
        return isInside;
    }
}
