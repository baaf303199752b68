namespace Kestrune.Common;

// Angles are in degrees, counter-clockwise from +x.
public static partial class Toolkit
{
    /// <summary>The vector's angle in 0..360; 0 for the zero vector.</summary>
    public static float GetAngle(Vector2 vector)
    {
        if (vector.IsNear(Vector2.Zero)) return 0;

        float angle = MathF.Acos(Maths.Clamp(vector.X / vector.Length(), -1, 1)) * Maths.RadiansToDegrees;
        return vector.Y < 0 ? 360 - angle : angle;
    }

    public static Vector2 GetDirection(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * Maths.DegreesToRadians);
        return new(cos, sin);
    }

    public static Vector2 Rotate2D(float angle, Vector2 p)
    {
        var turn = GetDirection(angle);
        return new(p.X * turn.X - p.Y * turn.Y, p.X * turn.Y + p.Y * turn.X);
    }

    /// <summary>The angle wrapped into 0..360. Whole negative turns give 360, not 0.</summary>
    public static float GetAngle360(float angle) => angle < 0 ? 360 - -angle % 360 : angle % 360;

    public static float GetAngle180(float angle) => angle is >= -180 and <= 180 ? angle : GetAngle360(angle + 180) - 180;

    /// <summary>
    /// The size of the turn from one angle to another: counter-clockwise for a positive direction, clockwise for a negative
    /// one. For 0 it is the shortest turn, with its sign.
    /// </summary>
    public static float GetAngleMoveTo(float angle0, float angle1, float dir)
    {
        if (dir == 0) return GetAngle180(angle1 - angle0);

        float from = GetAngle360(angle0);
        float to = GetAngle360(angle1);
        return dir > 0 ? (to < from ? to + 360 : to) - from : from - (to > from ? to - 360 : to);
    }

    public static Vector3 GetAngles360(Vector3 angles) =>
        new(GetAngle360(angles.X), GetAngle360(angles.Y), GetAngle360(angles.Z));

    public static Vector3 GetAngles180(Vector3 angles) =>
        new(GetAngle180(angles.X), GetAngle180(angles.Y), GetAngle180(angles.Z));
}
