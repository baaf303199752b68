namespace Facetry;

/// <summary>A triangle of a working mesh; (v2 - v1) × (v3 - v1) points out of the solid.</summary>
public partial class Face
{
    public const double TOL = 1e-10f;

    public const int UNKNOWN = 1;
    public const int INSIDE = 2;
    public const int OUTSIDE = 3;

    /// <summary>On the other solid's surface, facing the same way.</summary>
    public const int SAME = 4;

    /// <summary>On the other solid's surface, facing the other way.</summary>
    public const int OPPOSITE = 5;

    /// <summary>Carried by no face: selects none in a composition.</summary>
    public const int NOTUSED = 10;

    /// <summary>Carried by no face: selects all in a composition.</summary>
    public const int ALL = 11;

    public Vertex v1 = null!;
    public Vertex v2 = null!;
    public Vertex v3 = null!;

    int status;

    /// <summary>A face whose corners the caller has yet to set.</summary>
    public Face() { }

    public Face(Vertex v1, Vertex v2, Vertex v3)
    {
        this.v1 = v1;
        this.v2 = v2;
        this.v3 = v3;
        status = UNKNOWN;
    }

    /// <summary>How many cuts lie between a face of the solid and this piece of it.</summary>
    internal int CutDepth { get; set; }

    internal Triple Normal => (v2.Position - v1.Position).Cross(v3.Position - v1.Position).Normalized();

    internal Box Box => Box.Around(v1.Position, v2.Position, v3.Position);

    public Face Clone() => new(v1.Clone(), v2.Clone(), v3.Clone()) { status = status };

    /// <summary>Whether the corners are equal and in the same cyclic order.</summary>
    public bool equals(Face face) =>
        HasCorners(face.v1, face.v2, face.v3) || HasCorners(face.v2, face.v3, face.v1) || HasCorners(face.v3, face.v1, face.v2);

    public int getStatus() => status;

    public Bound getBound() => new(v1.getPosition(), v2.getPosition(), v3.getPosition());

    public Vector3d getNormal() => new(Normal);

    /// <summary>Not a number when v1 shares its position with another corner.</summary>
    public double getArea()
    {
        var toSecond = v2.Position - v1.Position;
        var toThird = v3.Position - v1.Position;
        return toSecond.Length * toThird.Length * Math.Sin(toSecond.AngleTo(toThird)) / 2;
    }

    public void invert() => (v1, v2) = (v2, v1);

    public string toString() => $"{v1.toString()}\n{v2.toString()}\n{v3.toString()}";

    /// <summary>The corners in winding order, with the longest edge from A to B; a tie goes to the later edge.</summary>
    public void GetVerticesByLargestEdge(out Vertex vA, out Vertex vB, out Vertex vC)
    {
        var d12 = v1.Position.DistanceTo(v2.Position);
        var d23 = v2.Position.DistanceTo(v3.Position);
        var d31 = v3.Position.DistanceTo(v1.Position);
        (vA, vB, vC) = CornersFrom(d12 > d23 && d12 > d31 ? 1 : d23 > d31 ? 2 : 3);
    }

    /// <summary>The corners in winding order from corner 1, 2 or 3. The edge of that number runs from A to B.</summary>
    internal (Vertex A, Vertex B, Vertex C) CornersFrom(int corner) => corner switch
    {
        1 => (v1, v2, v3),
        2 => (v2, v3, v1),
        _ => (v3, v1, v2),
    };

    internal int CornerOf(Vertex vertex) => vertex.equals(v1) ? 1 : vertex.equals(v2) ? 2 : 3;

    /// <summary>Keeps every status flood away from this face, which will be classified by a ray of its own.</summary>
    internal void MakeCornersBoundary()
    {
        v1.setStatus(Vertex.BOUNDARY);
        v2.setStatus(Vertex.BOUNDARY);
        v3.setStatus(Vertex.BOUNDARY);
    }

    bool HasCorners(Vertex a, Vertex b, Vertex c) => v1.equals(a) && v2.equals(b) && v3.equals(c);
}
