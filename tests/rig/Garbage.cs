namespace Kestrune.Testing;

public static class Garbage
{
    /// <summary>The bytes that the work allocates on this thread. Run it once beforehand if it has buffers to grow.</summary>
    public static long MadeBy(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
