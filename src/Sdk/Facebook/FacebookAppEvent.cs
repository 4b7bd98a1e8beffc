namespace Sdk.Facebook;

/// <summary>An app event the simulated SDK logged.</summary>
public sealed record FacebookAppEvent(string Name, float? ValueToSum, IReadOnlyList<KeyValuePair<string, object>>? Parameters);
