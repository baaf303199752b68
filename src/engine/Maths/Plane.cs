namespace Kestrune.Engine;

/// <summary>The points p with <c>Normal · p + Distance = 0</c>. The normal points to the positive side.</summary>
public readonly record struct Plane(Vector3 Normal, float Distance);
