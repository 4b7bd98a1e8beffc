using Sdk.Common;

namespace Sdk.Store;

/// <summary>How a simulated store is set up: where answers go, who confirms purchases, where it keeps the purchases not yet consumed (none: in memory), what it sells.</summary>
public sealed record SimulatedStoreOptions(ISdkDispatcher Dispatcher, ISdkPrompt Prompt)
{
    public string? DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public string StoreName { get; init; } = StoreNames.GooglePlay;

    public StoreRegion Region { get; init; } = StoreRegion.Russia;

    /// <summary>The products on sale; the default catalogue in the region's currency when none.</summary>
    public IReadOnlyList<StoreCatalogEntry>? Catalog { get; init; }
}
