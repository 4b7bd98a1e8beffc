namespace ravenbolt.analytics;

/// <summary>An app event waiting for the Facebook SDK.</summary>
public sealed class FacebookEvent
{
    public string eventName = string.Empty;
    public string paramName = string.Empty;
    public object? paramValue;
    public float valueToSum;
}
