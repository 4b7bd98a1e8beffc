namespace ravenbolt.analytics;

/// <summary>An event waiting for the cloud analytics service; the parameter is a double, an int, a long or a text.</summary>
public sealed class CloudAnalyticsEvent
{
    public string eventName = string.Empty;
    public string paramName = string.Empty;
    public object? paramValue;
}
