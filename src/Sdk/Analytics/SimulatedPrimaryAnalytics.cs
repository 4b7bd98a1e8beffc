using Sdk.Common;

namespace Sdk.Analytics;

/// <summary>Records every call in order; tests choose whether a client exists and which calls fail.</summary>
public sealed class SimulatedPrimaryAnalytics : IPrimaryAnalyticsSdk, IPrimaryAnalyticsClient
{
    public SdkCallLog Log { get; } = new("PrimaryAnalytics");

    public FailurePlan Failures { get; } = new();

    /// <summary>When false, <see cref="GetClient"/> gives none, as before the service is ready.</summary>
    public bool ClientAvailable { get; set; } = true;

    public IReadOnlyList<SdkCall> Calls => Log.Calls;

    public IPrimaryAnalyticsClient? GetClient() => ClientAvailable ? this : null;

    public void SetLogging(bool enabled) => Do(nameof(SetLogging), [enabled]);

    // the key is a secret of the maker's account: recorded for tests, never written to the log
    public void Initialize(string apiKey, string deviceId) =>
        Do(nameof(Initialize), [apiKey, deviceId], "key=(" + (apiKey?.Length ?? 0) + " chars), device=\"" + deviceId + "\"");

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties) =>
        Do(nameof(LogEvent), [eventName, Snapshot(properties)]);

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties) =>
        Do(nameof(SetUserProperties), [Snapshot(properties)]);

    public void IncrementUserProperty(string name, int value) => Do(nameof(IncrementUserProperty), [name, value]);

    public void SetOnceUserProperty(string name, string value) => Do(nameof(SetOnceUserProperty), [name, value]);

    public void LogRevenue(string productName, int quantity, double price) =>
        Do(nameof(LogRevenue), [productName, quantity, price]);

    /// <summary>The recorded events as (name, properties in order) pairs.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, object>>? Props)> Events() =>
        Calls.Where(c => c.Method == nameof(LogEvent))
            .Select(c => ((string)c.Args[0]!, (IReadOnlyList<KeyValuePair<string, object>>?)c.Args[1]))
            .ToArray();

    internal static IReadOnlyList<KeyValuePair<string, object>>? Snapshot(IReadOnlyDictionary<string, object>? properties) =>
        properties?.ToArray();

    private void Do(string method, object?[] args, string? logText = null)
    {
        Failures.ThrowIfPlanned(method);
        Log.Record(method, args, logText);
    }
}
