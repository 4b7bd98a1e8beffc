/*
 * Runs AMPManager and FPSCounterLite as components in a headless host, where frames, focus changes
 * and scene loads drive them. The constructor installs simulated services, an API key and a device
 * id before a test adds the manager, because its first frame uses them. Tests then step the host
 * and read the recorded calls, the log or the counter's fields. Together they cover
 * initialisation, the single surviving instance and the session frame rate reported when focus is
 * lost.
 */
using Engine;
using Game.Tests.Core;
using Sdk;
using harrowfield.analytics.gameevents;
using Sdk.Analytics;

namespace Game.Tests.Commerce;

public sealed class AnalyticsManagerSceneTests : IDisposable
{
    private readonly SimulatedPrimaryAnalytics primary = new();
    private readonly SimulatedSecondaryAnalytics secondary = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// services and settings are assigned.
    /// </summary>
    private readonly HeadlessHost host = new();

    public AnalyticsManagerSceneTests()
    {
        SdkServices.Current.Primary = primary;
        SecondaryAnalyticsManager.Active = secondary;
        GameState.Current.AMPManager.ApiKey = "0123456789abcdef0123456789abcdef";
        GameState.Current.AMPManager.DeviceId = () => "device-1";
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_manager_initialises_the_service_then_sends_each_frame()
    {
        var manager = new SceneObject("Analytics").AddComponent<AMPManager>();
        Assert.Same(manager, AMPManager.instance);
        AMPManager.LogEvent(new AMPManagerEventGameStarted());

        host.Step();
        // An event logged before the first frame is sent in that frame ahead of Initialize, which
        // is why the initialisation arguments are read from the third call.
        Assert.Equal(["SetLogging", "LogEvent", "Initialize"], primary.Calls.Select(c => c.Method));
        Assert.Equal(["0123456789abcdef0123456789abcdef", "device-1"], primary.Calls[2].Args);

        AMPManager.LogEvent(new AMPManagerEventChampMapClick());
        host.Step();
        Assert.Equal(["GameStarted", "Championship Map Click"], primary.Events().Select(e => e.Name));
        Assert.Equal(["GameStarted", "Championship Map Click"], secondary.Events().Select(e => e.Name));
    }

    [Fact]
    public void The_service_key_never_reaches_the_log()
    {
        using var log = new LogCapture();
        // Debug level lets the Initialize line into the capture. Finding that line first matters,
        // since the search for the key would also succeed on an empty log.
        EngineLog.MinimumLevel = LogLevel.Debug;
        new SceneObject("Analytics").AddComponent<AMPManager>();
        host.Step(2);

        Assert.Contains(log.Entries, e => e.Text.StartsWith("[PrimaryAnalytics] Initialize", StringComparison.Ordinal));
        // Only part of the key is searched for, so a shortened key in the log is caught too.
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains("0123456789abcdef", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_survives_scene_loads()
    {
        var first = new SceneObject("Analytics").AddComponent<AMPManager>();
        var second = new SceneObject("Analytics 2").AddComponent<AMPManager>();
        host.Step();

        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);
        Assert.Same(first, AMPManager.instance);
        // The other scene is built by a callback, so loading it needs no scene asset; the first
        // manager has to outlive the switch.
        SceneManager.Register("AnalyticsTestOther", _ => new SceneObject("Other root"));
        SceneManager.LoadScene("AnalyticsTestOther");
        host.Step(2);
        Assert.True(first.IsAlive);
        Assert.Same(first, AMPManager.instance);
    }

    [Fact]
    public void Losing_focus_reports_the_average_frame_rate_at_once()
    {
        new SceneObject("Analytics").AddComponent<AMPManager>();
        new SceneObject("FPS").AddComponent<FPSCounterLite>();
        using var log = new LogCapture();

        host.Step(1 + 60); // two samples at 60 frames a second
        host.SetFocus(false);

        var fps = primary.Events().Last();
        Assert.Equal("Session FPS", fps.Name);
        // The average is exactly 60, and a band owns its upper edge, so the report says 50 - 60.
        Assert.Equal("50 - 60 fps", fps.Props!.Single().Value);
        Assert.Contains("[LOG] [Session FPS] 60", log.Lines(LogLevel.Info));
    }

    [Fact]
    public void Losing_focus_before_the_first_sample_reports_zero_and_regaining_it_starts_afresh()
    {
        new SceneObject("Analytics").AddComponent<AMPManager>();
        var counter = new SceneObject("FPS").AddComponent<FPSCounterLite>();
        var extra = new SceneObject("FPS 2").AddComponent<FPSCounterLite>();
        // Three frames are too few for a sample, so the sum and count are still 0 and the average
        // must come out as 0 without a division by zero.
        host.Step(3);
        Assert.False(extra.IsAlive);

        host.SetFocus(false);
        Assert.Equal("0 - 10 fps", primary.Events().Last().Props!.Single().Value);

        // Set by hand because both fields are still 0 at this point, and a reset could not be seen
        // otherwise.
        counter.sessionFpsSum = 500;
        counter.sessionFpsSumCnt = 5;
        host.SetFocus(true);
        Assert.Equal(0, counter.sessionFpsSum);
        Assert.Equal(0, counter.sessionFpsSumCnt);
    }

    [Fact]
    public void The_session_sum_stops_growing_before_it_could_overflow()
    {
        var counter = new SceneObject("FPS").AddComponent<FPSCounterLite>();
        host.Step();
        // So close to the limit, the 61 frames that would normally give two samples must change
        // neither the sum nor the count, which keeps the two in step for the average.
        counter.sessionFpsSum = int.MaxValue - 10000;
        host.Step(61);
        Assert.Equal(int.MaxValue - 10000, counter.sessionFpsSum);
        Assert.Equal(0, counter.sessionFpsSumCnt);
    }
}
