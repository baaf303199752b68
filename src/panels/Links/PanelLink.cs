namespace Kestrune.Panel;

/// <summary>
/// How one panel refers to another: by name, looked up on every use, so that the link follows the other panel through its
/// construction, release and destruction.
/// </summary>
public class PanelLink
{
    /// <summary>The object under which a constructed panel is put.</summary>
    public enum ConstructorPlacement { Owner, Page, Canvas }

    /// <summary>A page, a pre-placed panel or a registered template.</summary>
    public string? LinkedName;

    /// <summary>The panel is constructed when the owner loads, and opened when the owner opens.</summary>
    public bool IsLoadedByOwner;

    public ConstructorPlacement Placement;

    /// <summary>The link gets a clone of its own, so that several owners can use one source.</summary>
    public bool IsInstanced;

    public PanelLinkParameter[] Parameters = [];

    public Panel? Owner { get; private set; }

    /// <summary>The name of the latest clone that the canvas constructed for this link.</summary>
    public string? InstancedName { get; private set; }

    public PanelCanvas PanelCanvas =>
        RequiredOwner.PanelCanvas ?? throw Error("PanelLink::PanelCanvas: No canvas has loaded the owner! ");

    /// <summary>Whether the panel is a sub-panel of the owner by now, or a page.</summary>
    public bool IsLinkedPanel => RequiredOwner.IsPanelByName(LookUpName);

    /// <summary>An error while the link is not linked.</summary>
    public Panel LinkedPanel => Owner?.GetPanelByName(LookUpName)
        ?? throw Error("PanelLink::LinkedPanel: Wrong panel link, it has now owner panel! ");

    /// <summary>Whether the panel is linked or could be constructed.</summary>
    public bool IsDefined => PanelCanvas.IsDefinedLink(this);

    public Panel? SourcePanel => PanelCanvas.GetSourcePanelByName(LinkedName);

    public bool IsConstructing => PanelCanvas.IsConstructingPanel(this);

    /// <summary>Also true while the link is not linked, when every other status reads false.</summary>
    public bool IsInactive => Linked is null or { IsInactive: true };

    public bool IsLoading => Linked is { IsLoading: true };

    public bool IsWaitingBeforeOpening => Linked is { IsWaitingBeforeOpening: true };

    public bool IsOpening => Linked is { IsOpening: true };

    public bool IsOpeningReady => Linked is { IsOpeningReady: true };

    public bool IsActive => Linked is { IsActive: true };

    public bool IsWaitingBeforeClosing => Linked is { IsWaitingBeforeClosing: true };

    public bool IsClosing => Linked is { IsClosing: true };

    public bool IsClosingReady => Linked is { IsClosingReady: true };

    public bool IsRemoving => Linked is { IsRemoving: true };

    Panel RequiredOwner => Owner ?? throw Error("PanelLink::IsLinkedPanel: Wrong panel link, it has now owner panel! ");

    string? LookUpName => IsInstanced ? InstancedName : LinkedName;

    Panel? Linked => IsLinkedPanel ? LinkedPanel : null;

    public T? GetLinkedPanel<T>() where T : Panel => Linked as T;

    public void Register(Panel? owner) => (owner ?? throw Error("PanelLink::Register: Invalid owner! ")).RegisterLink(this);

    public void OnPanelLinkIsRegistered(Panel? owner)
    {
        if (owner is null) throw Error("PanelLink::OnPanelLinkIsRegistered: Invalid owner! ");
        if (Owner is not null)
        {
            throw new ConfigurationException(
                $"PanelLink::OnPanelLinkIsRegistered: The link is already registered:{this}, new owner:{owner}");
        }
        Owner = owner;
    }

    public void OnPanelLinkHasInstancedNameForLinkedPanel(string instancedName) => InstancedName = instancedName;

    public void LoadPanel() => Commanded("PanelLink::LoadPanel: Invalid owner! ", isConstructing: true)?.LoadPanel();

    public void OpenPanel(bool isWaiting = false) =>
        Commanded("PanelLink::OpenPanel: Invalid owner! ", isConstructing: true)?.OpenPanel(isWaiting);

    public void ClosePanel(bool isWaiting = false) => Commanded("PanelLink::ClosePanel: Invalid owner! ")?.ClosePanel(isWaiting);

    public void InactivePanel() => Commanded("PanelLink::InactivePanel: Invalid owner! ")?.InactivePanel();

    public void RemovePanel() => Commanded("PanelLink::RemovePanel: Invalid owner! ")?.RemovePanel();

    public override string ToString()
    {
        if (Owner is null) return $"PanelLink to:{LinkedName}";

        string? name = IsLinkedPanel ? LookUpName : LinkedName;
        return $"PanelLink to:{Owner.SafeNameOf(name)} of owner:{Owner.SafeNameOf(Owner.Name)}";
    }

    /// <summary>The panel that a command goes to, if there is one. The error is for a link without an owner.</summary>
    Panel? Commanded(string error, bool isConstructing = false)
    {
        if (Owner is null) throw Error(error);
        if (isConstructing) PanelCanvas.ConstructPanel(this);
        return Linked;
    }

    ConfigurationException Error(string text) => new(text + this);
}
