namespace Facetry;

/// <summary>The plane of a face, worked out once for the many points that are tested against it.</summary>
readonly struct FacePlane(Triple normal, Triple point)
{
    public FacePlane(Face face) : this(face.Normal, face.v1.Position) { }

    public Triple Normal { get; } = normal;

    /// <summary>The normal's dot product with every point of the plane.</summary>
    public double Offset { get; } = normal.Dot(point);

    public double DistanceTo(Triple point) => Normal.Dot(point) - Offset;

    /// <summary>For each corner of a face: 1 in front of the plane, -1 behind it, 0 on it.</summary>
    public (int, int, int) SidesOf(Face face) => (SideOf(face.v1), SideOf(face.v2), SideOf(face.v3));

    int SideOf(Vertex vertex) => DistanceTo(vertex.Position) switch
    {
        > Object3D.TOL => 1,
        < -Object3D.TOL => -1,
        _ => 0,
    };
}
