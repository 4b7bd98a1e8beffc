namespace Sdk.Analytics;

/// <summary>The second event-analytics service, which mirrors every event.</summary>
public interface ISecondaryAnalytics
{
    void Activate(string key);

    /// <summary>The very first run of the installation.</summary>
    void StartInstallSession();

    void ResumeSession();

    void PauseSession();

    void ReportEvent(string eventName, IReadOnlyDictionary<string, object>? properties);

    void ReportError(string title, string text);
}
