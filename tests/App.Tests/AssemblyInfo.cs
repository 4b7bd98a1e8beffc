// the engine's statics follow the one running host, and a process has one GL window
[assembly: CollectionBehavior(DisableTestParallelization = true)]
