namespace Kestrune.Engine;

// Searches match by base type or interface. A tree search takes the object's own components first, whatever its activity,
// then its descendants depth first in child order; an inactive descendant hides its whole subtree unless asked for.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    public T[] GetAll<T>() where T : class => [.. components.OfType<T>()];

    public T? GetInTree<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;

        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Object.IsActive) continue;
            if (child.Object.GetInTree<T>(includeInactive) is { } match) return match;
        }
        return null;
    }

    public T[] GetAllInTree<T>(bool includeInactive = false) where T : class
    {
        List<T> matches = [];
        CollectInTree(matches, includeInactive);
        return [.. matches];
    }

    /// <summary>Appends the matches to a list that the caller keeps.</summary>
    public void CollectInTree<T>(List<T> matches, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) matches.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Object.IsActive) child.Object.CollectInTree(matches, includeInactive);
        }
    }

    /// <summary>The T of this object, or else of its nearest ancestor that has one.</summary>
    public T? GetHereOrAbove<T>() where T : class => Get<T>() ?? Transform.Parent?.Object.GetHereOrAbove<T>();
}
