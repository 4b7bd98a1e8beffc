namespace Sdk.CloudAnalytics;

/// <summary>An event the simulated service received: its name, and its one parameter when it had one.</summary>
public sealed record CloudEvent(string Name, string? ParameterName = null, object? ParameterValue = null);
