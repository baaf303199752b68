namespace Kestrune.Engine;

/// <summary>A PCG32 generator: one seed gives the same numbers on every machine and runtime.</summary>
public sealed class RandomSource
{
    const ulong Multiplier = 6364136223846793005;
    const ulong Increment = 1442695040888963407;
    const int FloatBits = 24;

    public RandomSource(int seed) => Seed(seed);

    /// <summary>The whole state; put an earlier value back to draw the same numbers again.</summary>
    public ulong State { get; set; }

    public void Seed(int seed) => State = (Increment + (uint)seed) * Multiplier + Increment;

    /// <summary>A number in 0..1, both ends included.</summary>
    public float NextRatio() => (NextBits() >> (32 - FloatBits)) / (float)((1 << FloatBits) - 1);

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min + (max - min) * NextRatio();

    /// <summary>From <paramref name="min"/> towards <paramref name="max"/>, which is left out unless the two are equal.</summary>
    public int Range(int min, int max)
    {
        long span = (long)max - min;
        long offset = (long)(NextBits() * (ulong)Math.Abs(span) >> 32);
        return (int)(min + Math.Sign(span) * offset);
    }

    uint NextBits()
    {
        ulong old = State;
        State = old * Multiplier + Increment;
        return uint.RotateRight((uint)((old >> 18 ^ old) >> 27), (int)(old >> 59));
    }
}
