// One real window and one native Raylib per process: the window tests run one at a time, unlike the engine's
// and the game's, whose tests each have an engine of their own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
