using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>A named set of object trees that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    readonly List<SceneObject> roots = [];

    public string Name => name;

    public ReadOnlySpan<SceneObject> Roots => CollectionsMarshal.AsSpan(roots);

    /// <summary>Until a scene is live, none of its objects is active in its hierarchy.</summary>
    internal bool IsLive { get; set; }

    internal void AddRoot(SceneObject root) => roots.Add(root);

    // From the end: roots that come and go are the youngest.
    internal void RemoveRoot(SceneObject root) => roots.RemoveAt(roots.LastIndexOf(root));

    internal void DestroyObjects()
    {
        while (roots.Count > 0) roots[0].DestroyNow();
    }
}
