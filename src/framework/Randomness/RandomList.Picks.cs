namespace Kestrune.Common;

public partial class RandomList
{
    public float Range(float min, float max) => (max - min) * Range() + min;

    /// <summary>From min to max - 1. An empty range gives min and draws nothing.</summary>
    public int Range(int min, int max) =>
        min >= max ? min : (int)Math.Clamp(min + (long)(Range() * ((long)max - min)), min, max - 1);

    /// <summary>Within the range on either side of the base value, clamped to min..max.</summary>
    public float RangeAround(float baseValue, float range, float min, float max) =>
        Maths.Clamp(2 * range * Range() - range + baseValue, min, max);

    /// <summary>From min to max - 1 without the two excluded values; min when nothing else is left.</summary>
    public int RangeDifferent(int min, int max, int ex1, int ex2)
    {
        var (lower, upper) = ex1 < ex2 ? (ex1, ex2) : (ex2, ex1);
        bool skipsLower = lower >= min && lower < max;
        bool skipsUpper = upper >= min && upper < max && upper != lower;
        int end = max - (skipsLower ? 1 : 0) - (skipsUpper ? 1 : 0);
        if (min >= end) return min;

        // The lower one first: stepping over it may land on the upper one.
        int pick = Range(min, end);
        if (skipsLower && pick >= lower) pick++;
        if (skipsUpper && pick >= upper) pick++;
        return pick;
    }

    /// <summary>The numbers from 0 to range - 1 after that many shuffling passes.</summary>
    public int[] RangeScramble(int range, int deep)
    {
        int[] numbers = [.. Enumerable.Range(0, Math.Max(range, 0))];
        Toolkit.ShuffleArray(numbers, deep, this);
        return numbers;
    }

    public T Range<T>(IReadOnlyList<T>? list, T defaultValue) => list is { Count: > 0 } ? list[RangeIndex(list)] : defaultValue;

    /// <summary>-1 when there is nothing to pick.</summary>
    public int RangeIndex<T>(IReadOnlyList<T>? list) => list is { Count: > 0 } ? Range(0, list.Count) : -1;

    /// <summary>Every name is as likely as any other, so a value with two names comes twice as often.</summary>
    public T RangeEnum<T>() where T : struct, Enum => Range<T>([.. Enum.GetValues<T>().Order()], default);
}
