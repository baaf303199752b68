namespace Kestrune.Common;

// Every function returns null, so that a caller clears its field in the same statement. None looks at disableImmediate.
public static partial class Toolkit
{
    /// <summary>
    /// Runs the destroy steps of the whole subtree while the hierarchy is intact, then hides the object and takes it from its
    /// parent at once. The engine destroys it at the end of the frame.
    /// </summary>
    public static SceneObject? Destroy(SceneObject? target, bool disableImmediate = false)
    {
        if (!target.IsAlive()) return null;

        xLogDestroy(target);
        foreach (var component in target.GetAllInTree<LoadableComponent>(includeInactive: true)) component.DestroyComponent();
        target.IsActive = false;
        target.Transform.SetParent(null, keepWorldPose: true);
        target.Destroy();
        return null;
    }

    /// <summary>Destroys the component's whole object.</summary>
    public static T? Destroy<T>(T? component, bool disableImmediate = false) where T : Component
    {
        Destroy(ObjectOf(component));
        return null;
    }

    /// <summary>Removes one component; a transform takes its whole object with it.</summary>
    public static T? DestroyComponent<T>(T? component, bool disableImmediate = false) where T : Component
    {
        if (!component.IsAlive()) return null;

        xLogDestroy(component.Object);
        if (component is Transform) return Destroy(component);

        (component as LoadableComponent)?.DestroyComponent();
        component.Destroy();
        return null;
    }

    public static T? DestroyComponent<T>(SceneObject? target, bool disableImmediate = false) where T : Component =>
        DestroyComponent(target.IfAlive()?.Get<T>());

    public static T? DestroyLoadableComponent<T>(T? component, bool disableImmediate = false) where T : LoadableComponent =>
        DestroyComponent(component);

    /// <summary>For textures, materials and meshes: hands the object to the engine, with no lifecycle step.</summary>
    public static T? DestroyObject<T>(T? obj, bool disableImmediate = false) where T : EngineObject
    {
        if (!obj.IsAlive()) return null;

        xLogDestroy(obj);
        obj.Destroy();
        return null;
    }

    public static SceneObject? DestroyChildren(SceneObject? target, bool disableImmediate = false)
    {
        if (!target.IsAlive()) return null;

        foreach (var descendant in target.GetAllInTree<Transform>(includeInactive: true).AsSpan(1)) Destroy(descendant.Object);
        return null;
    }
}
