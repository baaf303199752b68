namespace Kestrune.Panel;

/// <summary>
/// The root of a panel user interface. It knows the pages and panels by name, ticks the pages, and constructs, parks and
/// destroys the panels that links ask for.
/// </summary>
public partial class PanelCanvas : LoadableComponent
{
    /// <summary>
    /// The store of pre-placed panels, where removed ones are parked. Without it nothing is ever released or destroyed.
    /// </summary>
    public SceneObject? DefaultLayerPanels;

    /// <summary>The page that opens at load; empty for none.</summary>
    public string? FirstPage;

    /// <summary>For the panels to draw from.</summary>
    public RandomList Random = new();

    /// <summary>In the order of the canvas object's children. A destroyed page stays here, as Destroying.</summary>
    public PagePanel[] Pages { get; private set; } = [];

    public PagePanel? ActivePage => GetActivePage();

    public PagePanel? GetActivePage() => Array.Find(Pages, static page => page.IsActive);

    /// <summary>Does nothing for a name that is no page's.</summary>
    public void OpenPage(string? name)
    {
        if (IsPageByName(name)) GetPageByName(name).OpenPanel(isWaiting: false);
    }

    /// <summary>Where the events of panels without a parent end.</summary>
    public void OnEventFromPanel(Panel panel, Panel.Event e) { }

    public virtual bool HasLanguage(string key) => true;

    public virtual string GetLanguageValue(string key, bool isWarning) => key;

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        LoadIt();
        LoadPanels();
        LoadPages();
        OpenPage(FirstPage);
    }

    protected override void OnFrame()
    {
        UpdatePages();
        UpdatePanels();
    }

    void LoadPanels()
    {
        if (!DefaultLayerPanels.IsAlive()) return;

        foreach (var panel in DefaultLayerPanels.GetAllInTree<Panel>(includeInactive: true))
        {
            string safeName = GetSafeName(panel.Name);
            if (mPanelsByName.ContainsKey(safeName))
                throw new ConfigurationException($"PanelCanvas::LoadPanels: Duplicated panel name:{safeName}");

            Adopt(panel);
        }
    }

    void LoadPages()
    {
        Pages = Toolkit.GetDirectChildren<PagePanel>(this, includeInactives: true);
        foreach (var page in Pages)
        {
            string safeName = GetSafeName(page.Name);
            if (mPanelsByName.ContainsKey(safeName) || !mPagesByName.TryAdd(safeName, page))
                throw new ConfigurationException($"PanelCanvas::LoadPages: Duplicated page or panel name:{safeName}");

            Adopt(page);
        }
    }

    void Adopt(Panel panel)
    {
        mPanelsByName[GetSafeName(panel.Name)] = panel;
        panel.OnPanelIsLoadingFromPanelCanvas(this);
        panel.LoadAllComponents();
    }

    void UpdatePages()
    {
        foreach (var page in Pages)
        {
            if (!page.IsInactive) page.UpdateFromPanelCanvas();
        }
    }
}
