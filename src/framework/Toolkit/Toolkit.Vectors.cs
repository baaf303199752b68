namespace Kestrune.Common;

public static partial class Toolkit
{
    /// <summary>Splits a vector into its parts along and across a unit direction.</summary>
    public static void GetPP3(out Vector3 vParallel, out Vector3 vPerpendicular, Vector3 vOriginal, Vector3 dirUnit)
    {
        GetP3(out vParallel, vOriginal, dirUnit);
        vPerpendicular = vOriginal - vParallel;
    }

    public static void GetP3(out Vector3 vParallel, Vector3 vOriginal, Vector3 dirUnit) =>
        vParallel = dirUnit * Vector3.Dot(vOriginal, dirUnit);

    /// <inheritdoc cref="GetPP3"/>
    public static void GetPP2(out Vector2 vParallel, out Vector2 vPerpendicular, Vector2 vOriginal, Vector2 dirUnit)
    {
        GetP2(out vParallel, vOriginal, dirUnit);
        vPerpendicular = vOriginal - vParallel;
    }

    public static void GetP2(out Vector2 vParallel, Vector2 vOriginal, Vector2 dirUnit) =>
        vParallel = dirUnit * Vector2.Dot(vOriginal, dirUnit);

    /// <summary>The signed distance along a unit direction and the distance across it. With no direction, all is along.</summary>
    public static void GetDistance(out float distanceP, out float distancePP, Vector3 v0, Vector3 v1, Vector3 dirUnit)
    {
        var offset = v1 - v0;
        if (dirUnit.IsNear(Vector3.Zero))
        {
            (distanceP, distancePP) = (offset.Length(), 0);
            return;
        }

        distanceP = Vector3.Dot(offset, dirUnit);
        distancePP = (offset - dirUnit * distanceP).Length();
    }

    public static Vector2 Abs(Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    /// <summary>The matrix that scales, turns by Euler angles in degrees, and then moves.</summary>
    public static Matrix4x4 TSR(Vector3 offset, Vector3 angles, Vector3 scale) =>
        Matrix4x4.Pose(offset, Quaternion.Euler(angles), scale);
}
