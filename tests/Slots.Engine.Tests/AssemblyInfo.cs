// The machines keep a host's settings in static members (machine id, strip choice, default line bet, the wheel's drawn sector):
// each test class runs in a copy of its own, side by side with the others.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
