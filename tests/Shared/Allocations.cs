#pragma warning disable IDE0005 // Shared by test projects whose global usings differ.
using System;
#pragma warning restore IDE0005

namespace Tests.Worlds;

/// <summary>What a piece of work allocates on its own thread, while other threads of the test process go on allocating.</summary>
public static class Allocations
{
    /// <summary>
    /// The bytes that <paramref name="work"/> allocates on this thread, or null when a collection ran meanwhile. A collection that
    /// another thread sets off ends this thread's allocation buffer, and the buffer's unused end then counts as allocated (up to some
    /// 8 KB), so a count with a collection in it cannot tell the work's bytes from the buffer's.
    /// </summary>
    public static long? CountedOnThisThread(Action work)
    {
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return GC.CollectionCount(0) == collections ? bytes : null;
    }
}
