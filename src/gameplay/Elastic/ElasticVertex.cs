namespace Kestrune.Visuals;

/// <summary>One vertex of an <see cref="ElasticMesh"/>: a damped spring towards its rest point.</summary>
public struct ElasticVertex
{
    /// <summary>The rest point, in the mesh's own space.</summary>
    public Vector3 PMesh;

    /// <summary>Where the rest point lies around the upright axis, in degrees.</summary>
    public float PMeshAngle;

    /// <summary>The position, in simulation space.</summary>
    public Vector3 PCurrent;

    /// <summary>The velocity, in simulation space.</summary>
    public Vector3 V;

    public bool IsSleeping;
}
