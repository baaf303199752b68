namespace Kestrune.Engine;

// Activation and destruction. Callbacks may do anything to the hierarchy, so each runs in two passes: the first sets the
// flags and lists the objects, the second calls their components, which look at the flags as they are by then.
public sealed partial class SceneObject
{
    /// <summary>The object's own switch.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>The object and all its ancestors are active, in a scene that has finished loading.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    internal bool IsBeingDestroyed => IsDoomed || Transform.Parent is { Object.IsBeingDestroyed: true };

    internal void RefreshActivity() => RefreshActivity(World, [this]);

    internal static void RefreshActivity(World world, ReadOnlySpan<SceneObject> roots)
    {
        // One list serves nested calls as a stack, which keeps showing and hiding free of garbage.
        var changed = world.ActivityStack;
        int first = changed.Count;
        foreach (var root in roots) root.UpdateActivityFlags(changed);

        for (int i = first, end = changed.Count; i < end; i++)
        {
            foreach (var component in changed[i].components.AsSpan(1)) component.RefreshActivity();
        }
        changed.RemoveRange(first, changed.Count - first);
    }

    /// <summary>Nothing is created below a doomed object, so a subtree that is moved out may have callbacks waiting.</summary>
    internal void CatchUpOnCreation()
    {
        foreach (var component in GetAllInTree<Component>())
        {
            if (component is not Engine.Transform) component.RefreshActivity();
        }
    }

    void UpdateActivityFlags(List<SceneObject> changed)
    {
        bool isActive = IsActive && !IsDestroyed && (Transform.Parent?.Object.IsActiveInHierarchy ?? Home.IsLive);
        if (isActive == IsActiveInHierarchy) return;

        IsActiveInHierarchy = isActive;
        changed.Add(this);
        foreach (var child in Transform.Children) child.Object.UpdateActivityFlags(changed);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;

        IsDoomed = true;
        foreach (var component in GetAllInTree<Component>(includeInactive: true))
        {
            // An earlier callback may have rescued it by moving it elsewhere.
            if (component.Object.IsBeingDestroyed) component.AnnounceDestruction();
        }
        Transform.LeaveHierarchy();
        MarkDestroyed();
    }

    void MarkDestroyed()
    {
        IsActiveInHierarchy = false;
        foreach (var child in Transform.Children.ToArray()) child.Object.MarkDestroyed();
        foreach (var component in components) component.DestroyNow();
        components = [];
        IsDestroyed = true;
    }
}
