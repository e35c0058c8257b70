// The service registry is one static instance, as the game needs it; tests that touch it cannot overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
