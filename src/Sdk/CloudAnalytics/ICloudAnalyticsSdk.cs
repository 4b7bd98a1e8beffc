namespace Sdk.CloudAnalytics;

/// <summary>
/// The cloud analytics SDK: a dependency check (whose completion may run on a worker thread),
/// the default application object, and named events with at most one typed parameter.
/// </summary>
public interface ICloudAnalyticsSdk
{
    /// <summary>The application object once the dependencies were found available, else none.</summary>
    CloudApp? DefaultApp { get; }

    void CheckAndFixDependencies(Action<CloudDependencyStatus> done);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, double value);

    void LogEvent(string name, string parameterName, int value);

    void LogEvent(string name, string parameterName, long value);

    void LogEvent(string name, string parameterName, string value);
}
