using System.Runtime.InteropServices;

namespace Kestrune.Common;

public static partial class Toolkit
{
    /// <summary>Appends the source to the target, or to a new list, and returns that list.</summary>
    public static List<T> CopyTo<T>(List<T> sourceList, List<T>? targetList)
    {
        targetList ??= [];
        targetList.AddRange(sourceList);
        return targetList;
    }

    /// <summary>Copies into the target when it has the source's length, else into a new array, and returns the copy.</summary>
    public static T[] CopyTo<T>(T[]? sourceList, T[]? targetList)
    {
        sourceList ??= [];
        if (targetList?.Length != sourceList.Length) targetList = new T[sourceList.Length];
        sourceList.CopyTo(targetList, 0);
        return targetList;
    }

    /// <summary>A new array with empty slots before the position, or at the end when there is no such position.</summary>
    public static T[] InsertToArray<T>(T[]? array, int size, int at)
    {
        array ??= [];
        if (size <= 0) return array;

        if (at < 0 || at > array.Length) at = array.Length;
        return [.. array.AsSpan(..at), .. new T[size], .. array.AsSpan(at..)];
    }

    /// <summary>A new array without those elements; the same one when there are none. A negative position is the last.</summary>
    public static T[] DeleteFromArray<T>(T[]? array, int size, int at)
    {
        array ??= [];
        if (at < 0) at = Math.Max(array.Length - 1, 0);
        size = Math.Min(size, array.Length - at);
        return size <= 0 ? array : [.. array.AsSpan(..at), .. array.AsSpan(at + size)];
    }

    public static T RemoveLastFromList<T>(List<T> items, T defaultValue)
    {
        if (items is not [.., var last]) return defaultValue;

        items.RemoveAt(items.Count - 1);
        return last;
    }

    /// <summary>Shuffles in place. Not every order is equally likely, but one state of the list always gives the same.</summary>
    /// <param name="deep">The number of passes.</param>
    /// <param name="randomList">Null for the world's generator.</param>
    /// <param name="itemsNumber">How many of the first items take part; negative for all.</param>
    public static void ShuffleArray<T>(T[]? items, int deep, RandomList? randomList = null, int itemsNumber = -1) =>
        Shuffle(items.AsSpan(), deep, randomList, itemsNumber);

    /// <inheritdoc cref="ShuffleArray"/>
    public static void ShuffleList<T>(List<T>? items, int deep, RandomList? randomList = null, int itemsNumber = -1) =>
        Shuffle(CollectionsMarshal.AsSpan(items), deep, randomList, itemsNumber);

    public static void SwapIt<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>Sorts in place by world z, keeping the order of equals. A missing component counts as 0.</summary>
    public static void OrderComponentsInZ<T>(Span<T?> sources, bool isAscendant) where T : Component
    {
        for (int next = 1; next < sources.Length; next++)
        {
            for (int i = next; i > 0 && KeyOf(sources[i - 1]) > KeyOf(sources[i]); i--)
                SwapIt(ref sources[i - 1], ref sources[i]);
        }

        float KeyOf(T? source) => source.IsAlive() ? (isAscendant ? 1 : -1) * source.Transform.Position.Z : 0;
    }

    static void Shuffle<T>(Span<T> items, int deep, RandomList? randomList, int itemsNumber)
    {
        int count = itemsNumber >= 0 && itemsNumber <= items.Length ? itemsNumber : items.Length;
        if (count < 2) return;

        for (int pass = 0; pass < deep; pass++)
        {
            for (int i = 0; i < count; i++)
            {
                if (pass % 2 == 0) SwapIt(ref items[i], ref items[(i + Draw(1, count - 1)) % count]);
                else SwapIt(ref items[Draw(0, count)], ref items[Draw(0, count)]);
            }
        }

        int Draw(int min, int max) => randomList.IsAlive() ? randomList.Range(min, max) : World.Current.Random.Range(min, max);
    }
}
