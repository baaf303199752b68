namespace Facetry;

/// <summary>An endless line: where the planes of two faces meet, an edge drawn out, or the ray that classifies a face.</summary>
public class Line
{
    public const double TOL = 1e-10f;

    /// <summary>The most that one perturbation adds to a component of the direction.</summary>
    const double Perturbation = 1e-5;

    Triple point;
    Triple direction;

    public Line() { }

    /// <summary>The direction is kept at the length it is given.</summary>
    public Line(Vector3d direction, Point3d point) : this(direction.Value, point.Value) { }

    /// <summary>The line in which the planes of two faces meet, with a direction of unit length.</summary>
    public Line(Face face1, Face face2) : this(new FacePlane(face1), new FacePlane(face2)) { }

    internal Line(in FacePlane first, in FacePlane second)
    {
        var across = first.Normal.Cross(second.Normal);
        HasPoint = across.Length >= TOL;
        if (HasPoint) point = CommonPoint(first, second, across);

        direction = across.Normalized();
    }

    internal Line(Triple direction, Triple point)
    {
        this.direction = direction;
        this.point = point;
        HasPoint = true;
    }

    /// <summary>False for the line of two parallel faces.</summary>
    internal bool HasPoint { get; private set; }

    internal Triple Point => point;

    internal Triple Direction => direction;

    public Line Clone() => new(direction, point) { HasPoint = HasPoint };

    public Point3d getPoint() => new(point);

    public Vector3d getDirection() => new(direction);

    public void setPoint(Point3d point)
    {
        this.point = point.Value;
        HasPoint = true;
    }

    public void setDirection(Vector3d direction) => this.direction = direction.Value;

    /// <summary>The distance from the line's point, negative against the direction.</summary>
    public double computePointToPointDistance(Point3d otherPoint) => SignedDistanceTo(otherPoint.Value);

    /// <summary>Where two lines of one plane cross; none when they are parallel.</summary>
    public Point3d? computeLineIntersection(Line otherLine)
    {
        var determinants = direction.Cross(otherLine.direction);
        var numerators = (otherLine.point - point).Cross(otherLine.direction);

        // The crossing as seen along Z, Y or X: the first view in which the lines' plane is not edge-on.
        for (var axis = 2; axis >= 0; axis--)
        {
            if (determinants.IsSignificant(axis, TOL))
                return new Point3d(point + direction * (numerators[axis] / determinants[axis]));
        }

        return null;
    }

    /// <summary>Where the line meets a plane: its own point when it lies in the plane, none when it runs beside it.</summary>
    public Point3d? computePlaneIntersection(Vector3d normal, Point3d planePoint) =>
        Meet(new FacePlane(normal.Value, planePoint.Value)) is { } hit ? new Point3d(hit) : null;

    public void perturbDirection() => direction += new Triple(Helper.random(), Helper.random(), Helper.random()) * Perturbation;

    public string toString() => $"Direction: {getDirection()}\nPoint: {getPoint()}";

    internal double SignedDistanceTo(Triple other)
    {
        var offset = other - point;
        return offset.Normalized().Dot(direction) < 0 ? -offset.Length : offset.Length;
    }

    internal Triple? Meet(in FacePlane plane)
    {
        var approach = plane.Normal.Dot(direction);
        var height = plane.DistanceTo(point);
        if (Math.Abs(approach) < TOL) return Math.Abs(height) < TOL ? point : null;

        return point - direction * (height / approach);
    }

    /// <summary>The point of both planes that is zero on the first axis along which their line advances.</summary>
    /// <remarks>Where it barely does, the point would be so far off that distances from it lost their digits.</remarks>
    static Triple CommonPoint(FacePlane first, FacePlane second, Triple across)
    {
        var (x, y, z) = second.Normal * first.Offset - first.Normal * second.Offset;
        if (across.IsSignificant(0, TOL)) return new Triple(0, z, -y) / across.X;
        if (across.IsSignificant(1, TOL)) return new Triple(-z, 0, x) / across.Y;

        return new Triple(y, -x, 0) / across.Z;
    }
}
