/*
 * Keeps an earlier run's crash reports in a queue that tests fill with PlantReport and TakeReports
 * empties. Both service calls consult Failures first and write to Log last, so a call planned to
 * fail throws without leaving a record.
 */
using System.Collections.Concurrent;
using Sdk.Common;

namespace Sdk.Crash;

/// <summary>Records breadcrumbs in order; tests plant the crash reports an earlier run left.</summary>
public sealed class SimulatedCrashReporter : ICrashReporter
{
    private readonly ConcurrentQueue<CrashReport> pending = new();

    public SdkCallLog Log { get; } = new("CrashReporter");

    public FailurePlan Failures { get; } = new();

    public IReadOnlyList<SdkCall> Calls => Log.Calls;

    /// <summary>
    /// Rebuilt from Log at each read, so clearing the log empties this list too.
    /// </summary>
    public IReadOnlyList<string> Breadcrumbs =>
        Calls.Where(c => c.Method == nameof(LeaveBreadcrumb)).Select(c => (string)c.Args[0]!).ToArray();

    public void PlantReport(CrashReport report) => pending.Enqueue(report);

    public void LeaveBreadcrumb(string text)
    {
        Failures.ThrowIfPlanned(nameof(LeaveBreadcrumb));
        Log.Record(nameof(LeaveBreadcrumb), [text]);
    }

    public IReadOnlyList<CrashReport> TakeReports()
    {
        // Must come before the queue is drained: a planned failure then leaves the reports for the
        // next call.
        Failures.ThrowIfPlanned(nameof(TakeReports));
        var taken = new List<CrashReport>();
        while (pending.TryDequeue(out var report))
        {
            taken.Add(report);
        }

        Log.Record(nameof(TakeReports), [taken.Count]);
        return taken;
    }
}
