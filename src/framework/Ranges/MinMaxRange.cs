namespace Kestrune.Common;

/// <summary>A range of numbers to pick from. Its ends may come in either order.</summary>
public class MinMaxRange(float min, float max)
{
    public float RangeMin = min;
    public float RangeMax = max;

    public MinMaxRange() : this(0) { }

    public MinMaxRange(float value) : this(value, value) { }

    public float Min => RangeMin;

    public float Max => RangeMax;

    public float Center => (RangeMin + RangeMax) * 0.5f;

    public float Size => RangeMax - RangeMin;

    /// <summary>A new random number of the range on every read; both ends are possible.</summary>
    public float Value => World.Current.Random.Range(RangeMin, RangeMax);

    public float GetValue(float ratio) => Maths.Lerp(RangeMin, RangeMax, ratio);

    /// <summary>The list's next number within the range; the centre when there is no list.</summary>
    public float GetValue(RandomList? randomList) => randomList.IsAlive() ? randomList.Range(RangeMin, RangeMax) : Center;
}
