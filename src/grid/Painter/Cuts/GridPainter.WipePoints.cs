namespace Kestrune.Common;

// A wipe's line has two points of interest: the bound position in the middle of the place's box, and the mask position in the
// middle of the mask's opaque stretch.
public partial class GridPainter
{
    const float MiddleOfLine = 0.5f;

    readonly RayHit[] hits = new RayHit[100];

    /// <summary>
    /// Finds the surface under the running wipe's line at a ratio, for whatever follows the wipe. The rays start at z = 0,
    /// so the surface must lie beyond that.
    /// </summary>
    /// <param name="normal">The surface's, at the bound position.</param>
    public bool CalculateTopPointOnFadingCutPlace(
        out Vector3 boundPos, out Vector3 maskPos, out Vector3 normal, GridPainterPlace? place, float r)
    {
        boundPos = maskPos = default;
        normal = new(0, 0, -1);
        if (!CanWipe || !IsFading || !FadingOutMeshCollider.IsAlive()) return false;
        if (!CalculateFadingPosAndNormal(out boundPos, out maskPos, out _, place, r)) return false;
        if (HitOnWipeBehind(boundPos) is not { } hit) return false;

        normal = hit.Collider.Transform.DirectionToWorld(SmoothNormalAt(hit, FadingOutMeshCollider.Mesh!));
        boundPos.Z = hit.Point.Z;
        maskPos.Z = (HitOnWipeBehind(maskPos) ?? hit).Point.Z;
        return true;
    }

    /// <param name="normal">The way the wipe goes.</param>
    bool CalculateFadingPosAndNormal(
        out Vector3 boundPos, out Vector3 maskPos, out Vector3 normal, GridPainterPlace? place, float r)
    {
        boundPos = maskPos = default;
        normal = Vector3.UnitX;
        if (place is null || units is null) return false;

        boundPos = GetBoundLineAt(place, r, MiddleOfLine).WithZ(0);
        maskPos = GetMaskLineAt(place, r, MiddleOfLine).WithZ(0);
        if (DirectionOf(place.Dir) is not { } direction) return false;

        normal = direction;
        return true;
    }

    static Vector3? DirectionOf(LineDirs dir) => dir switch
    {
        LineDirs.XP => new(1, 0, 0),
        LineDirs.YP => new(0, 1, 0),
        LineDirs.XN => new(-1, 0, 0),
        LineDirs.YN => new(0, -1, 0),
        _ => null,
    };

    /// <param name="side">0..1 along the line, across the place's box.</param>
    static Vector2 GetBoundLineAt(GridPainterPlace place, float r, float side) => PointOnLine(place, r, Maths.Clamp01(side));

    /// <param name="side">0..1 along the line, across the mask's opaque stretch.</param>
    static Vector2 GetMaskLineAt(GridPainterPlace place, float r, float side)
    {
        var stretch = Toolkit.Lerp(place.MaskLines, r);
        return PointOnLine(place, r, GridMaths.Ratio(Toolkit.Lerp(stretch, side), place.MaskLineSize.X));
    }

    static Vector2 PointOnLine(GridPainterPlace place, float r, float along)
    {
        float way = Maths.Clamp01(r);
        return place.WorldBounds.Front.PointAt(place.Dir switch
        {
            LineDirs.XP => new(way, along),
            LineDirs.YP => new(along, way),
            LineDirs.XN => new(1 - way, along),
            LineDirs.YN => new(along, 1 - way),
            _ => new(0.5f),
        });
    }

    RayHit? HitOnWipeBehind(Vector3 origin)
    {
        foreach (var hit in hits.AsSpan(0, World.CastRay(new(origin, Vector3.UnitZ), hits)))
        {
            if (hit.Collider == FadingOutMeshCollider) return hit;
        }
        return null;
    }

    static Vector3 SmoothNormalAt(RayHit hit, Mesh mesh)
    {
        var corners = mesh.SubMesh(0).Items[(3 * hit.TriangleIndex)..];
        var (normals, weights) = (mesh.Normals, hit.Barycentric);
        return (normals[corners[0]] * weights.X + normals[corners[1]] * weights.Y + normals[corners[2]] * weights.Z).Normalized;
    }
}
