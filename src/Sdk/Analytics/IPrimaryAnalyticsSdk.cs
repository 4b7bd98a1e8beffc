namespace Sdk.Analytics;

public interface IPrimaryAnalyticsSdk
{
    /// <summary>The service's client object, or none while the service is not available.</summary>
    IPrimaryAnalyticsClient? GetClient();
}
