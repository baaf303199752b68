namespace Kestrune.Common;

/// <summary>Marks a field that an authoring tool should show but not let anyone change.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
