#pragma warning disable IDE0005 // Shared by test projects whose global usings differ.
using System;
using System.Runtime;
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

    /// <summary>
    /// The bytes that <paramref name="work"/> allocates on this thread, counted with the collector held off, so that no collection
    /// that other threads set off can end this thread's buffer meanwhile (see <see cref="CountedOnThisThread"/>). The hold is the
    /// whole process's, and a second one at the same time fails: only tests that run with no other test beside them may use it.
    /// </summary>
    public static long CountedWithCollectorHeld(Action work)
    {
        var held = GC.TryStartNoGCRegion(64L << 20);
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (held && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();
        }
    }
}
