namespace Kestrune.Common;

/// <summary>Describes the two-handle slider with which an inspector edits a <see cref="MinMaxRange"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit, float power) : Attribute
{
    public float MinLimit = minLimit;
    public float MaxLimit = maxLimit;

    /// <summary>How much faster the value grows towards the slider's right end; 0 or less is linear.</summary>
    public float Power = power;

    public MinMaxRangeAttribute(float minLimit, float maxLimit) : this(minLimit, maxLimit, 0) { }

    public float GetPower(float value) => Power <= 0 ? value : value + Power * value * value;

    /// <summary>The inverse of <see cref="GetPower"/>: the upper root when it is on the slider, else the lower one.</summary>
    public float GetSource(float poweredValue)
    {
        if (Power <= 0) return poweredValue;

        float spread = MathF.Sqrt(1 + 4 * Power * poweredValue);
        float upper = (spread - 1) / (2 * Power);
        return upper >= MinLimit && upper <= MaxLimit ? upper : (-1 - spread) / (2 * Power);
    }
}
