namespace Kestrune.Common;

/// <summary>Marks the root object of an imported artwork.</summary>
public class ExportDataHolder : LoadableComponent;

/// <summary>A named text that the import step has kept for a layer.</summary>
public class ExportDataParameter
{
    public string? Name;
    public string? Value;
}

/// <summary>What the import step knows about one layer of an artwork.</summary>
public class ExportDataLayer : LoadableComponent
{
    const string parameterNotUsed = "<$notused$>";

    /// <summary>The name in the export, which need not be the object's.</summary>
    public new string Name = "";

    public string LayerName = "";
    public int LayerOrder = -1;
    public bool IsFolder, IsImage, IsShadow;
    public ExportDataParameter[] Parameters = [];

    /// <summary>The holder on the nearest ancestor.</summary>
    public ExportDataHolder? Holder => Toolkit.GetAnyParent<ExportDataHolder>(this);

    /// <summary>The value of a parameter. An empty name matches only the unnamed ones.</summary>
    /// <param name="index">Which of several matches, from 0.</param>
    public string? GetParameter(string? name, string? defaultValue, bool isPrefixOnly = false, int index = 0)
    {
        var matches = Parameters.Where(parameter => Matches(parameter.Name ?? "", name ?? "", isPrefixOnly));
        return matches.ElementAtOrDefault(index) is { } match ? match.Value : defaultValue;
    }

    /// <summary>The same value parsed; the default also when it cannot be.</summary>
    public T GetParameter<T>(string? name, T defaultValue, bool isPrefixOnly = false, int index = 0)
    {
        Toolkit.TryParseString(GetParameter(name, null, isPrefixOnly, index), ref defaultValue);
        return defaultValue;
    }

    public bool IsParameter(string? name, bool isPrefixOnly = false, int index = 0) =>
        GetParameter(name, parameterNotUsed, isPrefixOnly, index) != parameterNotUsed;

    static bool Matches(string name, string asked, bool isPrefixOnly) =>
        isPrefixOnly && asked.Length > 0 ? name.StartsWith(asked, StringComparison.Ordinal) : name == asked;
}
