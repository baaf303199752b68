namespace Kestrune.Visuals;

// Each search answers with the parameter of the best cached sample, the first on a tie, or with -1 for an empty path.
public partial class BezierMeshSprite
{
    /// <summary>Caches are made a little too long, so that a segment that is being dragged out seldom needs new ones.</summary>
    const int CacheCapacityPercent = 120;

    public float GetNearestToPoint(Vector3 point) => FindNearest(point, default, static (apart, _) => apart.LengthSquared());

    public float GetNearestToWorldPoint(Vector3 point) => GetNearestToPoint(Transform.PointFromWorld(point));

    /// <param name="normal">A unit vector.</param>
    /// <param name="isOnPlane">Measures within the plane, to the point, in place of the distance from the plane.</param>
    public float GetNearestToPlane(Vector3 point, Vector3 normal, bool isOnPlane) => isOnPlane
        ? FindNearest(point, normal, static (apart, n) => (apart - n * Vector3.Dot(n, apart)).LengthSquared())
        : FindNearest(point, normal, static (apart, n) => MathF.Abs(Vector3.Dot(n, apart)));

    /// <inheritdoc cref="GetNearestToPlane"/>
    public float GetNearestToWorldPlane(Vector3 point, Vector3 normal, bool isOnPlane)
    {
        // Under an uneven scale, a line of sight and the normal of a plane turn in different ways.
        var local = isOnPlane
            ? Transform.VectorFromWorld(normal)
            : Matrix4x4.Transpose(Transform.LocalToWorld).TransformVector(normal);
        return GetNearestToPlane(Transform.PointFromWorld(point), local.Normalized, isOnPlane);
    }

    /// <param name="measure">Of a sample's offset from the point, and the normal.</param>
    float FindNearest(Vector3 point, Vector3 normal, Func<Vector3, Vector3, float> measure)
    {
        RefreshCaches();

        var (nearest, least) = (-1f, float.PositiveInfinity);
        foreach (var line in mLines)
        {
            for (int i = 0; i < line.CacheResolution; i++)
            {
                float distance = measure(line.CachePoints[i] - point, normal);
                if (distance < least) (nearest, least) = (line.TimeOfStep(i, line.CacheResolution), distance);
            }
        }
        return nearest;
    }

    void RefreshCaches()
    {
        RefreshLinesOrder();
        foreach (var line in mLines) RefreshPointsAndTangentsCache(line);
    }

    void RefreshPointsAndTangentsCache(BezierMeshSprite_Line line)
    {
        if (!line.IsCacheDirty) return;

        line.IsCacheDirty = false;
        if (line.CachePoints.Length < line.CacheResolution)
        {
            int capacity = line.CacheResolution * CacheCapacityPercent / 100;
            (line.CachePoints, line.CacheTangents) = (new Vector3[capacity], new Vector3[capacity]);
        }

        for (int i = 0; i < line.CacheResolution; i++)
        {
            float t = line.TimeOfStep(i, line.CacheResolution);
            (line.CachePoints[i], line.CacheTangents[i]) = (GetPointAt(t, 0), GetTangentAt(t, 0));
        }
    }
}
