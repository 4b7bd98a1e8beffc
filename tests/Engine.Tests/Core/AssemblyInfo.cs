// the engine's statics follow the one running host, so hosts must not run side by side
[assembly: CollectionBehavior(DisableTestParallelization = true)]
