namespace LocalServer.Storage;

/// <summary>The rows of one player as last written, compared with the next write to change only what changed.</summary>
internal sealed record PlayerSnapshot(
    PlayerRow Player,
    IReadOnlyDictionary<int, CarRow> Cars,
    IReadOnlyDictionary<int, ItemRow> Items,
    IReadOnlyDictionary<int, int> Inventory,
    string Variables);
