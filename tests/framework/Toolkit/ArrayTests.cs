/*
 * Checks on arrays of a few elements how Toolkit's helpers treat odd positions, null entries and
 * targets of the wrong length.
 */
using Kestrune.Common;

namespace Kestrune.Framework.Tests;

public sealed class ArrayTests : TestWorld
{
    /// <summary>
    /// A position of -1 appends when inserting but names the last element when deleting, so only
    /// 'c' goes although the size is 2. A position past the end deletes nothing.
    /// </summary>
    [Theory]
    [InlineData("abc", 2, 1, "a__bc", "a")]
    [InlineData("abc", 2, -1, "abc__", "ab")]
    [InlineData("abc", 1, 7, "abc_", "abc")]
    [InlineData("abc", -1, 0, "abc", "abc")]
    [InlineData("", 1, -1, "_", "")]
    [InlineData(null, 2, 0, "__", "")]
    public void SlotsAreInsertedAndDeleted(string? items, int size, int at, string afterInserting, string afterDeleting)
    {
        char[]? array = items?.ToCharArray();

        // New slots hold '\0', made visible here as '_'.
        Assert.Equal(afterInserting, new string(Toolkit.InsertToArray(array, size, at)).Replace('\0', '_'));
        Assert.Equal(afterDeleting, new string(Toolkit.DeleteFromArray(array, size, at)));
    }

    [Fact]
    public void CopyingAppendsToAListButReplacesAnArray()
    {
        int[] target = [0, 0];

        Assert.Equal([1, 2], Toolkit.CopyTo([2], new List<int> { 1 }));
        Assert.Same(target, Toolkit.CopyTo([1, 2], target));
        // The lengths differ, so a new array comes back and target keeps its 1 and 2.
        Assert.Equal([3], Toolkit.CopyTo([3], target));
        Assert.Equal([1, 2], target);
    }

    [Fact]
    public void OrderingByDepthKeepsEqualsInOrder()
    {
        Transform?[] items = [At("a", -1), At("b", 3), null, At("c", 2), At("d", 3)];

        Toolkit.OrderComponentsInZ(items, isAscendant: false);

        // The null entry sorts as depth 0, between c at 2 and a at -1.
        Assert.Equal(["b", "d", "c", null, "a"], items.Select(item => item?.Name));

        static Transform At(string name, float z) => new SceneObject(name) { Transform = { Position = new(0, 0, z) } }.Transform;
    }
}
