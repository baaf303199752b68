namespace Kestrune.Engine;

/// <summary>
/// Makes a private field a setting. A clone takes over its source's settings, which are the public fields and those marked
/// so; every other field starts fresh. On a property, write <c>[field: Setting]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingAttribute : Attribute;

/// <summary>Marks a public field as run-time state, which starts fresh in a clone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunTimeAttribute : Attribute;
