namespace Kestrune.Common;

public static partial class Toolkit
{
    public static float Lerp(float r0, float r1, float r) => Maths.Lerp(r0, r1, r);

    /// <summary>Blends from the range's x to its y.</summary>
    public static float Lerp(Vector2 range, float r) => Maths.Lerp(range.X, range.Y, r);

    public static Vector2 Lerp(Vector2 range0, Vector2 range1, float r) => LerpUnclamped(range0, range1, Maths.Clamp01(r));

    public static Vector3 Lerp(Vector3 range0, Vector3 range1, float r) => LerpUnclamped(range0, range1, Maths.Clamp01(r));

    public static Quaternion Lerp(Quaternion range0, Quaternion range1, float r) => Quaternion.Blend(range0, range1, r);

    /// <summary>Poses the target between two transforms. Their world scales, too, go into its local scale.</summary>
    public static void Lerp(Transform? target, Transform? range0, Transform? range1, float r, bool isLocal)
    {
        if (!target.IsAlive() || !range0.IsAlive() || !range1.IsAlive()) return;

        if (isLocal)
        {
            target.LocalPosition = Lerp(range0.LocalPosition, range1.LocalPosition, r);
            target.LocalRotation = Lerp(range0.LocalRotation, range1.LocalRotation, r);
            target.LocalScale = Lerp(range0.LocalScale, range1.LocalScale, r);
        }
        else
        {
            target.Position = Lerp(range0.Position, range1.Position, r);
            target.Rotation = Lerp(range0.Rotation, range1.Rotation, r);
            target.LocalScale = Lerp(range0.WorldScale, range1.WorldScale, r);
        }
    }

    /// <summary>The element nearest to count × r; the default value when there is none.</summary>
    public static T? Lerp<T>(IReadOnlyList<T>? list, float r) =>
        list is { Count: > 0 } ? list[Maths.Clamp(Maths.RoundToInt(list.Count * r), 0, list.Count - 1)] : default;

    public static float LerpUnclamped(float r0, float r1, float r) => r0 + (r1 - r0) * r;

    public static float LerpUnclamped(Vector2 range, float r) => LerpUnclamped(range.X, range.Y, r);

    public static Vector2 LerpUnclamped(Vector2 range0, Vector2 range1, float r) => range0 + (range1 - range0) * r;

    public static Vector3 LerpUnclamped(Vector3 range0, Vector3 range1, float r) => range0 + (range1 - range0) * r;

    public static Quaternion LerpUnclamped(Quaternion range0, Quaternion range1, float r) =>
        Quaternion.Lerp(range0.Normalized, range1.Normalized, r);

    /// <summary>Moves the value towards the target by a step, without passing it.</summary>
    public static float MoveLerp(float value, float target, float step)
    {
        if (value < target) return MathF.Min(value + step, target);
        return value > target ? MathF.Max(value - step, target) : value;
    }

    /// <summary>Moves the value towards the target, taking the time up or down for each whole unit.</summary>
    public static float ValueTo(float value, float target, float timeUp, float timeDown, float time)
    {
        if (time <= 0) return value;

        float timePerUnit = value < target ? timeUp : timeDown;
        return timePerUnit <= 0 ? target : MoveLerp(value, target, time / timePerUnit);
    }

    /// <summary>
    /// This frame's value of a run along a curve. A run whose last value was forced elsewhere keeps the curve's increments and
    /// comes back onto it within the correction time.
    /// </summary>
    /// <param name="ratioLast">The value that was really used in the previous frame.</param>
    /// <param name="time">The length of this frame.</param>
    /// <param name="currentTime">The time since the run began.</param>
    /// <param name="curveTime">The length of the run; one without length is over.</param>
    public static float GetLerpOnCurve(
        float ratioLast, Curve? curve, float curveRatio, float curveOffset,
        float time, float currentTime, float curveTime, float correctionTime)
    {
        var run = new CurveRun(time, currentTime, curveTime, correctionTime);
        float before = curve?.Evaluate(run.Before) ?? run.Before;
        float now = curve?.Evaluate(run.Now) ?? run.Now;
        return run.Correct(ratioLast, before * curveRatio + curveOffset, now * curveRatio + curveOffset);
    }

    /// <summary><see cref="GetLerpOnCurve"/> with <see cref="GetSmoothRatio(float)"/> as the curve.</summary>
    public static float GetLerpBySmooth(
        float ratioLast, float curveRatio, float curveOffset,
        float time, float currentTime, float curveTime, float correctionTime)
    {
        var run = new CurveRun(time, currentTime, curveTime, correctionTime);
        float before = GetSmoothRatio(run.Before);
        float now = GetSmoothRatio(run.Now);
        return run.Correct(ratioLast, before * curveRatio + curveOffset, now * curveRatio + curveOffset);
    }

    readonly record struct CurveRun(float Step, float Elapsed, float Length, float CorrectionTime)
    {
        public float Before => Length > 0 ? (Elapsed - Step) / Length : 1;

        public float Now => Length > 0 ? Elapsed / Length : 1;

        public float Correct(float usedBefore, float before, float now)
        {
            bool isRunning = Length > 0 && Elapsed < Length;
            if (!isRunning || CorrectionTime <= 0 || before == usedBefore) return now;

            return now - before + Lerp(usedBefore, before, Step / MathF.Min(CorrectionTime, Length / 2));
        }
    }
}
