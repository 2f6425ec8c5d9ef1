namespace Engine.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates run one at a time. The pools a frame borrows from (the atlas's pixel
/// arrays, the nodes' short copies) are one per process, and in the game only the main thread uses them; a test running beside
/// another could find an array it has just given back already lent to the other test's thread, and count a fresh one.
/// </summary>
[CollectionDefinition(nameof(AllocationCounting), DisableParallelization = true)]
public sealed class AllocationCounting
{
    /// <summary>The bytes that <paramref name="work"/> allocates on this thread, counted with the collector held off.</summary>
    public static long BytesAllocatedBy(Action work) => global::Tests.Worlds.Allocations.CountedWithCollectorHeld(work);
}
