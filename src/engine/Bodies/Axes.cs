namespace Kestrune.Engine;

/// <summary>A choice among the world's axes.</summary>
[Flags]
public enum Axes { None = 0, X = 1, Y = 2, Z = 4, All = X | Y | Z }
