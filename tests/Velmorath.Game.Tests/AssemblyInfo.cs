// The game's instance slots are static: one host at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
