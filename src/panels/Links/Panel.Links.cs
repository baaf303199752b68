namespace Kestrune.Panel;

public partial class Panel
{
    public PanelLink?[] DefinedLinks = [];

    readonly List<PanelLink> registeredLinks = [];
    readonly Dictionary<string, PanelLinkParameter> linkParametersByName = [];

    /// <summary>Makes this panel the link's owner, for good.</summary>
    public void RegisterLink(PanelLink? link)
    {
        if (link is null || link.Owner == this) return;
        if (link.Owner is not null)
            throw new ConfigurationException($"Panel::RegisterLink(): This link is already registered:{link}, panel:{this}");

        registeredLinks.Add(link);
        link.OnPanelLinkIsRegistered(this);
    }

    /// <summary>Takes the link's parameters in place of any earlier ones.</summary>
    public void SetLinkParameters(PanelLink? link)
    {
        linkParametersByName.Clear();
        if (link is not { Parameters.Length: > 0 }) return;

        foreach (var parameter in link.Parameters) linkParametersByName[SafeNameOf(parameter.Name ?? "")] = parameter;
        RefreshLinkParameters();
    }

    public PanelLinkParameter? GetLinkParameter(string? name) =>
        SafeNameOf(name) is { Length: > 0 } safeName ? linkParametersByName.GetValueOrDefault(safeName) : null;

    /// <summary>Leaves the value as it is when there is no such parameter, or when its text is no T.</summary>
    public void LoadParameter<T>(string? name, ref T value)
    {
        if (GetLinkParameter(name) is not { } parameter) return;

        if (parameter.ValueObject is T cached) value = cached;
        else if (Toolkit.TryParseString(parameter.ValueText, ref value)) parameter.ValueObject = value;
    }

    /// <summary>Runs in the load step. An override calls the base, then registers its own link fields.</summary>
    protected virtual void RegisterLinks() => RegisterEach(DefinedLinks);

    /// <summary>The place to read parameters that a link has just handed over.</summary>
    protected virtual void RefreshLinkParameters() { }

    protected void RegisterEach(params ReadOnlySpan<PanelLink?> links)
    {
        foreach (var link in links) RegisterLink(link);
    }

    void ConstructOwnedLinks()
    {
        foreach (var link in registeredLinks)
        {
            if (link.IsLoadedByOwner) link.PanelCanvas.ConstructPanel(link);
        }
    }

    void OpenOwnedLinks()
    {
        foreach (var link in registeredLinks)
        {
            if (link.IsLoadedByOwner) link.GetLinkedPanel<Panel>()?.ChangeLoadingReadyToOpening(isWaiting: false);
        }
    }
}
