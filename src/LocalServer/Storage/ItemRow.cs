namespace LocalServer.Storage;

/// <summary>One fitted-part row, as last written.</summary>
internal sealed record ItemRow(int CarId, int ItemId, int Grade, int Life, int TimeLeft);
