namespace Kestrune.Engine;

/// <summary>Reads the size of the managed heap, cheaply enough to be asked in every frame.</summary>
sealed class HeapGauge
{
    int collections;
    long committed;

    public MemoryUse Read()
    {
        // The collector's report is an allocation of its own, and it only changes with a collection.
        if (collections != GC.CollectionCount(0))
            (collections, committed) = (GC.CollectionCount(0), GC.GetGCMemoryInfo().TotalCommittedBytes);

        long allocated = GC.GetTotalMemory(forceFullCollection: false);
        return new(allocated, Reserved: Math.Max(allocated, committed));
    }
}
