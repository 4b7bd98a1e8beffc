/*
 * Stands in for the secondary analytics service in memory: each interface call goes through Do,
 * which first lets the failure plan throw and only then records the call, so a call that throws
 * leaves no record.
 */
using Sdk.Common;

namespace Sdk.Analytics;

/// <summary>Records every call in order; tests choose which calls fail.</summary>
public sealed class SimulatedSecondaryAnalytics : ISecondaryAnalytics
{
    public SdkCallLog Log { get; } = new("SecondaryAnalytics");

    public FailurePlan Failures { get; } = new();

    public IReadOnlyList<SdkCall> Calls => Log.Calls;

    public void Activate(string key) => Do(nameof(Activate), [key], "key=(" + (key?.Length ?? 0) + " chars)");

    public void StartInstallSession() => Do(nameof(StartInstallSession), []);

    public void ResumeSession() => Do(nameof(ResumeSession), []);

    public void PauseSession() => Do(nameof(PauseSession), []);

    /// <summary>
    /// The snapshot copies the properties into an array, so later changes to the caller's map don't
    /// alter the record; null stays null.
    /// </summary>
    public void ReportEvent(string eventName, IReadOnlyDictionary<string, object>? properties) =>
        Do(nameof(ReportEvent), [eventName, SimulatedPrimaryAnalytics.Snapshot(properties)]);

    public void ReportError(string title, string text) => Do(nameof(ReportError), [title, text]);

    /// <summary>
    /// The casts rely on ReportEvent recording the name first and the snapshot second.
    /// </summary>
    public IReadOnlyList<(string Name, IReadOnlyList<KeyValuePair<string, object>>? Props)> Events() =>
        Calls.Where(c => c.Method == nameof(ReportEvent))
            .Select(c => ((string)c.Args[0]!, (IReadOnlyList<KeyValuePair<string, object>>?)c.Args[1]))
            .ToArray();

    private void Do(string method, object?[] args, string? logText = null)
    {
        Failures.ThrowIfPlanned(method);
        Log.Record(method, args, logText);
    }
}
