namespace Kestrune.Common;

public static partial class Toolkit
{
    /// <summary>Eases in and out along half a cosine wave; the value is clamped to 0..1.</summary>
    public static float GetSmoothRatio(float value) => Maths.Clamp01(HalfCosine(Maths.Clamp01(value)));

    /// <summary>The share that <paramref name="v1"/> is of <paramref name="v2"/>, in 0..1.</summary>
    public static float GetSmoothRatio(float v1, float v2, float defaultValue, bool isSmooth)
    {
        if (v2 <= 0) return defaultValue;
        return isSmooth ? GetSmoothRatio(v1 / v2) : Maths.Clamp01(v1 / v2);
    }

    /// <summary>
    /// Linear for an exponent ratio of 0, quadratic for 1 and cubic for 2, with blends in between. From 2 to 3 it fades to 0.
    /// </summary>
    public static float ExpRatio(float value, float expRatio)
    {
        float exponent = MathF.Max(expRatio, 0);
        float linear = Maths.Clamp01(1 - exponent);
        float quadratic = Maths.Clamp01(1 - MathF.Abs(exponent - 1));
        float cubic = Maths.Clamp01(1 - MathF.Abs(exponent - 2));
        return linear * value + quadratic * value * value + cubic * value * value * value;
    }

    /// <summary>The same curve over 0..limit. A negative limit mirrors it, so that its slow end is the far one.</summary>
    public static float ExpRatio(float value, float limit, float expRatio)
    {
        if (limit == 0) return value;

        float size = MathF.Abs(limit);
        float ratio = Maths.Clamp01(value / size);
        return size * (limit > 0 ? SlowStart(ratio, expRatio) : SlowEnd(ratio, expRatio));
    }

    /// <summary>Starts like <see cref="ExpRatio(float, float)"/> and ends like its mirror image.</summary>
    public static float GetSmoothExpRatio(float value, float expRatio)
    {
        float ratio = Maths.Clamp01(value);
        return Lerp(SlowStart(ratio, expRatio), SlowEnd(ratio, expRatio), GetSmoothRatio(ratio));
    }

    /// <summary>Rises to 1 at the middle of 0..1 and falls back.</summary>
    public static float GetHalfLoopRatio(float value) => Maths.Clamp01(MathF.Sin(MathF.PI * Maths.Clamp01(value)));

    /// <summary>A wave that goes from 0 to 1 and back once in each loop time.</summary>
    public static float GetLoopRatio(float time, float loopTime, float defaultValue, bool isSmooth)
    {
        if (loopTime <= 0) return defaultValue;

        float phase = time / (loopTime / 2) % 2;
        float ratio = phase >= 1 ? 2 - phase : phase;
        return isSmooth ? HalfCosine(ratio) : ratio;
    }

    /// <summary>The factor by which a value that dies away over the cut time shrinks in this frame.</summary>
    public static float GetCutBackRatioOnUpdateDeltaTime(float cutTime) =>
        cutTime <= 0 ? 0 : MathF.Max(0, 1 - World.Current.Time.Delta / cutTime);

    /// <summary>Maps a percentage onto min..max after squaring it <paramref name="power"/> times.</summary>
    public static float GetPoweredValue(float percent, float min, float max, int power)
    {
        if (percent <= 0 || max <= min) return min;
        if (percent >= 100) return max;

        float ratio = percent / 100;
        for (int i = 0; i < power; i++) ratio *= ratio;
        return min + (max - min) * ratio;
    }

    /// <summary>The inverse of <see cref="GetPoweredValue"/>.</summary>
    public static float GetPercentOfPoweredValue(float value, float min, float max, int power)
    {
        if (value <= min || max <= min) return 0;
        if (value >= max) return 100;

        float ratio = (value - min) / (max - min);
        for (int i = 0; i < power; i++) ratio = MathF.Sqrt(ratio);
        return ratio * 100;
    }

    /// <summary>Takes a step towards a limit; inside the soft zone before it the step shrinks away.</summary>
    /// <param name="a0">The current value.</param>
    /// <param name="a1">The wanted value.</param>
    /// <param name="l0">Where the soft zone starts.</param>
    /// <param name="l1">The hard limit.</param>
    /// <param name="dir">Negative for a lower limit.</param>
    public static float FitValueIntoLimits(float a0, float a1, float l0, float l1, float dir)
    {
        if (dir < 0) return -FitValueIntoLimits(-a0, -a1, -l0, -l1, 1);
        if (a0 >= l1) return l1;
        if (l1 <= l0) return MathF.Min(a1, l1);
        if (a1 <= l0) return a1;

        float depth = (a1 - l0) / (l1 - l0);
        float freedom = MathF.Max(0, 1 - depth * depth);
        return MathF.Min(a0 + (a1 - a0) * freedom, l1);
    }

    static float HalfCosine(float ratio) => (1 - MathF.Cos(MathF.PI * ratio)) / 2;

    static float SlowStart(float ratio, float expRatio) => Maths.Clamp01(ExpRatio(ratio, expRatio));

    static float SlowEnd(float ratio, float expRatio) => 1 - SlowStart(1 - ratio, expRatio);
}
