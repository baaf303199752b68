namespace Kestrune.Common;

/// <summary>One point of a <see cref="GridMap"/>. Its points are in the map's local space.</summary>
public class GridMapUnit
{
    /// <summary>The column and the row; on a seam, those of the first slot that holds the unit.</summary>
    public Int2 MapPos;

    /// <summary>False where the height picture leaves the unit out. Searches skip it; it is still drawn and stamped.</summary>
    public bool IsValid = true;

    /// <summary>x and y along the two profiles, which is the texture coordinate too; z is their combined height.</summary>
    public Vector3 UnitPos;

    /// <summary>The point at rest.</summary>
    public Vector3 Point0;

    /// <summary>Of unit length, or zero for a unit that cannot rise.</summary>
    public Vector3 Normal = Vector3.UnitX;

    /// <summary>The local length of a height of 1.</summary>
    public float NormalSize = 1;

    /// <summary>The height now, with the blobs on it.</summary>
    public float UnitZ;

    public Vector3 Point;

    /// <summary>The permanent height, from which every stamping pass starts.</summary>
    public float UnitZBase;

    public Vector3 PointBase;

    /// <summary>World points are projected along it when their map position is looked up.</summary>
    public Vector3 BlobPlacementNormal = Vector3.UnitX;

    /// <summary>The point at rest is on the kept side of the limit plane.</summary>
    public bool IsAboveLimitAt0;

    /// <summary>Cut away, or once raised to the completion height.</summary>
    public bool IsCompletedLimit;

    /// <summary>Height per second of automatic completion.</summary>
    public float CompletationSpeed;

    internal Vector3 PointAtHeight(float height) => Point0 + Normal * (height * NormalSize);
}
