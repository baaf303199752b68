using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Panel;

// Names are compared in their safe form, which ignores case and the blanks at either end.
public partial class PanelCanvas
{
    public const char SafeNamePrefix = '@';

    readonly Dictionary<string, string> safeNamesByOriginal = [];
    readonly Dictionary<string, PagePanel> mPagesByName = [];

    /// <summary>Pre-placed panels, pages and constructed clones.</summary>
    readonly Dictionary<string, Panel> mPanelsByName = [];

    /// <summary>" Main Menu" gives "@main menu". An empty name, or one that has the prefix, comes back as it is.</summary>
    [return: NotNullIfNotNull(nameof(name))]
    public string? GetSafeName(string? name)
    {
        if (!NeedsSafeForm(name)) return name;
        return safeNamesByOriginal.TryGetValue(name, out string? known) ? known : safeNamesByOriginal[name] = MakeSafeName(name);
    }

    public bool IsPageByName(string? name) => Holds(mPagesByName, name);

    public bool IsPanelByName(string? name) => Holds(mPanelsByName, name);

    public PagePanel GetPageByName(string? name)
    {
        string safeName = ValidSafeName(name, "PagePanel::GetPageByName(): Invalid name used!");
        return mPagesByName.GetValueOrDefault(safeName) ?? throw new ConfigurationException(
            $"PanelCanvas::GetPageByName(): There is no sub-panel loaded by the name under the current panel:{safeName}");
    }

    public Panel GetPanelByName(string? name) =>
        mPanelsByName.GetValueOrDefault(ValidSafeName(name, "PanelCanvas::GetPanelByName(): Invalid name used!"))
        ?? throw new ConfigurationException($"PanelCanvas::GetPanelByName(): There is no panel loaded by this name:{name}");

    /// <summary>The known panel of this name, or else the template that is registered under exactly this name.</summary>
    public Panel? GetSourcePanelByName(string? name) =>
        mPanelsByName.GetValueOrDefault(ValidSafeName(name, "PanelCanvas::GetSourcePanelByName(): Invalid name used!"))
        ?? World.Templates.Find<Panel>(name);

    [return: NotNullIfNotNull(nameof(name))]
    internal static string? MakeSafeName(string? name) =>
        NeedsSafeForm(name) ? SafeNamePrefix + name.Trim().ToLowerInvariant() : name;

    static bool NeedsSafeForm([NotNullWhen(true)] string? name) => name is [not SafeNamePrefix, ..];

    bool Holds<T>(Dictionary<string, T> map, string? name) => !string.IsNullOrEmpty(name) && map.ContainsKey(GetSafeName(name));

    string ValidSafeName([NotNull] string? name, string error) =>
        string.IsNullOrEmpty(name) ? throw new ConfigurationException(error) : GetSafeName(name);
}
