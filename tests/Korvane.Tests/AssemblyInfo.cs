// Game state is one static instance, so tests that boot it cannot run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
