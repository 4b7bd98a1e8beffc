using Sdk.Analytics;

namespace harrowfield.analytics.gameevents;

/// <summary>Mirrors events to the second analytics service while its life-cycle object has it active.</summary>
public static class SecondaryAnalyticsManager
{
    private static ISecondaryAnalytics? mActive { get => State.mActive; set => State.mActive = value; }

    /// <summary>The activated service; none while no life-cycle object holds one.</summary>
    public static ISecondaryAnalytics? Active
    {
        get => mActive;
        internal set => mActive = value;
    }

    public static void SendEvent(string eventName, IReadOnlyDictionary<string, object>? props) =>
        mActive?.ReportEvent(eventName, props);

    private static Values State => GameState.Current.SecondaryAnalyticsManager;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public volatile ISecondaryAnalytics? mActive;
    }
}
