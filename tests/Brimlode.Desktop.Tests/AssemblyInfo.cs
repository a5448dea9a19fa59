// The engine is single-threaded and static, like the main thread it stands for.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
