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

    double startDist, endDist;
    int startType, middleType, endType;
    Vertex startVertex = null!, endVertex = null!;
    Point3d startPos = null!, endPos = null!;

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

    SegmentEnd Start
    {
        get => new(startType, startVertex, startPos, startDist);
        set => (startType, startVertex, startPos, startDist) = value;
    }

    SegmentEnd End
    {
        get => new(endType, endVertex, endPos, endDist);
        set => (endType, endVertex, endPos, endDist) = value;
    }

    public Segment Clone() =>
        new() { line = line.Clone(), index = index, middleType = middleType, Start = Start.Cloned(), End = End.Cloned() };

    public Vertex getStartVertex() => startVertex;

    public Vertex getEndVertex() => endVertex;

    public double getStartDistance() => startDist;

    public double getEndDistance() => endDist;

    public int getStartType() => startType;

    public int getIntermediateType() => middleType;

    public int getEndType() => endType;

    public int getNumEndsSet() => index;

    public Point3d getStartPosition() => startPos;

    public Point3d getEndPosition() => endPos;

    /// <summary>Segments that only touch do not intersect.</summary>
    public bool intersect(Segment segment) =>
        !(endDist < segment.startDist + TOL || segment.endDist < startDist + TOL);

    /// <summary>The ends of the stretch shared with another segment, typed by what they touch of this segment's face.</summary>
    internal (SegmentEnd Start, SegmentEnd End) OverlapWith(Segment other) => (
        other.startDist > startDist + TOL ? other.Start with { Type = middleType, Vertex = startVertex } : Start,
        other.endDist < endDist - TOL ? other.End with { Type = middleType, Vertex = endVertex } : End);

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
            if (startVertex.equals(vertex)) middleType = VERTEX;
            else if (startType == VERTEX) middleType = EDGE;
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
        if (index == 0) Start = added;
        else End = added;

        index++;
        if (HasBothEnds && startDist > endDist) swapEnds();
    }

    void swapEnds() => (Start, End) = (End, Start);
}
