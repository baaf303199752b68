namespace Kestrune.Common;

/// <summary>One node of an export text: a name, perhaps a value, and child branches.</summary>
public class ExportDataBranch
{
    /// <summary>The named children. Of two with one name, the later is here.</summary>
    public readonly Dictionary<string, ExportDataBranch> ChildrenByName = [];

    /// <summary>All children in the order of the text, the unnamed too.</summary>
    public readonly List<ExportDataBranch> Children = [];

    public string Name = "";
    public ExportDataBranch? Parent;

    /// <summary>Null when the branch has no value.</summary>
    public string? Text;

    public ExportDataBranch? GetChild(string? name) => string.IsNullOrEmpty(name) ? null : ChildrenByName.GetValueOrDefault(name);

    /// <summary>The child's value, which may be null; the default only when there is no such child.</summary>
    public string? GetText(string? name, string? defaultValue = null) => GetChild(name) is { } child ? child.Text : defaultValue;

    public T GetValue<T>(string? name, T defaultValue)
    {
        Toolkit.TryParseString(GetText(name), ref defaultValue);
        return defaultValue;
    }
}
