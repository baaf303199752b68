using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Common;

/// <summary>
/// General utilities, a family to a file; this one has roots, ancestors and direct children. The functions on the scene graph
/// take a destroyed object for null, and null is never an error to them.
/// </summary>
public static partial class Toolkit
{
    const string HierarchyRoot = "$ROOT$";
    const string MissingObjectText = "null";

    public static string GetActiveSceneName() => World.Current.Scenes.Active.Name;

    public static SceneObject[] GetRootObjects() => World.Current.Scenes.Active.Roots.ToArray();

    public static T? GetRootComponent<T>() where T : class => GetRootComponents<T>().FirstOrDefault();

    public static T[] GetRootComponents<T>() where T : class => [.. GetRootObjects().Select(root => root.Get<T>()).OfType<T>()];

    [return: NotNullIfNotNull(nameof(target))]
    public static Transform? GetRootParent(Transform? target) =>
        target?.Parent is { } parent ? GetRootParent(parent) : target.IfAlive();

    [return: NotNullIfNotNull(nameof(target))]
    public static SceneObject? GetRootParent(SceneObject? target) => GetRootParent(TransformOf(target))?.Object;

    public static T? GetRootParent<T>(Component? target) where T : class => GetRootParent(ObjectOf(target))?.Get<T>();

    /// <summary>Whether <paramref name="parentT"/> is the target's parent, its parent's parent, and so on.</summary>
    public static bool IsAnyParent(Transform? targetT, Transform? parentT) =>
        targetT.IsAlive() && parentT.IsAlive() && targetT.IsBelow(parentT);

    public static bool IsAnyParent(SceneObject? target, SceneObject? parent) =>
        IsAnyParent(TransformOf(target), TransformOf(parent));

    public static bool IsAnyParent(SceneObject? target, Transform? parentT) => IsAnyParent(TransformOf(target), parentT);

    public static bool IsAnyParent(Component? target, SceneObject? parent) => IsAnyParent(ObjectOf(target), parent);

    public static bool IsAnyParent(Component? target, Transform? parentT) => IsAnyParent(ObjectOf(target), parentT);

    /// <summary>The T of the nearest ancestor that has one.</summary>
    public static T? GetAnyParent<T>(SceneObject? target) where T : class => GetHereOrAnyParent<T>(TransformOf(target)?.Parent);

    public static T? GetAnyParent<T>(Component? target) where T : class => GetAnyParent<T>(ObjectOf(target));

    public static T? GetHereOrAnyParent<T>(SceneObject? target) where T : class => target.IfAlive()?.GetHereOrAbove<T>();

    public static T? GetHereOrAnyParent<T>(Component? target) where T : class => GetHereOrAnyParent<T>(ObjectOf(target));

    public static T? GetDirectParent<T>(SceneObject? target) where T : class => TransformOf(target)?.Parent?.Object.Get<T>();

    public static T? GetDirectParent<T>(Component? target) where T : class => GetDirectParent<T>(ObjectOf(target));

    /// <summary>The T of the one direct child that has one. A second such child is an error.</summary>
    public static T? GetDirectChild<T>(SceneObject? target, bool includeInactives = false) where T : class =>
        GetDirectChildren<T>(target, includeInactives) switch
        {
            null or [] => null,
            [var only] => only,
            _ => throw new ConfigurationException("GetChild only works when only one instance in children!"),
        };

    public static T? GetDirectChild<T>(Component? target, bool includeInactives = false) where T : class =>
        GetDirectChild<T>(ObjectOf(target), includeInactives);

    /// <summary>The T of each direct child that has one. Children are kept in sibling order, so both orderings agree.</summary>
    [return: NotNullIfNotNull(nameof(target))]
    public static T[]? GetDirectChildren<T>(
        SceneObject? target, bool includeInactives = false, bool isOrderingBySiblingIndex = false) where T : class
    {
        if (!target.IsAlive()) return null;

        List<T> found = [];
        foreach (var child in target.Transform.Children)
        {
            if ((includeInactives || child.Object.IsActive) && child.Object.Get<T>() is { } match) found.Add(match);
        }
        return [.. found];
    }

    /// <summary>Unlike the form for an object, this one gives an empty array for a missing target.</summary>
    public static T[] GetDirectChildren<T>(
        Component? target, bool includeInactives = false, bool isOrderingBySiblingIndex = false)
        where T : class => GetDirectChildren<T>(ObjectOf(target), includeInactives, isOrderingBySiblingIndex) ?? [];

    public static T[] GetDirectChildrenC<T>(
        Component? target, bool includeInactives = false, bool isOrderingBySiblingIndex = false)
        where T : class => GetDirectChildren<T>(target, includeInactives, isOrderingBySiblingIndex);

    [return: NotNullIfNotNull(nameof(target))]
    public static T[]? GetDirectChildrenO<T>(
        SceneObject? target, bool includeInactives = false, bool isOrderingBySiblingIndex = false)
        where T : class => GetDirectChildren<T>(target, includeInactives, isOrderingBySiblingIndex);

    /// <summary>The names from just below the parent down to the child; null unless the child lies below the parent.</summary>
    public static string? GetPathOfChild(Transform? parent, Transform? child, char pathTag = '/') =>
        IsAnyParent(child, parent) ? JoinNamesBelow(parent, child!, pathTag) : null;

    /// <summary>For log lines: "$ROOT$/Table/Dab".</summary>
    public static string GetHierarchyPath(SceneObject? target) =>
        target.IsAlive() ? $"{HierarchyRoot}/{JoinNamesBelow(null, target.Transform)}" : MissingObjectText;

    public static string GetHierarchyPath(Component? target) => GetHierarchyPath(ObjectOf(target));

    public static string GetHierarchy(SceneObject? target) => GetHierarchyPath(target);

    public static string GetHierarchy(Component? target) => GetHierarchyPath(target);

    static string JoinNamesBelow(Transform? top, Transform target, char separator = '/') =>
        target.Parent is { } parent && parent != top
            ? JoinNamesBelow(top, parent, separator) + separator + target.Name
            : target.Name;

    static SceneObject? ObjectOf(Component? component) => component.IfAlive()?.Object;

    static Transform? TransformOf(SceneObject? target) => target.IfAlive()?.Transform;
}
