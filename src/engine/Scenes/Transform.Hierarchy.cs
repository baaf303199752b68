using System.Runtime.InteropServices;

namespace Kestrune.Engine;

public partial class Transform
{
    readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    /// <summary>In sibling order. Take a copy before walking it with anything that moves children in or out.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children, or among the scene's roots. Only a child can be moved.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? Object.Home.Roots.IndexOf(Object);
        set
        {
            if (Parent?.children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>The first direct child with exactly this name.</summary>
    public Transform? FindChild(string name)
    {
        foreach (var child in Children)
        {
            if (child.Name == name) return child;
        }
        return null;
    }

    /// <summary>Whether the other transform is this one's parent, its parent's parent, and so on.</summary>
    public bool IsBelow(Transform ancestor) => Parent is not null && (Parent == ancestor || Parent.IsBelow(ancestor));

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = false)
    {
        parent = parent.IfAlive();
        if (parent == Parent || IsDestroyed) return;
        if (parent is not null && (parent == this || parent.IsBelow(this)))
            throw new InvalidOperationException($"{Name} cannot be put below itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        bool wasBeingDestroyed = Object.IsBeingDestroyed;
        LeaveHierarchy();
        JoinHierarchy(parent);
        if (keepWorldPose) SetWorldPose(position, rotation, scale);
        Object.RefreshActivity();
        if (wasBeingDestroyed) Object.CatchUpOnCreation();
    }

    /// <summary>Called when the transform has got its first or another parent, or has become a root.</summary>
    private protected virtual void OnParentChanged() { }

    // An object cannot do without its transform.
    private protected sealed override void OnDoomed() => Object.Destroy();

    internal void JoinHierarchy(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            Object.Home.AddRoot(Object);
        }
        else
        {
            parent.children.Add(this);
            Object.Rehome(parent.Object.Home);
        }
        MarkStale();
        OnParentChanged();
    }

    internal void LeaveHierarchy()
    {
        if (Parent is null) Object.Home.RemoveRoot(Object);
        else Parent.children.Remove(this);
        Parent = null;
        MarkStale();
    }

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (Position, Rotation, LocalScale) = (position, rotation, Vector3.One);
        var inherited = WorldScale;
        LocalScale = Vector3.ConditionalSelect(Vector3.IsZero(inherited), scale, scale / inherited);
    }
}
