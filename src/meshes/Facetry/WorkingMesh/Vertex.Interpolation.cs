namespace Facetry;

public partial class Vertex
{
    const double ShortestEdge = 1e-10;

    /// <summary>A vertex between two others; across two materials it keeps the texture data of the first.</summary>
    public static Vertex interpolate(Vertex v1, Vertex v2, double ratio, int status)
    {
        if (ratio <= TOL_NORMAL) return new Vertex(v1, status);
        if (ratio >= 1 - TOL_NORMAL) return new Vertex(v2, status);

        return new Vertex(
            Triple.Lerp(v1.Position, v2.Position, ratio),
            Triple.Lerp(v1.color, v2.color, ratio),
            Triple.Lerp(v1.normal, v2.normal, ratio),
            v1.HasMaterialOf(v2) ? Triple.Lerp(v1.uvm, v2.uvm, ratio) with { Z = v1.uvm.Z } : v1.uvm,
            status);
    }

    /// <summary>The vertex of an edge that is nearest to <paramref name="vp"/>.</summary>
    public static Vertex interpolateNearest(Vertex v1, Vertex v2, Point3d vp, int status)
    {
        var isPoint = v1.Position.DistanceTo(v2.Position) <= ShortestEdge;
        return interpolate(v1, v2, isPoint ? 0 : vp.Value.RatioAlong(v1.Position, v2.Position), status);
    }

    /// <summary>A weighted blend of three vertices, placed at <paramref name="vp"/> when that is given.</summary>
    public static Vertex interpolateBallanceOf(
        Vertex v1, double r1, Vertex v2, double r2, Vertex v3, double r3, Point3d? vp, int status)
    {
        if (r1 + r2 + r3 <= TOL_NORMAL) return new Vertex(v1, status);

        var share = 1 / (r1 + r2 + r3);
        var isOneMaterial = v1.HasMaterialOf(v2) && v1.HasMaterialOf(v3);
        return new Vertex(
            vp?.Value ?? Sum(v1.Position, v2.Position, v3.Position) * share,
            Sum(v1.color, v2.color, v3.color) * share,
            Sum(v1.normal, v2.normal, v3.normal).Normalized(),
            isOneMaterial ? (Sum(v1.uvm, v2.uvm, v3.uvm) * share) with { Z = v1.uvm.Z } : v1.uvm,
            status);

        Triple Sum(Triple a, Triple b, Triple c) => a * r1 + b * r2 + c * r3;
    }

    bool HasMaterialOf(Vertex other) => Math.Abs(uvm.Z - other.uvm.Z) <= TOL_M;
}
