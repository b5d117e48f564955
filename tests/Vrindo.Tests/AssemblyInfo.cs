// The game record and the device are process-wide, as in the game itself: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
