/*
 * Checks the seeded random list and the shuffle built on it by comparing them with values computed
 * here. Nothing is left to chance: NewList gives lists with the same seed, so a second list, or a
 * table made from RandomSource, predicts what the one under test returns. Each draw moves a list
 * on, so the order of calls within a test is part of what it expects.
 */
using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class RandomListTests : TestWorld
{
    [Fact]
    public void DrawsCombineThreeEntriesOfTheSeededTable()
    {
        // The draws must follow this order: a hundred table entries, then the three start indices.
        // ValuesNumber asks for 5 values, yet the expected table has 100.
        var generator = new RandomSource(4711);
        float[] table = [.. Enumerable.Range(0, 100).Select(i => generator.Range(0f, i % 71 + 5))];
        var (a, b, c) = (generator.Range(0, 100), generator.Range(0, 100), generator.Range(0, 100));
        var list = new SceneObject().Add(new RandomList { SeedDefault = 4711, ValuesNumber = 5 });

        // Running to 250 takes each of the three indices past the table's end at least twice, so
        // the wrap at 100 is covered too.
        for (int i = 0; i < 250; i++)
            Assert.Equal((table[(a + i) % 100] * table[(b + 7 * i) % 100] + table[(c + 23 * i) % 100]) % 1, list.Range());
    }

    [Fact]
    public void ASavedStateContinuesTheSequence()
    {
        RandomList original = NewList(), fromText = NewList(), fromInts = NewList();
        original.SetScatteringSeed(-5);
        Draws(original);

        // Both copies start from seed 3, so they match only if the state carries the scattering
        // seed and the position after 20 draws. It must be saved before the expected values are
        // drawn.
        fromText.LoadState(original.SaveStateString());
        fromInts.LoadState(original.SaveStateInts());

        float[] expected = Draws(original);
        Assert.Equal(expected, Draws(fromText));
        Assert.Equal(expected, Draws(fromInts));
    }

    [Fact]
    public void BadStatesAreClampedOrRefused()
    {
        var list = NewList();

        list.LoadState("17,,5");
        Assert.Equal(NewList(seed: 17).SaveStateInts(), list.SaveStateInts());

        // Text is clamped, -4 to 0 and 99999 to 9999, but text without a number is refused. The
        // array form refuses 10000 and -1 outright. A refused state leaves the previous one, so
        // one check at the end covers the four calls.
        list.LoadState("17,-4,99999,3");
        list.LoadState("x,1,1,1");
        list.LoadState([8, 1, 10000, 1]);
        list.LoadState([8, 1, 1, -1]);
        Assert.Equal("17,0,9999,3", list.SaveStateString());
    }

    [Fact]
    public void ADeviceHasItsOwnSeed()
    {
        World.Device.Id = "ab";
        Globals.RandomSeedOffsetByDeviceID = 3;

        var list = new SceneObject().Add(new RandomList { SeedDefault = 2, SeedLimitByDeviceID = 1000 });

        // Worked out: (2 * 18 + 97) * 18 + 98 + 3 = 2495, and the limit of 1000 leaves 495.
        Assert.Equal(((2 * 18 + 'a') * 18 + 'b' + 3) % 1000, list.SaveStateInts()[0]);
    }

    /// <summary>
    /// The upper end is exclusive. Exclusions outside the range, as -1 and 3 for 0 to 2, remove
    /// nothing, and when both values of a range are excluded the lower one, 0, is returned.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 0, new[] { 1, 3 })]
    [InlineData(4, 1, 2, new[] { 0, 3 })]
    [InlineData(4, 1, 1, new[] { 0, 2, 3 })]
    [InlineData(3, -1, 3, new[] { 0, 1, 2 })]
    [InlineData(2, 0, 1, new[] { 0 })]
    public void ExcludedValuesNeverComeAndAllOthersDo(int max, int ex1, int ex2, int[] expected)
    {
        var list = NewList();

        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => list.RangeDifferent(0, max, ex1, ex2)).Distinct().Order());
    }

    [Fact]
    public void RangesScaleTheSameDraws()
    {
        var list = NewList();
        float[] draws = Draws(NewList());

        // Each call uses up one draw, so these lines cannot change places. A reversed range runs
        // downwards, from 6 towards 2.
        Assert.Equal(6 - 4 * draws[0], new MinMaxRange(6, 2).GetValue(list), 1e-5f);
        Assert.Equal((DayOfWeek)(int)(7 * draws[1]), list.RangeEnum<DayOfWeek>());
        Assert.All(draws[2..], draw => Assert.Equal(Math.Clamp(8 + 4 * draw, 9, 11), list.RangeAround(10, 2, 9, 11), 1e-5f));
    }

    [Fact]
    public void NothingToPickFromCostsNoDraw()
    {
        var list = NewList();
        string before = list.SaveStateString();

        Assert.Equal((7, -1, "none"), (list.Range(7, 3), list.RangeIndex<int>([]), list.Range(null, "none")));
        Assert.Equal(before, list.SaveStateString());
    }

    [Fact]
    public void AShuffleDrawsInItsFixedOrderAndSparesTheTail()
    {
        var twin = NewList();
        int[] expected = [0, 1, 2, 3, 4, 5, 6];
        // The first pass swaps each item with one 1 to 3 places further on, wrapping at 5. The
        // second swaps two drawn positions, the left index being drawn first because C# evaluates
        // arguments from left to right.
        for (int i = 0; i < 5; i++) Toolkit.SwapIt(ref expected[i], ref expected[(i + twin.Range(1, 4)) % 5]);
        for (int i = 0; i < 5; i++) Toolkit.SwapIt(ref expected[twin.Range(0, 5)], ref expected[twin.Range(0, 5)]);
        List<int> items = [0, 1, 2, 3, 4, 5, 6];

        Toolkit.ShuffleList(items, deep: 2, NewList(), itemsNumber: 5);

        Assert.Equal(expected, items);
        Assert.Equal(expected[..5], NewList().RangeScramble(5, deep: 2));
    }

    static RandomList NewList(int seed = 3) => new SceneObject().Add(new RandomList { SeedDefault = seed });

    static float[] Draws(RandomList list) => [.. Enumerable.Range(0, 20).Select(_ => list.Range())];
}
