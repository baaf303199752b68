namespace Kestrune.Common;

/// <summary>
/// One kind of circular list whose links are fields of its members, so that joining and leaving neither search nor allocate. A
/// component whose links point to itself is in no ring of that kind, unless it is the head.
/// </summary>
sealed class ComponentRing(ComponentRing.Link previous, ComponentRing.Link next)
{
    internal delegate ref PureCameraComponent Link(PureCameraComponent member);

    public static ComponentRing Late { get; } = new(member => ref member.PrevToLateUpdate, member => ref member.NextToLateUpdate);

    public static ComponentRing Camera { get; } =
        new(member => ref member.PrevToCameraLateUpdate, member => ref member.NextToCameraLateUpdate);

    /// <summary>Appends the component, unless it is a member already.</summary>
    public void Add(ref PureCameraComponent? head, PureCameraComponent? component)
    {
        if (component is null || component == head || next(component) != component) return;

        head ??= component;
        Join(previous(head), component);
        Join(component, head);
    }

    public void Remove(ref PureCameraComponent? head, PureCameraComponent? component)
    {
        if (component is null) return;

        if (component == head) head = next(component) == component ? null : next(component);
        Join(previous(component), next(component));
        Join(component, component);
    }

    void Join(PureCameraComponent first, PureCameraComponent second)
    {
        next(first) = second;
        previous(second) = first;
    }
}
