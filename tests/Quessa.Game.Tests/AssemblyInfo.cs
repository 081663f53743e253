// The game's singletons are static, as the scenes expect: tests that load scenes must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
