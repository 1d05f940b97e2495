// The game's and the engine's state is process-wide, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]