// The engine and the game's managers are static: tests must run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
