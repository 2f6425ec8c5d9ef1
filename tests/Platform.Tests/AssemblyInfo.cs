// The client keeps its state in static members, so its tests take turns, each test collection in a world of its own (Tests.Worlds).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
