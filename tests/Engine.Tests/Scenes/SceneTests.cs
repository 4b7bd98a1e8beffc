using System.Collections;
using Engine;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly List<string> _loaded = [];

    public SceneTests()
    {
        SceneManager.Register("First", 0, _ => Recorder.Make("first", _log));
        SceneManager.Register("Main", 1, _ => Recorder.Make("main", _log));
        SceneManager.Register("Race", 2, _ => Recorder.Make("race", _log));
        SceneManager.SceneLoaded += OnLoaded;
    }

    public void Dispose() => _host.Dispose();

    private void OnLoaded(Scene scene, LoadSceneMode mode) => _loaded.Add(scene.Name + ":" + scene.BuildIndex + ":" + mode);

    [Fact]
    public void A_single_load_replaces_every_scene_but_kept_objects()
    {
        SceneManager.LoadScene(0);
        var kept = new SceneObject("kept");
        SceneObject.KeepAcrossScenes(kept);
        SceneManager.LoadScene("Race", LoadSceneMode.Additive);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("First", SceneManager.ActiveSceneName);

        SceneManager.LoadScene("Main");
        _host.Step();
        Assert.Equal("Main", SceneManager.ActiveSceneName);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Null(SceneObject.Find("first"));
        Assert.Null(SceneObject.Find("race"));
        Assert.NotNull(SceneObject.Find("main"));
        Assert.True(kept.IsAlive);
        Assert.Contains("first:OnDestroy", _log);
        Assert.Equal(["First:0:Single", "Race:2:Additive", "Main:1:Single"], _loaded);
    }

    [Fact]
    public void Asynchronous_loads_finish_in_a_later_frame_and_routines_can_wait_for_them()
    {
        SceneManager.LoadScene("Main");
        var order = new List<string>();
        IEnumerator Loader()
        {
            var op = SceneManager.LoadSceneAsync("Race", LoadSceneMode.Additive);
            order.Add("asked, done=" + op.IsDone);
            yield return op;
            order.Add("loaded " + op.Scene!.Name + " at frame " + Time.FrameCount);
        }

        RoutineRunner.Start(Loader());
        Assert.Null(SceneObject.Find("race"));
        _host.Step(2);
        Assert.Equal(["asked, done=False", "loaded Race at frame 1"], order);
        Assert.NotNull(SceneObject.Find("race"));
        Assert.Equal("Main", SceneManager.ActiveSceneName);

        var unload = SceneManager.UnloadSceneAsync("Race");
        Assert.NotNull(SceneObject.Find("race"));
        _host.Step();
        Assert.True(unload.IsDone);
        Assert.Null(SceneObject.Find("race"));
        Assert.Null(SceneManager.GetSceneByName("Race"));
    }

    [Fact]
    public void Objects_a_builder_makes_wake_after_it_returned_and_Start_waits_for_the_frame()
    {
        string? seen = null;
        SceneManager.Register("Wired", _ =>
        {
            var r = Recorder.Make("wired", _log);
            r.OnUpdate = () => seen = "wired";
            Assert.Empty(_log);
        });
        SceneManager.LoadScene("Wired");
        Assert.Equal(["wired:Awake", "wired:OnEnable"], _log);
        _host.Step();
        Assert.Equal("wired", seen);
    }

    [Fact]
    public void Unknown_scenes_change_nothing()
    {
        SceneManager.LoadScene("Main");
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        Assert.True(SceneManager.LoadSceneAsync(99).IsDone);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Finds_by_type_cover_every_loaded_scene_and_the_kept_objects()
    {
        SceneManager.LoadScene("Main");
        SceneManager.LoadScene("Race", LoadSceneMode.Additive);
        var kept = Recorder.Make("kept", _log);
        SceneObject.KeepAcrossScenes(kept.SceneObject);
        var names = SceneObject.FindObjectsOfType<Recorder>().Select(r => r.Name);
        Assert.Equal(["main", "race", "kept"], names);
        kept.SceneObject.SetActive(false);
        Assert.Equal(2, SceneObject.FindObjectsOfType<Recorder>().Length);
        Assert.Equal(3, SceneObject.FindObjectsOfType<Recorder>(includeInactive: true).Length);
    }
}
