namespace Hornwick.Testing;

/// <summary>
/// Bytes allocated on the calling thread by a piece of work. The runtime's per-thread count can jump by part of an
/// allocation buffer when a collection runs in the middle (one started by another test's thread), so a measurement
/// during which a collection ran is reported as unknown (null) rather than as allocation. A background collection
/// is not counted until it ends: test projects that measure run with blocking collections only.
/// </summary>
public static class AllocationMeter
{
    public static long? Bytes(Action work)
    {
        int collections = GC.CollectionCount(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return GC.CollectionCount(0) == collections ? bytes : null;
    }

    /// <summary>The bytes of the first of up to <paramref name="tries"/> measurements that no collection disturbed (-1 if all were).</summary>
    public static long Undisturbed(Action work, int tries = 5)
    {
        for (int i = 0; i < tries; i++)
            if (Bytes(work) is { } bytes) return bytes;
        return -1;
    }
}
