// The engine and the framework keep process-wide state (the shared random generator, singletons, queues), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]