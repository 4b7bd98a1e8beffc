namespace Sdk.Analytics;

/// <summary>Where the game finds the analytics services; the simulations stand in by default.</summary>
public static class AnalyticsServices
{
    public static IPrimaryAnalyticsSdk Primary { get; set; } = new SimulatedPrimaryAnalytics();

    public static ISecondaryAnalytics Secondary { get; set; } = new SimulatedSecondaryAnalytics();
}
