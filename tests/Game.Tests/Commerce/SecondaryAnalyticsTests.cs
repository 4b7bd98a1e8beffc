/*
 * Checks how the lifecycle module turns a start, a pause, logged errors and earlier crash reports
 * into calls on a simulated analytics service, read back from its call log. The constructor sets a
 * temporary data folder, installs the simulated services and makes the host; Start then adds the
 * module and steps one frame, which activates it. Dispose ends the host before deleting the folder
 * it used.
 */
using Engine;
using Sdk;
using harrowfield.analytics.gameevents;
using Sdk.Analytics;
using Sdk.Crash;

namespace Game.Tests.Commerce;

public sealed class SecondaryAnalyticsTests : IDisposable
{
    private readonly SimulatedSecondaryAnalytics secondary = new();
    private readonly SimulatedCrashReporter reporter = new();
    private readonly string folder = Directory.CreateTempSubdirectory("secondary-analytics").FullName;
    private HeadlessHost host;

    public SecondaryAnalyticsTests()
    {
        Engine.Application.DataDirectoryOverride = folder;
        SdkServices.Current.Secondary = secondary;
        SdkServices.Current.CrashReporter = reporter;
        host = new HeadlessHost();
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, true);
    }

    private SecondaryAnalyticsLifeCycleModule Start()
    {
        var module = new SceneObject("Secondary").AddComponent<SecondaryAnalyticsLifeCycleModule>();
        // The key is set before the step, so the module has it when its first frame runs.
        module.key = "module-key";
        host.Step();
        return module;
    }

    [Fact]
    public void The_first_run_is_an_install_session_and_later_runs_resume()
    {
        Start();
        Assert.Equal(["Activate", "StartInstallSession"], secondary.Calls.Select(c => c.Method));
        Assert.Equal(1, Preferences.GetInt(SecondaryAnalyticsLifeCycleModule.InstallSessionKey));

        // Only the host is replaced. The folder stays, so the stored install flag makes this start
        // a later run, and clearing the log leaves just its calls.
        host.Dispose();
        secondary.Log.Clear();
        host = new HeadlessHost();
        Engine.Application.DataDirectoryOverride = folder;
        SdkServices.Current.Secondary = secondary;
        SdkServices.Current.CrashReporter = reporter;
        Start();
        Assert.Equal(["Activate", "ResumeSession"], secondary.Calls.Select(c => c.Method));
    }

    [Fact]
    public void Sessions_follow_pause_and_earlier_crashes_and_new_errors_are_reported()
    {
        var when = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        // Planted before the start, because the module reports earlier crashes right after opening
        // the session.
        reporter.PlantReport(new CrashReport(when, "stack"));
        Start();
        host.SetPause(true);
        host.SetPause(false);
        Debug.LogError("[Wallet] verify failed token=abc");
        Debug.LogWarning("only a warning");

        Assert.Equal(["Activate", "StartInstallSession", "ReportError", "PauseSession", "ResumeSession", "ReportError"], secondary.Calls.Select(c => c.Method));
        Assert.Equal(["Crash", "Time: 03/04/2026 05:06:07\nText: stack"], secondary.Calls[2].Args);
        // The value after token= is masked before the text leaves the game: abc becomes ***. The
        // warning produced no call at all.
        Assert.Equal(["Error", "[LOG ERROR] [Wallet] verify failed token=***"], secondary.Calls[5].Args);
    }

    [Fact]
    public void Events_are_mirrored_only_while_the_module_is_alive_and_a_second_module_goes()
    {
        var module = Start();
        var extra = new SceneObject("Secondary 2").AddComponent<SecondaryAnalyticsLifeCycleModule>();
        host.Step();
        Assert.False(extra.IsAlive);

        SecondaryAnalyticsManager.SendEvent("Wallet", null);
        EngineObject.Destroy(module.SceneObject);
        // The destroyed module is gone after this step, so the second event has no mirror and only
        // Wallet is recorded.
        host.Step();
        SecondaryAnalyticsManager.SendEvent("Video Ads", null);

        Assert.Equal(["Wallet"], secondary.Events().Select(e => e.Name));
    }

    [Fact]
    public void A_failing_activation_leaves_the_mirror_off()
    {
        secondary.Failures.FailNext(nameof(ISecondaryAnalytics.Activate));
        Start();
        Assert.Null(SecondaryAnalyticsManager.Active);
    }
}
