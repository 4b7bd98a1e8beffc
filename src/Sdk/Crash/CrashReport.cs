namespace Sdk.Crash;

/// <summary>A crash the service found from an earlier run.</summary>
public sealed record CrashReport(DateTime Time, string Text);
