namespace Facetry;

public partial class Face
{
    // Where an edge passes a point, seen along one axis.
    public const int UP = 6;
    public const int DOWN = 7;
    public const int ON = 8;
    public const int NONE = 9;

    /// <summary>Whether a point of the face's plane lies on an edge, or has one edge above it and another below.</summary>
    bool hasPoint(Triple point)
    {
        // Seen nearly edge-on, a face would seem to hold points that are far beside it.
        var normal = Normal;
        Func<Triple, Triple, Triple, int> linePosition =
            normal.IsSignificant(0, TOL) ? linePositionInX : normal.IsSignificant(1, TOL) ? linePositionInY : linePositionInZ;

        ReadOnlySpan<int> edges =
        [
            linePosition(point, v1.Position, v2.Position),
            linePosition(point, v2.Position, v3.Position),
            linePosition(point, v3.Position, v1.Position),
        ];
        return edges.Contains(ON) || (edges.Contains(UP) && edges.Contains(DOWN));
    }

    /// <summary>Whether a point of the face's plane is within the vertex tolerance of its outline, on either side.</summary>
    bool IsNearRim(Triple point, Triple normal)
    {
        return Math.Abs(Math.Min(Depth(v1, v2), Math.Min(Depth(v2, v3), Depth(v3, v1)))) < Vertex.TOL;

        double Depth(Vertex from, Vertex to) => normal.Cross(to.Position - from.Position).Normalized().Dot(point - from.Position);
    }

    static int linePositionInX(Triple point, Triple pointLine1, Triple pointLine2) =>
        LinePosition(point, pointLine1, pointLine2, across: 1, up: 2);

    static int linePositionInY(Triple point, Triple pointLine1, Triple pointLine2) =>
        LinePosition(point, pointLine1, pointLine2, across: 0, up: 2);

    static int linePositionInZ(Triple point, Triple pointLine1, Triple pointLine2) =>
        LinePosition(point, pointLine1, pointLine2, across: 0, up: 1);

    static int LinePosition(Triple point, Triple from, Triple to, int across, int up)
    {
        var run = to[across] - from[across];
        var (left, right) = run > 0 ? (from[across], to[across]) : (to[across], from[across]);
        if (Math.Abs(run) <= TOL || point[across] < left || point[across] > right) return NONE;

        var slope = (to[up] - from[up]) / run;
        var height = slope * point[across] + (from[up] - slope * from[across]);
        return height > point[up] + TOL ? UP : height < point[up] - TOL ? DOWN : ON;
    }
}
