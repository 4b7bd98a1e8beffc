/*
 * Checks that engine statics such as Time, SceneManager, EngineLog and UICamera speak for the
 * current host and not for the whole process. Creating a host makes it current, Enter switches to
 * another until the returned scope is disposed, and a timer callback sees the host in whose frame
 * the timer was made. State set up before a host exists passes to the first one created, and not
 * to the second.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class HostWorldTests
{
    [Fact]
    public void Two_hosts_in_one_test_keep_their_own_clock_objects_scenes_log_and_selection()
    {
        using var a = new HeadlessHost();
        var aLog = new List<string>();
        // The sink is added while a is current, so it hears only a's log; the sink added after b
        // is created hears b's.
        using var aSink = EngineLog.AddSink(e => aLog.Add(e.Text));
        SceneManager.Register("only-in-a", _ => { });
        var aObject = new SceneObject("a-object");
        UICamera.SelectedObject = aObject;
        a.Step(3);

        using var b = new HeadlessHost();
        var bLog = new List<string>();
        using var bSink = EngineLog.AddSink(e => bLog.Add(e.Text));
        _ = new SceneObject("b-object");
        b.Step();
        EngineLog.Info("from b");

        // b has been current since its creation, so this reads its single frame and not the three
        // of a.
        Assert.Equal(1, Time.FrameCount);
        Assert.False(SceneManager.IsRegistered("only-in-a"), "b sees a's scene");
        Assert.Null(SceneObject.Find("a-object"));
        Assert.Null(UICamera.SelectedObject);
        using (a.Enter())
        {
            Assert.Equal(3, Time.FrameCount);
            Assert.True(SceneManager.IsRegistered("only-in-a"));
            Assert.Null(SceneObject.Find("b-object"));
            Assert.Same(aObject, UICamera.SelectedObject);
            Assert.Same(a, HostBase.Current);
            EngineLog.Info("from a");
        }

        Assert.Same(b, HostBase.Current);
        Assert.Equal(["from a"], aLog);
        Assert.Equal(["from b"], bLog);
    }

    [Fact]
    public void A_timer_started_in_a_frame_keeps_its_host_while_another_runs()
    {
        using var a = new HeadlessHost();
        a.Step(5);
        using var fired = new ManualResetEventSlim();
        long seenFrames = -1;
        HostBase? seenHost = null;
        var starter = new SceneObject("starter").AddComponent<TimerStarter>();
        starter.Callback = () =>
        {
            seenFrames = Time.FrameCount;
            seenHost = HostBase.Current;
            // Set comes last, so both values are written by the time the test's Wait returns and
            // reads them.
            fired.Set();
        };

        using var b = new HeadlessHost();
        // Stepping a runs the Update that makes the timer, although b is the current host outside
        // that step; the callback then blocks until Release is set.
        a.Step();
        starter.Release.Set();

        Assert.True(fired.Wait(TimeSpan.FromSeconds(30)), "the timer never fired");
        Assert.Same(a, seenHost);
        // Five steps before the timer and the one that made it give 6, which can only be a's
        // count, as b was not stepped.
        Assert.Equal(6, seenFrames);
        Assert.Same(b, HostBase.Current);
    }

    [Fact]
    public void A_host_takes_over_what_was_set_up_before_it_and_the_next_one_starts_fresh()
    {
        SceneManager.Register("set-up-first", _ => { });
        Application.Version = "set up first";

        using var first = new HeadlessHost();
        Assert.True(SceneManager.IsRegistered("set-up-first"));
        Assert.Equal("set up first", Application.Version);

        using var second = new HeadlessHost();
        Assert.False(SceneManager.IsRegistered("set-up-first"));
        Assert.NotEqual("set up first", Application.Version);
    }

    private sealed class TimerStarter : Behaviour
    {
        private Timer? _timer;

        public Action? Callback { get; set; }

        public ManualResetEventSlim Release { get; } = new();

        protected override void Update()
        {
            // Update runs in each frame but makes the timer only once; due time 0 with an infinite
            // period fires it a single time.
            if (_timer is not null)
            {
                return;
            }

            // the callback waits until the test has made another host current
            _timer = new Timer(_ =>
            {
                Release.Wait();
                Callback?.Invoke();
            }, null, 0, Timeout.Infinite);
        }

        protected override void OnDestroy()
        {
            _timer?.Dispose();
            Release.Dispose();
        }
    }
}
