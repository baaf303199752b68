namespace Kestrune.Common;

public static partial class Toolkit
{
    /// <summary>
    /// Drives the value the way <paramref name="dir"/> points, or lets it decay to 0 when that is 0. A limit of 0 is none;
    /// <paramref name="hasLimit"/> matters only to the vector forms.
    /// </summary>
    public static float ValueUpAndDown(
        float value, float dir, float moveUp, float moveDown, float time, bool hasLimit, float limit)
    {
        if (dir < 0) return limit == 0 ? value - moveUp * time : MathF.Max(value - moveUp * time, -limit);
        if (dir > 0) return limit == 0 ? value + moveUp * time : MathF.Min(value + moveUp * time, limit);
        return value >= 0 ? MathF.Max(value - moveDown * time, 0) : MathF.Min(value + moveDown * time, 0);
    }

    /// <summary>With a limit on its length the vector moves as a whole; otherwise each axis moves by itself.</summary>
    public static Vector2 ValueUpAndDown(
        Vector2 value, Vector2 dir, float moveUp, float moveDown, float time, bool hasLimit, float limit, bool limitIsMagnitude)
    {
        if (!hasLimit || !limitIsMagnitude)
            return ValueUpAndDown(value.WithZ(0), dir.WithZ(0), moveUp, moveDown, time, false, limit, false).XY;

        if (dir.IsNear(Vector2.Zero)) return Shortened(value, moveDown * time);

        var moved = value + dir.Normalized * moveUp * time;
        return moved.Length() < limit ? moved : moved.Normalized * limit;
    }

    /// <summary>Each axis moves by itself; a limit on the length is applied afterwards.</summary>
    public static Vector3 ValueUpAndDown(
        Vector3 value, Vector3 dir, float moveUp, float moveDown, float time, bool hasLimit, float limit, bool limitIsMagnitude)
    {
        var moved = new Vector3(
            ValueUpAndDown(value.X, dir.X, moveUp, moveDown, time, hasLimit, limit),
            ValueUpAndDown(value.Y, dir.Y, moveUp, moveDown, time, hasLimit, limit),
            ValueUpAndDown(value.Z, dir.Z, moveUp, moveDown, time, hasLimit, limit));
        return hasLimit && limitIsMagnitude && moved.Length() > limit ? moved.Normalized * limit : moved;
    }

    public static float SpeedUpAndDown(float speed, float dir, float accUp, float accDown, float time, float limit) =>
        ValueUpAndDown(speed, dir, accUp, accDown, time, false, limit);

    public static Vector2 SpeedUpAndDown(
        Vector2 speed, Vector2 dir, float accUp, float accDown, float time, float limit, bool limitIsMagnitude) =>
        ValueUpAndDown(speed, dir, accUp, accDown, time, limit > 0, limit, limitIsMagnitude);

    public static Vector3 SpeedUpAndDown(
        Vector3 speed, Vector3 dir, float accUp, float accDown, float time, float limit, bool limitIsMagnitude) =>
        ValueUpAndDown(speed, dir, accUp, accDown, time, limit > 0, limit, limitIsMagnitude);

    static Vector2 Shortened(Vector2 vector, float by)
    {
        float length = vector.Length();
        return length <= 0 || length - by <= 0 ? Vector2.Zero : vector * (length - by) / length;
    }
}
