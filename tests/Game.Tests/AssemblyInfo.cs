// the game keeps class-wide state (the facade, the player, the engine world): tests run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]
