using System.Runtime.InteropServices;

namespace Facetry;

/// <summary>Finds the items stored at positions within the vertex tolerance of a point, without looking at the others.</summary>
sealed class PointGrid<T>(int capacity = 0) where T : notnull
{
    /// <summary>A cell is a dozen times wider than a search, so most searches look into one cell.</summary>
    const double CellsPerUnit = 4096;

    /// <summary>A little over the tolerance, so that rounding cannot hide an item at its very edge.</summary>
    const double Reach = Vertex.TOL * 1.01;

    /// <summary>Positions further out share the outermost cells.</summary>
    const double LastCell = 1e18;

    const int NoEntry = -1;

    // The entries of one cell are chained, newest first. Two cells may share a key: that only adds candidates.
    readonly Dictionary<int, int> newestEntries = new(capacity);
    readonly List<(T Item, int Older)> entries = new(capacity);
    readonly List<T> found = [];

    public void Add(Triple position, T item)
    {
        var key = KeyOf(CellOf(position, 0));
        ref var newest = ref CollectionsMarshal.GetValueRefOrAddDefault(newestEntries, key, out var isUsed);
        entries.Add((item, isUsed ? newest : NoEntry));
        newest = entries.Count - 1;
    }

    public void Remove(Triple position, T item)
    {
        var chain = CollectionsMarshal.AsSpan(entries);
        ref var link = ref CollectionsMarshal.GetValueRefOrNullRef(newestEntries, KeyOf(CellOf(position, 0)));
        while (!chain[link].Item.Equals(item))
            link = ref chain[link].Older;

        link = chain[link].Older;
    }

    /// <summary>Every item within the tolerance and perhaps a few more, in no order; valid until the next search.</summary>
    public ReadOnlySpan<T> Near(Triple position)
    {
        found.Clear();
        var low = CellOf(position, -Reach);
        var high = CellOf(position, Reach);
        for (var x = low.X; x <= high.X; x++)
            for (var y = low.Y; y <= high.Y; y++)
                for (var z = low.Z; z <= high.Z; z++)
                    Collect(KeyOf((x, y, z)));

        return CollectionsMarshal.AsSpan(found);
    }

    void Collect(int key)
    {
        if (!newestEntries.TryGetValue(key, out var entry)) return;

        for (; entry != NoEntry; entry = entries[entry].Older)
            found.Add(entries[entry].Item);
    }

    static (long X, long Y, long Z) CellOf(Triple position, double shift) =>
        (CellOf(position.X + shift), CellOf(position.Y + shift), CellOf(position.Z + shift));

    // Rounding puts the round coordinates that models are full of in the middle of a cell, not on its wall.
    static long CellOf(double coordinate) => (long)Math.Clamp(Math.Round(coordinate * CellsPerUnit), -LastCell, LastCell);

    static int KeyOf((long X, long Y, long Z) cell) => HashCode.Combine(cell.X, cell.Y, cell.Z);
}
