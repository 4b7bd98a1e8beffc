namespace Sdk.Crash;

/// <summary>The crash-report service: breadcrumb lines now, and the crashes of earlier runs.</summary>
public interface ICrashReporter
{
    void LeaveBreadcrumb(string text);

    /// <summary>Crash reports left by earlier runs, handed over once.</summary>
    IReadOnlyList<CrashReport> TakeReports();
}
