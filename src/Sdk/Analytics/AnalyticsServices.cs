namespace Sdk.Analytics;

/// <summary>Where the game finds the analytics services of the running host.</summary>
public static class AnalyticsServices
{
    public static IPrimaryAnalyticsSdk Primary => SdkServices.Current.Primary;

    public static ISecondaryAnalytics Secondary => SdkServices.Current.Secondary;
}
