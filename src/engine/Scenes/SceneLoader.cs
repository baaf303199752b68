namespace Kestrune.Engine;

/// <summary>The scenes that a world can load, and the objects that it holds now.</summary>
public sealed class SceneLoader
{
    readonly World world;
    readonly Dictionary<string, Action> builders = [];
    string? pending;

    internal SceneLoader(World world) => this.world = world;

    /// <summary>The scene that new root objects go into. A world starts with an empty one.</summary>
    public Scene Active { get; private set; } = new("") { IsLive = true };

    /// <summary>The objects that survive scene loads.</summary>
    internal Scene Kept { get; } = new("Kept") { IsLive = true };

    internal Scene Templates { get; } = new("Templates");

    /// <summary>Every object there is, inactive ones and templates included.</summary>
    public IEnumerable<SceneObject> AllObjects => new[] { Kept, Active, Templates }
        .SelectMany(scene => scene.Roots.ToArray())
        .SelectMany(root => root.GetAllInTree<Transform>(includeInactive: true))
        .Select(transform => transform.Object);

    /// <summary>Names a scene. Its builder makes and wires the objects; none gets a callback until the builder returns.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    /// <summary>Replaces the active scene at the end of the frame.</summary>
    public void Load(string name) =>
        pending = builders.ContainsKey(name) ? name : throw new ConfigurationException($"There is no scene named \"{name}\".");

    /// <summary>Replaces the active scene at once; for use between frames.</summary>
    public void LoadNow(string name, Action build)
    {
        Active.DestroyObjects();
        Active = new(name);
        build();
        Active.IsLive = true;
        SceneObject.RefreshActivity(world, [.. Kept.Roots, .. Active.Roots]);
    }

    /// <summary>The first object with this tag that is active in its hierarchy.</summary>
    public SceneObject? FindTagged(string tag) => FindTagged(Kept, tag) ?? FindTagged(Active, tag);

    internal void LoadPending()
    {
        if (pending is not { } name) return;
        pending = null;
        LoadNow(name, builders[name]);
    }

    static SceneObject? FindTagged(Scene scene, string tag)
    {
        foreach (var root in scene.Roots)
        {
            if (FindTagged(root, tag) is { } match) return match;
        }
        return null;
    }

    static SceneObject? FindTagged(SceneObject tree, string tag)
    {
        if (!tree.IsActiveInHierarchy) return null;
        if (tree.Tag == tag) return tree;

        foreach (var child in tree.Transform.Children)
        {
            if (FindTagged(child.Object, tag) is { } match) return match;
        }
        return null;
    }
}
