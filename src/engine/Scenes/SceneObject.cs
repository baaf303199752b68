namespace Kestrune.Engine;

/// <summary>A node of the scene graph: a name, a transform and a list of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string DefaultName = "Object";

    // Replaced, never changed, so that callbacks may add and remove components while the list is being walked.
    Component[] components;

    /// <summary>A new, active object: a child of <paramref name="parent"/>, or a root of the active scene.</summary>
    /// <param name="transform">A special kind of transform to use in place of the plain one.</param>
    public SceneObject(string name = DefaultName, Transform? parent = null, Transform? transform = null)
        : this(name, parent.IfAlive(), transform ?? new(), World.Current.Scenes.Active) { }

    SceneObject(string name, Transform? parent, Transform transform, Scene sceneForRoot)
    {
        World = World.Current;
        Name = name;
        Transform = transform;
        components = [transform];
        transform.AttachTo(this);
        Home = parent?.Object.Home ?? sceneForRoot;
        transform.JoinHierarchy(parent);
        IsActiveInHierarchy = parent?.Object.IsActiveInHierarchy ?? Home.IsLive;
    }

    /// <summary>The root of a template: it belongs to no scene, gets no callbacks, and is there to be cloned.</summary>
    public static SceneObject Template(string name, Transform? transform = null) =>
        new(name, null, transform ?? new(), World.Current.Scenes.Templates);

    public World World { get; }

    public override string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>0 to 31; cameras and collider queries pick objects by it.</summary>
    public int Layer { get; set; }

    /// <summary>A promise that the object never moves, for components that can then save work.</summary>
    public bool IsStatic { get; set; }

    public Transform Transform { get; }

    /// <summary>In the order in which they were added, the transform first.</summary>
    public ReadOnlySpan<Component> Components => components;

    public bool IsTemplate => Home == World.Scenes.Templates;

    internal Scene Home { get; private set; }

    /// <summary>Adds the component, which is created at once if the object is active in its hierarchy.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component is Transform) throw new ArgumentException($"{Name} already has a transform.", nameof(component));
        component.AttachTo(this);
        components = [.. components, component];
        component.RefreshActivity();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Keeps this object and its subtree when another scene loads. Refused for all but the roots of a scene.</summary>
    public bool TryKeepAcrossScenes()
    {
        if (Transform.Parent is not null || IsTemplate) return false;
        MoveToScene(World.Scenes.Kept);
        return true;
    }

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);

    /// <summary>Makes this root a root of another scene.</summary>
    void MoveToScene(Scene scene)
    {
        Home.RemoveRoot(this);
        scene.AddRoot(this);
        Rehome(scene);
    }

    internal void Rehome(Scene scene)
    {
        if (Home == scene) return;
        Home = scene;
        foreach (var child in Transform.Children) child.Object.Rehome(scene);
    }
}
