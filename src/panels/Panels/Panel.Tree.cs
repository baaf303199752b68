using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Panel;

// The panel tree, which is apart from the scene's: a sub-panel's object may lie under its parent, its page or the canvas.
public partial class Panel
{
    readonly OrderedDictionary<string, Panel> mSubPanelsByName = [];
    Panel[]? mSubPanelsCached;
    Panel? mParentPanel;
    string? mSafeName;

    public Panel? ParentPanel => mParentPanel;

    /// <summary>In the order of their attachment. A change of the tree makes a new array and leaves this one as it is.</summary>
    public Panel[] SubPanels => mSubPanelsCached ??= [.. mSubPanelsByName.Values];

    public string SafeName => string.IsNullOrWhiteSpace(mSafeName) ? mSafeName = SafeNameOf(Name) : mSafeName;

    /// <summary>
    /// Takes the panel from its present parent. When its name is taken, by a sub-panel or a page, the answer is true although
    /// nothing is attached: a link finds a panel by that name either way.
    /// </summary>
    public bool AddSubPanel(Panel? panel)
    {
        if (!panel.IsAlive() || IsRemoving) return false;
        if (panel.mParentPanel == this || IsPanelByName(panel.Name)) return true;
        if (IsAtOrBelow(panel)) return false;

        panel.mParentPanel?.RemoveSubPanel(panel);
        mSubPanelsByName[SafeNameOf(panel.Name)] = panel;
        mSubPanelsCached = null;
        panel.mParentPanel = this;
        return true;
    }

    public bool RemoveSubPanel(Panel? panel)
    {
        if (panel?.mParentPanel != this || SafeNameOf(panel.Name) is not { Length: > 0 } safeName) return false;

        mSubPanelsByName.Remove(safeName);
        mSubPanelsCached = null;
        panel.mParentPanel = null;
        return true;
    }

    public void RemoveSubPanels()
    {
        var former = SubPanels;
        mSubPanelsByName.Clear();
        mSubPanelsCached = null;
        foreach (var panel in former) panel.mParentPanel = null;
        foreach (var panel in former) panel.ChangeAllToInactive();
    }

    /// <summary>Whether a direct sub-panel or a page has this name.</summary>
    public bool IsPanelByName(string? name) => SafeNameOf(name) is { Length: > 0 } safeName
        && (mSubPanelsByName.ContainsKey(safeName) || PanelCanvas?.IsPageByName(safeName) == true);

    /// <summary>The direct sub-panel of this name, or else the page.</summary>
    public Panel GetPanelByName(string? name)
    {
        if (SafeNameOf(name) is not { Length: > 0 } safeName)
            throw new ConfigurationException("Panel::GetPanelByName(): Invalid name used!");

        if (mSubPanelsByName.TryGetValue(safeName, out var panel)) return panel;
        if (PanelCanvas?.IsPageByName(safeName) == true) return PanelCanvas.GetPageByName(safeName);

        throw new ConfigurationException(
            "PanelCanvas::GetPanelByName(): There is no page in the canvas or a children panel loaded by the name under the "
            + $"current panel:{safeName}, panel:{this}");
    }

    internal bool IsAtOrBelow(Panel other) => this == other || mParentPanel?.IsAtOrBelow(other) == true;

    // Error texts need safe names even from a panel that no canvas has loaded.
    [return: NotNullIfNotNull(nameof(name))]
    internal string? SafeNameOf(string? name) =>
        PanelCanvas is null ? PanelCanvas.MakeSafeName(name) : PanelCanvas.GetSafeName(name);

    protected bool CheckIfAnySubPanelIsLoading() =>
        registeredLinks.Exists(static link => link.IsConstructing)
        || IsAnyBelow(static panel => panel.Status is Statuses.Loading);

    protected bool CheckIfAnySubPanelIsOpening() => IsAnyBelow(static panel => panel.IsOpeningReady);

    protected bool CheckIfAnySubPanelIsClosing() => IsAnyBelow(static panel => panel.Status is Statuses.Closing);

    protected bool CheckIfParentPanelIsOpeningAndNotReady() => IsAnyAbove(static panel => panel.IsOpeningReady);

    protected bool CheckIfParentPanelIsClosingAndNotReady() =>
        IsAnyAbove(static panel => panel.IsClosing && !panel.IsClosingReady);

    protected bool CheckIfParentPanelIsWaitingBeforeOpening() => IsAnyAbove(static panel => panel.IsWaitingBeforeOpening);

    protected bool CheckIfParentPanelIsWaitingBeforeClosing() => IsAnyAbove(static panel => panel.IsWaitingBeforeClosing);

    bool IsAnyBelow(Predicate<Panel> matches)
    {
        foreach (var panel in SubPanels)
        {
            if (matches(panel) || panel.IsAnyBelow(matches)) return true;
        }
        return false;
    }

    bool IsAnyAbove(Predicate<Panel> matches) => mParentPanel is { } parent && (matches(parent) || parent.IsAnyAbove(matches));
}
