// The client keeps its state in static members, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
