namespace Facetry;

public partial class Face
{
    /// <summary>A face in whose plane a ray stays is ignored once it has turned that ray aside this often.</summary>
    const int MaxRestarts = 25;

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

    /// <summary>Decides the status by the first face of <paramref name="obj"/> that a ray from the centre along the normal meets.</summary>
    public void rayTraceClassify(Object3D obj) => RayTraceAgainst(obj.IndexFaces());

    internal void RayTraceAgainst(FaceTree surface)
    {
        var ray = new Line(Normal, (v1.Position + v2.Position + v3.Position) / 3);
        var (closest, distance) = Trace(ray, surface);
        var isOnSurface = Math.Abs(distance) < TOL;
        status = closest?.Normal.Dot(ray.Direction) switch
        {
            null => OUTSIDE,
            > TOL => isOnSurface ? SAME : INSIDE,
            < -TOL => isOnSurface ? OPPOSITE : OUTSIDE,
            _ => status,
        };
    }

    /// <summary>The nearest face along a ray, which is turned aside a little for as long as it runs within a face's plane.</summary>
    static (Face? Closest, double Distance) Trace(Line ray, FaceTree surface)
    {
        Face? closest = null;
        double distance;
        var obstacles = new List<Face>();
        while (Search(ray, surface, ref closest, out distance) is { } obstacle)
        {
            ray.perturbDirection();
            obstacle.safetyCounter++;
            obstacles.Add(obstacle);
        }

        foreach (var obstacle in obstacles)
            obstacle.safetyCounter = 0;

        return (closest, distance);
    }

    /// <summary>One pass over the faces along a ray. It stops at a face whose plane holds the ray, and returns that face.</summary>
    static Face? Search(Line ray, FaceTree surface, ref Face? closest, out double closestDistance)
    {
        closestDistance = double.MaxValue;
        foreach (var index in surface.Find(new RayProbe(ray.Point, ray.Direction)))
        {
            var face = surface[index];
            var plane = new FacePlane(face);
            if (face.safetyCounter >= MaxRestarts || ray.Meet(plane) is not { } hit) continue;

            var distance = ray.SignedDistanceTo(hit);
            var startsOnPlane = Math.Abs(distance) < TOL;
            if (startsOnPlane && Math.Abs(plane.Normal.Dot(ray.Direction)) < TOL) return face;

            var isNearer = startsOnPlane || (distance > TOL && distance < closestDistance);
            if (!isNearer || !face.hasPoint(hit)) continue;

            closest = face;
            closestDistance = startsOnPlane ? 0 : distance;
            if (startsOnPlane) break;
        }

        return null;
    }
}
