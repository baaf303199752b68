using System.Runtime.InteropServices;

namespace Kestrune.Visuals;

// Both caches are complete before anything in them is loaded, because a loading sprite asks its neighbours in turn.
public partial class AnySprite
{
    readonly List<Transform> mChildrenT = [];
    readonly List<AnySprite?> mChildren = [];
    Transform? mParentT;
    AnySprite? mParent;

    /// <summary>The sprite on the direct parent, loaded.</summary>
    public AnySprite? Parent
    {
        get
        {
            if (mParentT != Transform.Parent)
            {
                mParentT = Transform.Parent;
                mParent = mParentT?.Object.Get<AnySprite>();
                mParent?.LoadComponent();
            }
            return mParent.IfAlive();
        }
    }

    /// <summary>The loaded sprite of each direct child, or null where a child has none. The list is reused.</summary>
    public IReadOnlyList<AnySprite?> Children
    {
        get
        {
            if (!Transform.Children.SequenceEqual(CollectionsMarshal.AsSpan(mChildrenT))) ReloadChildren();
            return mChildren;
        }
    }

    void ReloadChildren()
    {
        mChildrenT.Clear();
        mChildren.Clear();
        foreach (var child in Transform.Children)
        {
            mChildrenT.Add(child);
            mChildren.Add(child.Object.Get<AnySprite>());
        }

        for (int i = 0; i < mChildren.Count; i++) mChildren[i]?.LoadComponent();
    }
}
