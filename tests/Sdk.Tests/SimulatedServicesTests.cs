/*
 * Drives the simulated analytics and crash SDKs and checks what they kept: calls and events in
 * order, debug lines in the engine log, failures a test asked for, and crash reports handed over.
 * Each test builds its own simulator, so no recorded call carries over to another test, while
 * EngineLog is static and shared. CaptureDebug is the link to that log: it sets the level,
 * attaches a sink while an action runs and returns the entries the sink received.
 */
using Engine;
using Sdk.Analytics;
using Sdk.Common;
using Sdk.Crash;

namespace Sdk.Tests;

public class SimulatedServicesTests
{
    private static List<LogEntry> CaptureDebug(Action act)
    {
        var lines = new List<LogEntry>();
        EngineLog.MinimumLevel = LogLevel.Debug;
        // The using block ties the sink's registration to the run of act, so the list is read only
        // after that registration has been disposed.
        using (EngineLog.AddSink(e =>
        {
            // List<T> does not support concurrent Add, and a sink may be called on whichever
            // thread writes to the log.
            lock (lines)
            {
                lines.Add(e);
            }
        }))
        {
            act();
        }

        return lines;
    }

    [Fact]
    public void Primary_analytics_records_calls_in_order_and_logs_each_at_debug_level()
    {
        var sdk = new SimulatedPrimaryAnalytics();
        // "b" is put in before "a" on purpose: a simulator that sorted its keys would fail both
        // the key check and the expected log text.
        var props = new OrderedDictionary<string, object> { ["b"] = 2, ["a"] = "x" };
        var lines = CaptureDebug(() =>
        {
            var client = sdk.GetClient()!;
            client.Initialize("ffffffffffffffffffffffffffffffff", "dev");
            client.LogEvent("Race Finish", props);
            client.LogEvent("GameClosed", null);
            client.IncrementUserProperty("ads_views_count", 1);
            client.LogRevenue("sku_money_1", 1, 0.99);
        });

        Assert.Equal(["Initialize", "LogEvent", "LogEvent", "IncrementUserProperty", "LogRevenue"], sdk.Calls.Select(c => c.Method));
        Assert.Equal(["b", "a"], sdk.Events()[0].Props!.Select(kv => kv.Key));
        Assert.Null(sdk.Events()[1].Props);

        // later changes to a caller's map do not rewrite what was recorded
        props["c"] = 3;
        // The caller's map holds three entries by now, so a count of 2 can only come from a copy
        // taken during the call.
        Assert.Equal(2, sdk.Events()[0].Props!.Count);

        // The log is static, so lines from elsewhere can reach the sink; the prefix keeps only
        // this SDK's lines.
        var texts = lines.Where(l => l.Text.StartsWith("[PrimaryAnalytics]", StringComparison.Ordinal)).ToArray();
        Assert.All(texts, l => Assert.Equal(LogLevel.Debug, l.Level));
        Assert.Equal(
            [
                "[PrimaryAnalytics] Initialize key=(32 chars), device=\"dev\"",
                "[PrimaryAnalytics] LogEvent \"Race Finish\", {b=2, a=\"x\"}",
                "[PrimaryAnalytics] LogEvent \"GameClosed\", null",
                "[PrimaryAnalytics] IncrementUserProperty \"ads_views_count\", 1",
                "[PrimaryAnalytics] LogRevenue \"sku_money_1\", 1, 0.99",
            ],
            texts.Select(t => t.Text));
    }

    [Fact]
    public void Tests_choose_whether_a_client_exists_and_which_calls_fail()
    {
        var sdk = new SimulatedPrimaryAnalytics { ClientAvailable = false };
        Assert.Null(sdk.GetClient());
        sdk.ClientAvailable = true;

        // The count of 2 covers calls "a" and "b"; "c" is the third and goes through. Using nameof
        // keeps the scripted name in step with the interface method.
        sdk.Failures.FailNext(nameof(IPrimaryAnalyticsClient.LogEvent), 2);
        Assert.Throws<SimulatedFailure>(() => sdk.LogEvent("a", null));
        Assert.Throws<SimulatedFailure>(() => sdk.LogEvent("b", null));
        sdk.LogEvent("c", null);
        sdk.SetOnceUserProperty("k", "v");

        Assert.Equal(["c"], sdk.Events().Select(e => e.Name));
        // The two calls are LogEvent "c" and SetOnceUserProperty, so a call that threw leaves no
        // record.
        Assert.Equal(2, sdk.Calls.Count);
    }

    [Fact]
    public void Secondary_analytics_records_sessions_events_and_errors()
    {
        var sdk = new SimulatedSecondaryAnalytics();
        var lines = CaptureDebug(() =>
        {
            sdk.Activate("secret-key");
            sdk.StartInstallSession();
            sdk.ReportEvent("Wallet", new OrderedDictionary<string, object> { ["show_type"] = "click" });
            sdk.PauseSession();
            sdk.ResumeSession();
            sdk.ReportError("Crash", "Time: 1\nText: x");
        });

        Assert.Equal(["Activate", "StartInstallSession", "ReportEvent", "PauseSession", "ResumeSession", "ReportError"], sdk.Calls.Select(c => c.Method));
        Assert.DoesNotContain(lines, l => l.Text.Contains("secret-key", StringComparison.Ordinal));
    }

    [Fact]
    public void Crash_reporter_keeps_breadcrumbs_and_hands_planted_reports_over_once()
    {
        var reporter = new SimulatedCrashReporter();
        var when = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        reporter.PlantReport(new CrashReport(when, "NullReference"));
        reporter.LeaveBreadcrumb("user.info");
        reporter.LeaveBreadcrumb("results 1");

        // The expected report is a second instance, so this comparison relies on CrashReport being
        // equal by value.
        Assert.Equal([new CrashReport(when, "NullReference")], reporter.TakeReports());
        Assert.Empty(reporter.TakeReports());
        Assert.Equal(["user.info", "results 1"], reporter.Breadcrumbs);
    }

    [Fact]
    public void Calls_from_many_threads_are_all_recorded()
    {
        var sdk = new SimulatedPrimaryAnalytics();
        // Parallel.For returns only when all iterations are done, so no wait is needed. The names
        // e0 to e1999 differ, so a lost or overwritten record lowers the distinct count below
        // 2000.
        Parallel.For(0, 2000, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => sdk.LogEvent("e" + i, null));
        Assert.Equal(2000, sdk.Events().Select(e => e.Name).Distinct().Count());
    }
}
