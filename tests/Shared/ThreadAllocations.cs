namespace Marblefall.Tests.Shared;

/// <summary>The managed bytes a piece of code allocates on the calling thread, and only the code's own.</summary>
internal static class ThreadAllocations
{
    /// <summary>
    /// Runs <paramref name="code"/> and returns what this thread allocated meanwhile. A collection takes back the
    /// thread's allocation buffer, and one that falls inside the measured stretch can count the buffer's unused rest
    /// (up to 8 KB) as allocated although the code asked for nothing; it happens at random when other tests fill
    /// the heap at the same time. A collection first leaves the thread with no buffer, so a byte counted below is a
    /// byte the code allocated.
    /// </summary>
    public static long During(Action code)
    {
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        code();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
