/*
 * Checks when the engine calls a behaviour's lifecycle methods: at creation, during frames, on
 * enabling, disabling and destruction, and on pause, focus and quit. Recorder behaviours append
 * "name:event" entries to a shared log while the HeadlessHost advances by a set FrameDelta;
 * clearing the log between steps leaves only the entries under test, and their order counts as
 * well as their presence. The singleton test uses Keeper instead, whose static Instance is
 * followed across scene loads.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameDelta = 0.01 };
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Awake_and_OnEnable_come_at_creation_and_Start_before_the_first_Update()
    {
        var a = Recorder.Make("a", _log);
        a.LogFixed = true;
        Assert.Equal(["a:Awake", "a:OnEnable"], _log);
        _log.Clear();
        _host.Step();
        Assert.Equal(["a:Start", "a:Update", "a:LateUpdate"], _log);
        _log.Clear();
        _host.Step(2);
        // at 0.02 s the first fixed step fits, and it runs before that frame's Update
        Assert.Equal(["a:FixedUpdate@0.02", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate"], _log);
        Assert.True(a.IsAlive);
    }

    [Fact]
    public void Updates_run_in_creation_order_and_a_throwing_behaviour_does_not_stop_the_frame()
    {
        var b = Recorder.Make("b", _log);
        // Thrower stands between b and a in creation order, so a's entries show that the frame
        // went on past its exception.
        new SceneObject("bad").AddComponent<Thrower>();
        var a = Recorder.Make("a", _log);
        _log.Clear();
        _host.Step();
        Assert.Equal(["b:Start", "a:Start", "b:Update", "a:Update", "b:LateUpdate", "a:LateUpdate"], _log);
        Assert.True(b.IsAlive && a.IsAlive);
    }

    [Fact]
    public void Fixed_steps_fit_the_elapsed_game_time_and_see_the_fixed_time()
    {
        _host.FrameDelta = 0.05;
        var r = Recorder.Make("f", _log);
        r.LogFixed = true;
        _host.Step();
        // A frame of 0.05 s holds two whole steps of 0.02 s; the 0.01 s left over is too short for
        // a third.
        Assert.Equal(["f:FixedUpdate@0.02", "f:FixedUpdate@0.04"], _log.Where(l => l.Contains("Fixed", StringComparison.Ordinal)));
        Assert.Equal(0.05f, Time.GameTime, 4);
        Assert.Equal(1, Time.FrameCount);
        Time.TimeScale = 0;
        _log.Clear();
        _host.Step();
        Assert.DoesNotContain(_log, l => l.Contains("Fixed", StringComparison.Ordinal));
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.05f, Time.UnscaledDeltaTime, 4);
        // Two frames of 0.05 s make 100 ms although the second ran at TimeScale 0, so the tick
        // count follows unscaled time.
        Assert.Equal(100, Time.TickMilliseconds);
        Assert.NotNull(r);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_reactivating_enables_them_without_a_second_Awake()
    {
        var parent = Recorder.Make("p", _log);
        var child = Recorder.Make("c", _log, parent.Transform);
        _host.Step();
        _log.Clear();
        parent.SceneObject.SetActive(false);
        Assert.Equal(["p:OnDisable", "c:OnDisable"], _log);
        // ActiveInHierarchy follows the parent, while ActiveSelf keeps the child's own flag, so
        // reactivating the parent is enough to bring the child back.
        Assert.False(child.SceneObject.ActiveInHierarchy);
        Assert.True(child.SceneObject.ActiveSelf);
        _log.Clear();
        _host.Step();
        Assert.Empty(_log);
        parent.SceneObject.SetActive(true);
        // OnEnable comes from SetActive itself, parent first, without waiting for a frame.
        Assert.Equal(["p:OnEnable", "c:OnEnable"], _log);
    }

    [Fact]
    public void A_child_made_under_an_inactive_parent_wakes_only_when_it_becomes_active()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = Recorder.Make("c", _log, parent.Transform);
        _host.Step();
        Assert.Empty(_log);
        parent.SetActive(true);
        _host.Step();
        Assert.Equal(["c:Awake", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate"], _log);
        Assert.NotNull(child);
    }

    [Fact]
    public void Disabling_a_behaviour_before_its_first_frame_delays_Start_until_it_is_enabled()
    {
        var r = Recorder.Make("r", _log);
        r.Enabled = false;
        _host.Step();
        // Clearing Enabled calls OnDisable at once, and the step after it adds neither Start nor
        // Update.
        Assert.Equal(["r:Awake", "r:OnEnable", "r:OnDisable"], _log);
        _log.Clear();
        r.Enabled = true;
        _host.Step();
        Assert.Equal(["r:OnEnable", "r:Start", "r:Update", "r:LateUpdate"], _log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_stale_references_read_as_gone()
    {
        var parent = Recorder.Make("p", _log);
        var child = Recorder.Make("c", _log, parent.Transform);
        var other = Recorder.Make("o", _log);
        // other is created last, so p and c have had their Update when it destroys the parent; the
        // expected ending shows that they get no LateUpdate after that.
        other.OnUpdate = () =>
        {
            EngineObject.Destroy(parent.SceneObject);
            // The destroyed object and its children read as gone at once, although their OnDisable
            // and OnDestroy run only after LateUpdate.
            Assert.False(parent.IsAlive);
            Assert.False(child.IsAlive);
            Assert.Null(child.SceneObject.GetComponent<Recorder>());
        };
        _host.Step();
        var frame = string.Join(",", _log);
        Assert.EndsWith("o:Update,o:LateUpdate,p:OnDisable,p:OnDestroy,c:OnDisable,c:OnDestroy", frame);
        Assert.Null(SceneObject.Find("p"));
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<Recorder>(), r => r != other);
        _log.Clear();
        other.OnUpdate = null;
        // Destroying what is already gone must be ignored: the log shows no second OnDisable or
        // OnDestroy.
        EngineObject.Destroy(parent.SceneObject);
        EngineObject.Destroy(child);
        _host.Step();
        Assert.Equal(["o:Update", "o:LateUpdate"], _log);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        var r = Recorder.Make("r", _log);
        EngineObject.Destroy(r);
        // The lookup stops finding the component before any step has run, while the object itself
        // lives on.
        Assert.Null(r.SceneObject.GetComponent<Recorder>());
        _host.Step();
        Assert.True(r.SceneObject.IsAlive);
        Assert.Equal(0, r.SceneObject.ComponentCount);
        Assert.Equal(["r:Awake", "r:OnEnable", "r:OnDisable", "r:OnDestroy"], _log);
    }

    [Fact]
    public void Pause_focus_and_quit_reach_active_behaviours_and_quit_comes_once()
    {
        Recorder.Make("a", _log);
        var off = Recorder.Make("off", _log);
        off.SceneObject.SetActive(false);
        // Cleared after the deactivation, so that its OnDisable does not count and any later entry
        // from "off" would fail the test.
        _log.Clear();
        _host.SetPause(true);
        _host.SetFocus(false);
        _host.Shutdown();
        _host.Shutdown();
        Assert.Equal(["a:Pause=True", "a:Focus=False", "a:Quit"], _log);
        Assert.False(Application.IsFocused);
    }

    [Fact]
    public void Application_Quit_stops_the_host_after_the_frame()
    {
        var r = Recorder.Make("q", _log);
        r.OnUpdate = Application.Quit;
        // Quit is called in the first Update, so only one of the five requested frames is counted.
        _host.Step(5);
        Assert.Equal(1, Time.FrameCount);
        Assert.True(_host.QuitRequested);
    }

    [Fact]
    public void A_second_singleton_destroys_its_own_object_and_the_first_survives_single_loads()
    {
        SceneManager.Register("single-a", _ => Keeper.Make("k1"));
        SceneManager.LoadScene("single-a");
        var first = Keeper.Instance;
        Keeper.Make("k2");
        // k2 finds Instance already claimed and loses its object; destruction is deferred, so a
        // frame must pass before Find can be expected to return null.
        _host.Step();
        Assert.Same(first, Keeper.Instance);
        Assert.Null(SceneObject.Find("k2"));
        SceneManager.Register("single-b", _ => { });
        SceneManager.LoadScene("single-b");
        _host.Step();
        Assert.True(first!.IsAlive);
        // Kept objects sit in a scene of their own, which is why loading "single-b" leaves the
        // first Keeper alive.
        Assert.Equal("KeepAcrossScenes", first.SceneObject.Scene!.Name);
    }

    private sealed class Keeper : Behaviour
    {
        public static Keeper? Instance;

        public static void Make(string name) => new SceneObject(name).AddComponent<Keeper>();

        /// <summary>
        /// The field goes in by ref so that Claim can fill it for the first Keeper; a later one
        /// leaves it unchanged and has its own object destroyed.
        /// </summary>
        protected override void Awake() => Singletons.Claim(ref Instance, this, keepAcrossScenes: true);
    }
}
