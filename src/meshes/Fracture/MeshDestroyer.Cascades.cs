namespace Kestrune.Meshes;

public partial class MeshDestroyer
{
    const int AxisCount = 3;

    /// <summary>How far beyond a piece's box the points of a halving plane may lie.</summary>
    const float HalvingMargin = 0.5f;

    /// <summary>How much larger than a piece's box is the one in which a random plane gets its point.</summary>
    const float RandomBoxGrowth = 0.5f;

    /// <summary>The indices of the cascades that cut. By size, an axis is left alone once the pieces are short enough.</summary>
    List<int> PlanCascades()
    {
        if (!(DestroyCascadesBySize > 0)) return [.. Enumerable.Range(DestroyCascadeOffset, Math.Max(DestroyCascades, 0))];

        var size = meshBounds.Size;
        DestroyCascadeOffset = 0;
        DestroyCascades = Maths.CeilToInt(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / DestroyCascadesBySize) * AxisCount;

        List<int> cascades = [];
        for (var cascade = 0; cascade < DestroyCascades; cascade++)
        {
            if (size[cascade % AxisCount] < DestroyCascadesBySize) continue;

            size[cascade % AxisCount] /= 2;
            cascades.Add(cascade);
        }

        return cascades;
    }

    /// <param name="axis">A negative one names none.</param>
    Plane RandomPlane(Bounds box, int axis)
    {
        if (DestroyHalfRatio > 0) return HalvingPlane(box, axis);

        var grown = box with { Size = box.Size + new Vector3(RandomBoxGrowth) };
        var normal = RandomDirection();
        return Plane.Through(RandomPoint(grown.Min, grown.Max), normal);
    }

    Plane HalvingPlane(Bounds box, int axis)
    {
        var (min, max) = (box.Min - new Vector3(HalvingMargin), box.Max + new Vector3(HalvingMargin));
        if (axis >= 0)
        {
            min[axis] = Maths.Lerp(box.Min[axis], box.Center[axis], DestroyHalfRatio);
            max[axis] = Maths.Lerp(box.Max[axis], box.Center[axis], DestroyHalfRatio);
        }

        return Plane.Through(RandomPoint(min, max), RandomPoint(min, max), RandomPoint(min, max));
    }

    Vector3 RandomPoint(Vector3 min, Vector3 max) =>
        new(World.Random.Range(min.X, max.X), World.Random.Range(min.Y, max.Y), World.Random.Range(min.Z, max.Z));

    /// <summary>Even over the sphere, since slices of equal height have equal areas.</summary>
    Vector3 RandomDirection()
    {
        var height = World.Random.Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(World.Random.Range(0, MathF.Tau));
        return (new Vector2(cos, sin) * MathF.Sqrt(1 - height * height)).WithZ(height);
    }
}
