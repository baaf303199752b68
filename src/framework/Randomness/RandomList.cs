using System.Globalization;

namespace Kestrune.Common;

/// <summary>
/// A reproducible source of random numbers. It combines three entries of a table, at indices that move at different speeds, so
/// its whole state is the table's seed and those indices.
/// </summary>
public partial class RandomList : LoadableComponent
{
    public const int Index1Step = 1;
    public const int Index2Step = 7;
    public const int Index3Step = 23;

    const int FewestValues = 100;
    const int RandomSeedSpread = 99999;
    const int DeviceHashFactor = 17;
    const int DeviceHashModulus = 999999;

    // The table's entries scatter over ranges that widen from 0..5 to 0..75 and then start again.
    const int NarrowestScatter = 5;
    const int ScatterCycle = 71;

    static readonly string[] stateSeperators = [","];

    /// <summary>0 or less for none.</summary>
    public int SeedDefault;

    /// <summary>Above 0, the seed comes from the device's identifier, modulo this.</summary>
    public int SeedLimitByDeviceID;

    /// <summary>The size of the table. A saved state fits only a table of the same size.</summary>
    public int ValuesNumber = 10000;

    int seed = 1;
    float[] randomValues = [];
    int randomIndex1, randomIndex2, randomIndex3;

    /// <summary>Chooses the seed anew and rebuilds the table.</summary>
    public void ResetRandom()
    {
        if (SeedLimitByDeviceID > 0) SetScatteringSeed(SeedOfDevice());
        else if (SeedDefault > 0) SetScatteringSeed(SeedDefault);
        else SetScatteringSeed(World.Random.Range(1, ValuesNumber + RandomSeedSpread));
    }

    /// <summary>Rebuilds the table and the indices. This reseeds the world's own generator too.</summary>
    public void SetScatteringSeed(int seedValue)
    {
        seed = seedValue;
        var random = World.Random;
        random.Seed(seedValue);

        for (int i = 0; i < randomValues.Length; i++) randomValues[i] = random.Range(0f, i % ScatterCycle + NarrowestScatter);
        randomIndex1 = random.Range(0, randomValues.Length);
        randomIndex2 = random.Range(0, randomValues.Length);
        randomIndex3 = random.Range(0, randomValues.Length);
    }

    /// <summary>The next number in 0..1, both ends included.</summary>
    public float Range()
    {
        float product = Take(ref randomIndex1, Index1Step) * Take(ref randomIndex2, Index2Step);
        float value = product + Take(ref randomIndex3, Index3Step);
        return value <= 1 ? value : value % 1;
    }

    public int[] SaveStateInts() => [seed, randomIndex1, randomIndex2, randomIndex3];

    public string SaveStateString() =>
        string.Join(stateSeperators[0], SaveStateInts().Select(number => number.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Restores the seed and, when all three are given, the indices. An index outside the table changes nothing.
    /// </summary>
    public void LoadState(int[]? state)
    {
        if (state is [var savedSeed, var index1, var index2, var index3, ..])
        {
            if (!IsInTable(index1) || !IsInTable(index2) || !IsInTable(index3)) return;

            SetScatteringSeed(savedSeed);
            (randomIndex1, randomIndex2, randomIndex3) = (index1, index2, index3);
        }
        else if (state is [var seedAlone, ..])
        {
            SetScatteringSeed(seedAlone);
        }
    }

    /// <summary>Restores what can be read, with indices clamped to the table. An unreadable seed changes nothing.</summary>
    public void LoadState(string? state)
    {
        string[] pieces = state?.Split(stateSeperators, StringSplitOptions.RemoveEmptyEntries) ?? [];
        if (pieces.Length == 0 || !Toolkit.TryParseString(pieces[0], ref seed)) return;

        SetScatteringSeed(seed);
        if (pieces is not [_, var index1, var index2, var index3, ..]) return;

        LoadIndex(index1, ref randomIndex1);
        LoadIndex(index2, ref randomIndex2);
        LoadIndex(index3, ref randomIndex3);
    }

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        AwakeRandom();
    }

    void AwakeRandom()
    {
        ValuesNumber = Math.Max(ValuesNumber, FewestValues);
        randomValues = new float[ValuesNumber];
        ResetRandom();
    }

    // The hash may wrap, so the seed can be negative.
    int SeedOfDevice()
    {
        int hash = Math.Max(SeedDefault, 1);
        foreach (char c in World.Device.Id) hash += c + hash * DeviceHashFactor % DeviceHashModulus;
        return (hash + Globals.RandomSeedOffsetByDeviceID) % SeedLimitByDeviceID;
    }

    float Take(ref int index, int step)
    {
        float value = randomValues[index];
        index += step;
        if (index >= randomValues.Length) index -= randomValues.Length;
        return value;
    }

    bool IsInTable(int index) => index >= 0 && index < randomValues.Length;

    void LoadIndex(string text, ref int index)
    {
        if (Toolkit.TryParseString(text, ref index)) index = Maths.Clamp(index, 0, randomValues.Length - 1);
    }
}
