using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kestrune.Common;

public static partial class Toolkit
{
    /// <summary>"Foo" gives "Foo (1)" and "Foo (3)" gives "Foo (4)", unless the index text is given.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public static string? GetIndexedName(string? name, string? nameIndexing = null)
    {
        if (string.IsNullOrEmpty(name)) return name;

        string[] parts = name.Split('(', 2);
        int lastIndex = 0;
        if (parts is [_, var suffix] && suffix.Split(')', 2) is [var digits, _]) TryParseString(digits, ref lastIndex);

        if (string.IsNullOrEmpty(nameIndexing)) nameIndexing = (lastIndex + 1L).ToString(CultureInfo.InvariantCulture);
        return $"{parts[0].Trim()} ({nameIndexing})";
    }

    /// <summary>Clones the component's object. The clone keeps the source's activity, but its components are created.</summary>
    [return: NotNullIfNotNull(nameof(comp))]
    public static T? Instantiate<T>(
        T? comp, Transform? parentT = null, bool isKeepingWorldPos = false, bool isKeepingName = false,
        string? nameIndexing = null) where T : Component =>
        CloneAndWake(comp, parentT, isKeepingWorldPos, isKeepingName, nameIndexing, ActivateOnce);

    [return: NotNullIfNotNull(nameof(sourceObject))]
    public static SceneObject? Instantiate(
        SceneObject? sourceObject, Transform? parentT = null, bool isKeepingWorldPos = false, bool isKeepingName = false,
        string? nameIndexing = null) =>
        Instantiate(TransformOf(sourceObject), parentT, isKeepingWorldPos, isKeepingName, nameIndexing)?.Object;

    [return: NotNullIfNotNull(nameof(comp))]
    public static T? InstantiateAndLoad<T>(
        T? comp, Transform? parentT = null, bool isKeepingWorldPos = false, bool isKeepingName = false,
        string? nameIndexing = null) where T : LoadableComponent =>
        CloneAndWake(comp, parentT, isKeepingWorldPos, isKeepingName, nameIndexing, LoadWhileActive);

    /// <summary>Uses the component itself when it already lies below the parent, or when there is no parent.</summary>
    [return: NotNullIfNotNull(nameof(comp))]
    public static T? InstantiateIfNotInHiearachy<T>(
        T? comp, Transform? parentT, bool isKeepingWorldPos = false, bool isKeepingName = false, string? nameIndexing = null)
        where T : Component
    {
        if (!IsInPlace(comp, parentT)) return Instantiate(comp, parentT, isKeepingWorldPos, isKeepingName, nameIndexing);

        ActivateOnce(comp);
        return comp;
    }

    [return: NotNullIfNotNull(nameof(comp))]
    public static T? InstantiateIfNotInHiearachyAndLoad<T>(
        T? comp, Transform? parentT, bool isKeepingWorldPos = false, bool isKeepingName = false, string? nameIndexing = null)
        where T : LoadableComponent
    {
        if (!IsInPlace(comp, parentT)) return InstantiateAndLoad(comp, parentT, isKeepingWorldPos, isKeepingName, nameIndexing);

        LoadWhileActive(comp);
        return comp;
    }

    static bool IsInPlace([NotNullWhen(true)] Component? comp, Transform? parentT) =>
        comp.IsAlive() && (!parentT.IsAlive() || IsAnyParent(comp, parentT));

    static T? CloneAndWake<T>(
        T? comp, Transform? parentT, bool isKeepingWorldPos, bool isKeepingName, string? nameIndexing, Action<T> wake)
        where T : Component
    {
        if (!comp.IsAlive()) return null;

        // A clone at the root stands where its source stands.
        var clone = comp.Object.Clone(parentT.IfAlive(), isKeepingWorldPos || !parentT.IsAlive());
        var result = clone.Get<T>();
        clone.Name = isKeepingName ? comp.Name : GetIndexedName(clone.Name, nameIndexing);
        if (result is not null) wake(result);
        xLogCreate(clone, comp.Object);
        return result;
    }

    static void ActivateOnce(Component comp)
    {
        if (comp.Object.IsActive) return;

        comp.Object.IsActive = true;
        comp.Object.IsActive = false;
    }

    static void LoadWhileActive(LoadableComponent comp)
    {
        if (!comp.Object.World.IsPlaying) return;

        bool wasActive = comp.Object.IsActive;
        comp.Object.IsActive = true;
        comp.LoadComponent();
        if (!wasActive) comp.Object.IsActive = false;
    }
}
