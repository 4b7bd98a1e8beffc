namespace Sdk.CloudAnalytics;

/// <summary>The service's application object, there once the dependencies are available.</summary>
public sealed record CloudApp(string Name);
