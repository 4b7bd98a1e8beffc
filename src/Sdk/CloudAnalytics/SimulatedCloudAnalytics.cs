using Engine;
using Sdk.Common;

namespace Sdk.CloudAnalytics;

/// <summary>
/// A cloud analytics service in this process. Its dependency check answers
/// <see cref="Status"/> from a thread-pool thread, as the real one may; events count only after
/// the dependencies are available and collection is on. Safe from any thread.
/// </summary>
public sealed class SimulatedCloudAnalytics : ICloudAnalyticsSdk
{
    private readonly Lock gate = new();
    private readonly List<CloudEvent> events = [];
    private volatile CloudApp? app;
    private volatile bool collecting;

    public SdkCallLog Log { get; } = new("CloudAnalytics");

    public CloudDependencyStatus Status { get; set; } = CloudDependencyStatus.Available;

    /// <summary>When false the check answers on the calling thread at once, for tests that stay on one thread.</summary>
    public bool AnswerOnWorkerThread { get; set; } = true;

    public CloudApp? DefaultApp => app;

    public IReadOnlyList<CloudEvent> Events
    {
        get
        {
            lock (gate)
            {
                return events.ToArray();
            }
        }
    }

    public void CheckAndFixDependencies(Action<CloudDependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Log.Record(nameof(CheckAndFixDependencies), []);
        var status = Status;
        void Answer()
        {
            if (status == CloudDependencyStatus.Available)
            {
                app = new CloudApp("[DEFAULT]");
            }

            done(status);
        }

        if (AnswerOnWorkerThread)
        {
            _ = Task.Run(Answer);
        }
        else
        {
            Answer();
        }
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        Log.Record(nameof(SetAnalyticsCollectionEnabled), [enabled]);
        collecting = enabled;
    }

    public void LogEvent(string name) => Add(new CloudEvent(name));

    public void LogEvent(string name, string parameterName, double value) => Add(new CloudEvent(name, parameterName, value));

    public void LogEvent(string name, string parameterName, int value) => Add(new CloudEvent(name, parameterName, value));

    public void LogEvent(string name, string parameterName, long value) => Add(new CloudEvent(name, parameterName, value));

    public void LogEvent(string name, string parameterName, string value) => Add(new CloudEvent(name, parameterName, value));

    private void Add(CloudEvent e)
    {
        Log.Record(nameof(LogEvent), [e.Name, e.ParameterName, e.ParameterValue]);
        if (app is null || !collecting)
        {
            EngineLog.Warning("[CloudAnalytics] event " + e.Name + " dropped: the service is not ready");
            return;
        }

        lock (gate)
        {
            events.Add(e);
        }
    }
}
