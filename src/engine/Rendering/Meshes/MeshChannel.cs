using System.Runtime.CompilerServices;

namespace Kestrune.Engine;

/// <summary>
/// One array of a mesh. It keeps its memory when it is refilled, and counts its changes for whoever mirrors it.
/// </summary>
public sealed class MeshChannel<T> where T : unmanaged
{
    T[] items = [];

    public int Count { get; private set; }

    public int Version { get; private set; }

    public ReadOnlySpan<T> Items => items.AsSpan(0, Count);

    public T this[int index] => Items[index];

    [OverloadResolutionPriority(1)]
    public void Set(ReadOnlySpan<T> values) => values.CopyTo(Rewrite(values.Length));

    public void Set(List<T> values) => values.CopyTo(Rewrite(values.Count));

    public void Clear() => Rewrite(0);

    /// <summary>
    /// Sets the length and lends the items out to be written in place. Their values are kept only if the length is.
    /// </summary>
    public Span<T> Rewrite(int count)
    {
        if (count > items.Length) items = new T[Math.Max(count, items.Length * 2)];
        Count = count;
        Version++;
        return items.AsSpan(0, count);
    }

    public T[] ToArray() => Items.ToArray();
}
