namespace Kestrune.Varnicle;

/// <summary>Something that the control ray can point at.</summary>
public class DabroColliderItem : LoadableComponent
{
    /// <summary>Left unset, the first collider on or below the object.</summary>
    public Collider? Collider;

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        Collider = Collider.IfAlive() ?? Object.GetInTree<Collider>();
    }
}
