using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Common;

// Each loader finds a component, runs its load step and returns it, or null when there is none. The forms that take a last
// value fill a field once: they return that value, without a search, as long as it is alive.
public partial class LoadableComponent
{
    /// <summary>Loads every lifecycle component of this object, then those of its active descendants.</summary>
    public void LoadAllComponents() => LoadEach(Object.GetAllInTree<LoadableComponent>());

    /// <summary>Loads a whole subtree, inactive objects included, children before their parents.</summary>
    public static void LoadAllComponents(SceneObject? sourceObject)
    {
        if (!sourceObject.IsAlive()) return;

        bool wasActive = sourceObject.IsActive;
        sourceObject.IsActive = true;
        foreach (var child in sourceObject.Transform.Children.ToArray()) LoadAllComponents(child.Object);
        if (!wasActive) sourceObject.IsActive = false;
        LoadOwnComponents(sourceObject);
    }

    public T? LoadComponent<T>() where T : LoadableComponent => LoadComponent<T>(Object);

    public T? LoadComponent<T>(T? lastValue) where T : LoadableComponent => lastValue.IfAlive() ?? LoadComponent<T>();

    public static T? LoadComponent<T>(Component? source) where T : LoadableComponent =>
        LoadComponent<T>(source.IfAlive()?.Object);

    public static T? LoadComponent<T>(SceneObject? sourceObject) where T : LoadableComponent =>
        Loaded(sourceObject.IfAlive()?.Get<T>());

    public static T? LoadComponent<T>(Component? source, T? lastValue) where T : LoadableComponent =>
        LoadComponent(source.IfAlive()?.Object, lastValue);

    public static T? LoadComponent<T>(SceneObject? sourceObject, T? lastValue) where T : LoadableComponent =>
        !sourceObject.IsAlive() || lastValue.IsAlive() ? lastValue : LoadComponent<T>(sourceObject);

    /// <summary>Every T of this object; null, not an empty array, when there is none.</summary>
    public T[]? LoadComponents<T>() where T : LoadableComponent =>
        Object.GetAll<T>() is { Length: > 0 } all ? LoadEach(all) : null;

    /// <summary>The first T of this object or its descendants, inactive ones included.</summary>
    public T? LoadChild<T>() where T : LoadableComponent => LoadChild<T>(Object);

    public static T? LoadChild<T>(SceneObject? sourceObject) where T : LoadableComponent =>
        Loaded(sourceObject.IfAlive()?.GetInTree<T>(includeInactive: true));

    /// <summary>Every T of this object and its descendants, inactive ones included.</summary>
    public T[] LoadChildren<T>() where T : LoadableComponent => LoadChildren<T>(Object) ?? [];

    [return: NotNullIfNotNull(nameof(sourceObject))]
    public static T[]? LoadChildren<T>(SceneObject? sourceObject) where T : LoadableComponent =>
        sourceObject.IsAlive() ? LoadEach(sourceObject.GetAllInTree<T>(includeInactive: true)) : null;

    public List<T> LoadChildrenList<T>(List<T>? children = null) where T : LoadableComponent =>
        LoadChildrenList(Object, children) ?? [];

    [return: NotNullIfNotNull(nameof(children))]
    public static List<T>? LoadChildrenList<T>(SceneObject? sourceObject, List<T>? children) where T : LoadableComponent
    {
        if (LoadChildren<T>(sourceObject) is { } loaded) (children ??= []).AddRange(loaded);
        return children;
    }

    /// <summary>The T of the direct parent.</summary>
    public T? LoadParent<T>() where T : LoadableComponent => Loaded(Toolkit.GetDirectParent<T>(Object));

    public T? LoadParent<T>(T? lastValue) where T : LoadableComponent => lastValue.IfAlive() ?? LoadParent<T>();

    /// <summary>The T of the nearest ancestor that has one.</summary>
    public T? LoadAnyParent<T>() where T : LoadableComponent => LoadAnyParent<T>(Object);

    public T? LoadAnyParent<T>(T? lastValue) where T : LoadableComponent => lastValue.IfAlive() ?? LoadAnyParent<T>();

    public static T? LoadAnyParent<T>(SceneObject? sourceObject) where T : LoadableComponent =>
        Loaded(Toolkit.GetAnyParent<T>(sourceObject));

    /// <summary>Loads this component and returns it as the T that it must be.</summary>
    public T LoadIt<T>() where T : LoadableComponent
    {
        LoadComponent();
        return (T)this;
    }

    static void LoadOwnComponents(SceneObject owner)
    {
        foreach (var component in owner.Components) (component as LoadableComponent)?.LoadComponent();
    }

    static T? Loaded<T>(T? component) where T : LoadableComponent
    {
        component?.LoadComponent();
        return component;
    }

    static T[] LoadEach<T>(T[] components) where T : LoadableComponent
    {
        foreach (var component in components) component.LoadComponent();
        return components;
    }
}
