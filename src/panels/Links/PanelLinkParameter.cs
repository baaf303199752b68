namespace Kestrune.Panel;

/// <summary>A named value that a link carries for the panel that it opens.</summary>
public class PanelLinkParameter
{
    public string? Name;
    public string? ValueText;

    /// <summary>The parsed text, from its first use on.</summary>
    [RunTime] public object? ValueObject;
}
