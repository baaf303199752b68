namespace Kestrune.Engine;

/// <summary>A half-line. Its direction has unit length, or is zero for a ray that points nowhere.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 Direction { get; } = Direction.Normalized;

    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}
