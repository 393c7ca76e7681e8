// Game components keep a static Instance per scene singleton, so test classes must not run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
