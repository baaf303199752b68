namespace Facetry;

/// <summary>Works out whether and where two faces meet.</summary>
static class FacePair
{
    /// <summary>Planes at a smaller sine than this meet too vaguely for the quick test.</summary>
    const double ShallowSine = 1e-3;

    /// <summary>What each face covers of the line where their planes meet; none when they share no stretch of it.</summary>
    public static (Segment, Segment)? Crossing(Face face, in FacePlane plane, Face cutter, in FacePlane cutterPlane)
    {
        var (a1, a2, a3) = cutterPlane.SidesOf(face);
        if (a1 == a2 && a2 == a3) return null;

        var (b1, b2, b3) = plane.SidesOf(cutter);
        if (b1 == b2 && b2 == b3) return null;
        if (AreClearlyApart(face, plane, cutter, cutterPlane)) return null;

        var line = new Line(plane, cutterPlane);
        if (!line.HasPoint) return null;

        var segment1 = new Segment(line, face, a1, a2, a3);
        var segment2 = new Segment(line, cutter, b1, b2, b3);
        return segment1.HasBothEnds && segment2.HasBothEnds && segment1.intersect(segment2) ? (segment1, segment2) : null;
    }

    /// <summary>Saves making segments for the many long, thin faces that cross each other's planes but not each other.</summary>
    static bool AreClearlyApart(Face face, in FacePlane plane, Face cutter, in FacePlane cutterPlane)
    {
        var along = plane.Normal.Cross(cutterPlane.Normal);
        if (along.Largest < ShallowSine) return false;

        var first = Stretch(face, cutterPlane, along);
        var second = Stretch(cutter, plane, along);
        return first.High < second.Low - Vertex.TOL || second.High < first.Low - Vertex.TOL;
    }

    /// <summary>From where to where along a direction a face lies in a plane.</summary>
    static (double Low, double High) Stretch(Face face, in FacePlane plane, Triple along)
    {
        var (low, high) = (double.PositiveInfinity, double.NegativeInfinity);
        var (lastHeight, lastPlace) = (plane.DistanceTo(face.v3.Position), along.Dot(face.v3.Position));
        foreach (var corner in (ReadOnlySpan<Vertex>)[face.v1, face.v2, face.v3])
        {
            var (height, place) = (plane.DistanceTo(corner.Position), along.Dot(corner.Position));
            var isOnPlane = Math.Abs(height) <= Object3D.TOL;
            if (isOnPlane || height * lastHeight < 0)
            {
                var touch = isOnPlane ? place : place + (lastPlace - place) * height / (height - lastHeight);
                (low, high) = (double.MinNative(low, touch), double.MaxNative(high, touch));
            }

            (lastHeight, lastPlace) = (height, place);
        }

        return (low, high);
    }
}
