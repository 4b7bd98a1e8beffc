namespace Sdk.Analytics;

/// <summary>The client object of the primary event-analytics service.</summary>
public interface IPrimaryAnalyticsClient
{
    void SetLogging(bool enabled);

    void Initialize(string apiKey, string deviceId);

    /// <summary>Properties keep their order; none means the event has no property map at all.</summary>
    void LogEvent(string eventName, IReadOnlyDictionary<string, object>? properties);

    void SetUserProperties(IReadOnlyDictionary<string, object> properties);

    void IncrementUserProperty(string name, int value);

    /// <summary>Sets the property unless the service has it already.</summary>
    void SetOnceUserProperty(string name, string value);

    void LogRevenue(string productName, int quantity, double price);
}
