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
    public (int, int, int) SidesOf(Face face, double tolerance = Object3D.TOL) =>
        (SideOf(face.v1, tolerance), SideOf(face.v2, tolerance), SideOf(face.v3, tolerance));

    /// <summary>Whether a face crosses the plane or comes within the vertex tolerance of it.</summary>
    public bool IsReachedBy(Face face) => SidesOf(face, Vertex.TOL) is not ((1, 1, 1) or (-1, -1, -1));

    int SideOf(Vertex vertex, double tolerance)
    {
        var distance = DistanceTo(vertex.Position);
        return distance > tolerance ? 1 : distance < -tolerance ? -1 : 0;
    }
}
