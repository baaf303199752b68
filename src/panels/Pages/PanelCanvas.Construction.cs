namespace Kestrune.Panel;

public partial class PanelCanvas
{
    static readonly Comparer<Panel?> ByOrder = Comparer<Panel?>.Create(SortPanelsByOrder);

    public bool IsDefinedLink(PanelLink? link) => link switch
    {
        { IsLinkedPanel: true } => true,
        { LinkedName: { Length: > 0 } name } => IsPageByName(name) || GetSourcePanelByName(name) is not null,
        _ => false,
    };

    /// <summary>Construction is over when <see cref="ConstructPanel"/> returns.</summary>
    public bool IsConstructingPanel(PanelLink? link) => false;

    /// <summary>
    /// Makes the link's panel a sub-panel of the link's owner: a pre-placed panel is moved, and a template or the source of an
    /// instanced link is cloned. A page needs nothing.
    /// </summary>
    public bool ConstructPanel(PanelLink? link)
    {
        if (link is null) return false;
        if (link.IsLinkedPanel || IsPageByName(link.LinkedName)) return true;
        if (string.IsNullOrEmpty(link.LinkedName) || GetSourcePanelByName(link.LinkedName) is not { } source) return false;

        var owner = link.Owner!;
        var (formerParent, parent) = (source.Transform.Parent, ParentFor(link.Placement, owner));
        bool isCloning = link.IsInstanced || Toolkit.IsTemplate(source);
        if (!isCloning && (owner.IsAtOrBelow(source) || parent.IsBelow(source.Transform))) return false;

        var panel = isCloning ? CloneFor(link, source, parent) : Move(source, parent);
        ReorderPanelsUnderParent(formerParent);
        ReorderPanelsUnderParent(parent);
        if (owner.AddSubPanel(panel)) return true;

        if (panel.IsDestroyingAfterRemoved)
        {
            mPanelsByName.Remove(GetSafeName(panel.Name));
            Toolkit.Destroy(panel);
        }
        return false;
    }

    /// <summary>Puts the plain children first and the panels after them, by their order index. Equals keep their order.</summary>
    public void ReorderPanelsUnderParent(Transform? parentT)
    {
        if (!parentT.IsAlive()) return;

        var ordered = parentT.Children.ToArray()
            .OrderBy(child => child.Object.Get<Panel>() is not null)
            .ThenBy(child => child.Object.Get<Panel>(), ByOrder);
        foreach (var (index, child) in ordered.Index()) child.SiblingIndex = index;
    }

    static int SortPanelsByOrder(Panel? p1, Panel? p2) =>
        p1 is null || p2 is null ? 0 : Math.Max(p1.OrderIndex, -1).CompareTo(Math.Max(p2.OrderIndex, -1));

    static Panel Move(Panel source, Transform parent)
    {
        Toolkit.SetParent(source, parent, worldPositionStays: false, isResetingTransform: false);
        source.IsDestroyingAfterRemoved = false;
        return source;
    }

    Panel CloneFor(PanelLink link, Panel source, Transform parent)
    {
        var clone = Toolkit.Instantiate(source, parent, isKeepingWorldPos: false, isKeepingName: true);
        clone.IsDestroyingAfterRemoved = true;
        if (link.IsInstanced) clone.Name += $"-of-{link.Owner?.Name}";
        link.OnPanelLinkHasInstancedNameForLinkedPanel(clone.Name);
        Adopt(clone);
        return clone;
    }

    // An owner that is in no page keeps the panel under itself.
    Transform ParentFor(PanelLink.ConstructorPlacement placement, Panel owner) => placement switch
    {
        PanelLink.ConstructorPlacement.Canvas => TopCanvas?.Transform ?? Transform,
        PanelLink.ConstructorPlacement.Page => (owner.Page ?? owner).Transform,
        _ => owner.Transform,
    };
}
