namespace Facetry;

/// <summary>The stretch that one face covers of the line where its plane meets another face's.</summary>
public class Segment
{
    public const double TOL = 1e-10f;

    public const int VERTEX = 1;
    public const int FACE = 2;
    public const int EDGE = 3;

    Line line;

    /// <summary>The number of ends that are set.</summary>
    int index;
    int middleType;
    SegmentEnd start;
    SegmentEnd end;

    public Segment() => line = new Line();

    /// <summary>The signs say on which side of the other face's plane the corners v1, v2 and v3 lie: 1, -1, or 0 on it.</summary>
    public Segment(Line line, Face face, int sign1, int sign2, int sign3)
    {
        this.line = line;
        if (sign1 == 0) TouchCorner(face.v1, isAlone: sign2 == sign3);
        if (sign2 == 0) TouchCorner(face.v2, isAlone: sign1 == sign3);
        if (sign3 == 0) TouchCorner(face.v3, isAlone: sign1 == sign2);

        if (sign1 * sign2 < 0) setEdge(face.v1, face.v2);
        if (sign2 * sign3 < 0) setEdge(face.v2, face.v3);
        if (sign3 * sign1 < 0) setEdge(face.v3, face.v1);
    }

    /// <summary>False when an edge was too short to give its crossing with the line.</summary>
    internal bool HasBothEnds => index == 2;

    public Segment Clone() =>
        new() { line = line.Clone(), index = index, middleType = middleType, start = start.Cloned(), end = end.Cloned() };

    public Vertex getStartVertex() => start.Vertex;

    public Vertex getEndVertex() => end.Vertex;

    public double getStartDistance() => start.Distance;

    public double getEndDistance() => end.Distance;

    public int getStartType() => start.Type;

    public int getIntermediateType() => middleType;

    public int getEndType() => end.Type;

    public int getNumEndsSet() => index;

    public Point3d getStartPosition() => start.Position;

    public Point3d getEndPosition() => end.Position;

    /// <summary>Segments that only touch do not intersect.</summary>
    public bool intersect(Segment segment) =>
        !(end.Distance < segment.start.Distance + TOL || segment.end.Distance < start.Distance + TOL);

    /// <summary>The ends of the stretch shared with another segment, typed by what they touch of this segment's face.</summary>
    internal (SegmentEnd Start, SegmentEnd End) OverlapWith(Segment other) => (
        other.start.Distance > start.Distance + TOL ? other.start with { Type = middleType, Vertex = start.Vertex } : start,
        other.end.Distance < end.Distance - TOL ? other.end with { Type = middleType, Vertex = end.Vertex } : end);

    /// <summary>A corner that touches the plane alone is both ends.</summary>
    void TouchCorner(Vertex corner, bool isAlone)
    {
        setVertex(corner);
        if (isAlone) setVertex(corner);
    }

    bool setVertex(Vertex vertex)
    {
        if (HasBothEnds) return false;

        if (index == 1)
        {
            if (start.Vertex.equals(vertex)) middleType = VERTEX;
            else if (start.Type == VERTEX) middleType = EDGE;
        }

        AddEnd(VERTEX, vertex, vertex.getPosition());
        return true;
    }

    bool setEdge(Vertex vertex1, Vertex vertex2)
    {
        if (HasBothEnds) return false;

        var edge = new Line(vertex2.Position - vertex1.Position, vertex1.Position);
        if (line.computeLineIntersection(edge) is not { } crossing) return false;

        middleType = FACE;
        AddEnd(EDGE, vertex1, crossing);
        return true;
    }

    void AddEnd(int type, Vertex vertex, Point3d position)
    {
        var added = new SegmentEnd(type, vertex, position, line.computePointToPointDistance(position));
        if (index == 0) start = added;
        else end = added;

        index++;
        if (HasBothEnds && start.Distance > end.Distance) swapEnds();
    }

    void swapEnds() => (start, end) = (end, start);
}
