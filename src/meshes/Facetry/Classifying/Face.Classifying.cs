namespace Facetry;

public partial class Face
{
    /// <summary>A face in whose plane a ray stays is ignored once it has turned that ray aside this often.</summary>
    const int MaxRestarts = 25;

    /// <summary>How far from the centre towards a corner a ray starts after a doubtful one.</summary>
    const double SwerveShift = 0.23;

    /// <summary>Added to the normal for another try after a doubtful ray; they follow no direction that models favour.</summary>
    static readonly Triple[] Swerves = [new(0.31, 0.17, -0.43), new(-0.37, 0.41, 0.13), new(0.11, -0.47, 0.29)];

    /// <summary>How often this face has made the ray under way start again.</summary>
    int safetyCounter;

    /// <summary>Takes the status of the first corner that is known to be inside or outside; false when none is.</summary>
    public bool simpleClassify()
    {
        foreach (var corner in (ReadOnlySpan<Vertex>)[v1, v2, v3])
        {
            if (corner.getStatus() is not (Vertex.INSIDE or Vertex.OUTSIDE)) continue;

            status = corner.getStatus();
            return true;
        }

        return false;
    }

    /// <summary>Decides the status by the first face of a mesh that a ray from the centre along the normal meets.</summary>
    public void rayTraceClassify(Object3D obj) => RayTraceAgainst(obj.IndexFaces());

    internal void RayTraceAgainst(FaceTree surface)
    {
        var centre = (v1.Position + v2.Position + v3.Position) / 3;
        var hit = Trace(new Line(Normal, centre), surface);
        for (var i = 0; hit.IsDoubtful && i < Swerves.Length; i++)
        {
            // From another point of the face too, in case it is the centre itself that the surface grazes.
            var origin = Triple.Lerp(centre, CornersFrom(i + 1).A.Position, SwerveShift);
            if (Trace(new Line(Normal + Swerves[i], origin), surface) is { IsDoubtful: false } clean) hit = clean;
        }

        var isOnSurface = hit.Distance < TOL;
        status = hit.Facing switch
        {
            null => OUTSIDE,
            > TOL => isOnSurface ? SAME : INSIDE,
            < -TOL => isOnSurface ? OPPOSITE : OUTSIDE,
            _ => status,
        };
    }

    /// <summary>The nearest face along a ray, which is turned aside a little while it runs within a face's plane.</summary>
    static Hit Trace(Line ray, FaceTree surface)
    {
        var hit = default(Hit);
        List<Face>? obstacles = null;
        while (Search(ray, surface, ref hit) is { } obstacle)
        {
            ray.perturbDirection();
            obstacle.safetyCounter++;
            (obstacles ??= []).Add(obstacle);
        }

        obstacles?.ForEach(obstacle => obstacle.safetyCounter = 0);
        return hit with { Facing = hit.Closest?.Normal.Dot(ray.Direction) };
    }

    /// <summary>One pass over the faces along a ray. A face whose plane holds the ray ends it, and is returned.</summary>
    static Face? Search(Line ray, FaceTree surface, ref Hit hit)
    {
        hit = hit with { Distance = double.MaxValue, NearestRim = double.PositiveInfinity };
        foreach (var index in surface.Find(new RayProbe(ray.Point, ray.Direction)))
        {
            var face = surface[index];
            ref readonly var plane = ref surface.PlaneOf(index);
            if (face.safetyCounter >= MaxRestarts || ray.Meet(plane) is not { } point) continue;

            var distance = ray.SignedDistanceTo(point);
            if (Math.Abs(distance) < TOL)
            {
                if (Math.Abs(plane.Normal.Dot(ray.Direction)) < TOL) return face;
                if (!face.hasPoint(point)) continue;

                hit = new Hit(face, Distance: 0, NearestRim: double.PositiveInfinity);
                break;
            }

            if (distance <= TOL || distance >= hit.Distance + Vertex.TOL) continue;
            if (face.IsNearRim(point, plane.Normal)) hit.NearestRim = Math.Min(hit.NearestRim, distance);
            if (distance < hit.Distance && face.hasPoint(point)) hit = hit with { Closest = face, Distance = distance };
        }

        return null;
    }

    /// <summary>What a ray has found.</summary>
    /// <param name="NearestRim">How far away the ray first brushes the rim of a face.</param>
    /// <param name="Facing">The closest face's normal along the ray: positive when the ray leaves the solid there.</param>
    record struct Hit(Face? Closest, double Distance, double NearestRim, double? Facing = null)
    {
        /// <summary>At a rim a ray may slip between two faces, or graze an outline and meet its far side.</summary>
        public readonly bool IsDoubtful => NearestRim < Distance + Vertex.TOL;
    }
}
