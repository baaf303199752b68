namespace Kestrune.Engine;

/// <summary>The stretch of a line that lies in a box, as distances along the line; they are negative behind its origin.</summary>
readonly record struct BoxCrossing(float Entry, float Exit, Vector3 EntryNormal)
{
    /// <summary>For an axis-aligned box about the zero point. Null when the line passes it by.</summary>
    public static BoxCrossing? Of(Vector3 origin, Vector3 direction, Vector3 extents)
    {
        float entry = float.NegativeInfinity, exit = float.PositiveInfinity;
        Vector3 normal = default;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > extents[axis]) return null;
                continue;
            }

            float farSide = MathF.CopySign(extents[axis], direction[axis]);
            float near = (-farSide - origin[axis]) / direction[axis];
            if (near > entry) (entry, normal) = (near, Vector3.Zero.WithElement(axis, -MathF.CopySign(1, direction[axis])));
            exit = MathF.Min(exit, (farSide - origin[axis]) / direction[axis]);
        }
        return entry <= exit ? new(entry, exit, normal) : null;
    }
}
