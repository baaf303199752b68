namespace Facetry;

public partial class Face
{
    /// <summary>A new vertex for a point of this face, blended between the longest edge and its opposite corner.</summary>
    /// <remarks>
    /// The position is blended like the attributes, so it can differ from <paramref name="pP"/>. The splitting relies on that:
    /// a point that snaps to a corner ends a run of ever smaller cuts.
    /// </remarks>
    public Vertex CreateVertexAverageInterpolated(Point3d pP, int status)
    {
        var point = pP.Value;
        GetVerticesByLargestEdge(out var a, out var b, out var c);
        if (c.Position.DistanceTo(point) <= Vertex.TOL) return new Vertex(c, status);
        if (SeenOnEdge(a, b, c.Position, point, status) is not { } onEdge) return new Vertex(c, status);

        var toPoint = onEdge.Position.DistanceTo(point);
        var toCorner = onEdge.Position.DistanceTo(c.Position);
        if (toPoint < Vertex.TOL) return onEdge;

        return toCorner < Vertex.TOL ? new Vertex(c, status) : Vertex.interpolate(onEdge, c, toPoint / toCorner, status);
    }

    /// <summary>Another blend: of the nearest points of the three edges, each weighted by its closeness.</summary>
    public Vertex CreateVertexAverageInterpolated2(Point3d vp, int status)
    {
        var ea = Vertex.interpolateNearest(v1, v2, vp, status);
        var eb = Vertex.interpolateNearest(v1, v3, vp, status);
        var ec = Vertex.interpolateNearest(v2, v3, vp, status);
        foreach (var onEdge in (ReadOnlySpan<Vertex>)[ea, eb, ec])
            if (Distance(onEdge) < Vertex.TOL) return onEdge;

        return Vertex.interpolateBallanceOf(ea, 1 / Distance(ea), eb, 1 / Distance(eb), ec, 1 / Distance(ec), vp, status);

        double Distance(Vertex vertex) => vertex.Position.DistanceTo(vp.Value);
    }

    /// <summary>Where the line from a corner through a point meets the opposite edge; none when it runs level with it.</summary>
    static Vertex? SeenOnEdge(Vertex a, Vertex b, Triple corner, Triple point, int status)
    {
        var pointFoot = point.ProjectedOn(a.Position, b.Position, Vertex.TOL);
        var cornerFoot = corner.ProjectedOn(a.Position, b.Position, Vertex.TOL);
        var pointHeight = point.DistanceTo(pointFoot);
        var cornerHeight = corner.DistanceTo(cornerFoot);
        if (cornerHeight <= Vertex.TOL || Math.Abs(cornerHeight - pointHeight) <= Vertex.TOL) return null;

        var shift = cornerFoot.DistanceTo(pointFoot) * cornerHeight / (cornerHeight - pointHeight);
        var cornerAlong = cornerFoot.DistanceTo(a.Position);
        var along = pointFoot.DistanceTo(a.Position) < cornerAlong ? cornerAlong - shift : cornerAlong + shift;
        var length = b.Position.DistanceTo(a.Position);
        if (length <= Vertex.TOL || along <= Vertex.TOL) return new Vertex(a, status);

        return Vertex.interpolate(a, b, along / length, status);
    }
}
