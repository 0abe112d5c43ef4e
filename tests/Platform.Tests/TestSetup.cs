// The engine is reached through static facades, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
