// The game keeps its events and counters in statics: each test class runs in a world of its own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
