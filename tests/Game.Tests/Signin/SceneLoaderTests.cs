/*
 * Exercises scene changes through SceneLoader, the half-pixel shift of Root and the teardown of
 * MainApp on a headless host. The constructor registers three scenes, two of which only create a
 * named marker object, so a test can tell which scene is present by finding its marker. Loads and
 * destructions settle while Host.Step or Pump runs frames; an assertion placed straight after a
 * call, with no step between, demands that the effect is immediate.
 */
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Signin;

public sealed class SceneLoaderTests : SigninFixture
{
    public SceneLoaderTests()
    {
        SceneManager.Register(SceneLoader.SCENE_LOADER, 2, _ => new SceneObject("SceneLoader").AddComponent<SceneLoader>());
        SceneManager.Register(SceneLoader.SCENE_MAIN, 1, _ => new SceneObject("MainMarker"));
        SceneManager.Register(SceneLoader.SCENE_RACE, 3, _ => new SceneObject("RaceMarker"));
    }

    [Fact]
    public void Loading_the_scene_that_is_there_runs_its_callbacks_at_once()
    {
        SceneManager.LoadScene(SceneLoader.SCENE_MAIN);
        Host.Step();
        var ran = new List<int>();
        SceneLoader.AddCallback(SceneLoader.SCENE_MAIN, () => ran.Add(1));
        // No frame is stepped between Load and the assertion, so the callback has to run inside
        // Load when the scene is already active.
        SceneLoader.Load(SceneLoader.SCENE_MAIN);
        Assert.Equal([1], ran);
        Assert.Equal(SceneLoader.SCENE_MAIN, SceneLoader.loadedSceneName);
    }

    [Fact]
    public void Callbacks_wait_for_their_scene_run_once_in_order_and_the_loader_goes_away()
    {
        SceneManager.LoadScene(SceneLoader.SCENE_RACE);
        Host.Step();
        var ran = new List<int>();
        SceneLoader.AddCallback(SceneLoader.SCENE_MAIN, () => ran.Add(1));
        SceneLoader.AddCallback(SceneLoader.SCENE_MAIN, () => ran.Add(2));
        SceneLoader.Load(SceneLoader.SCENE_MAIN);
        // A repeated Load while the first is still pending must not double the callbacks; the
        // expected list stays [1, 2].
        SceneLoader.Load(SceneLoader.SCENE_MAIN);
        Assert.True(Pump(() => SceneLoader.loadedSceneName == SceneLoader.SCENE_MAIN));
        // The extra frames would expose a late second run of a callback, and let the loader object
        // go before it is looked for.
        Host.Step(3);
        Assert.Equal([1, 2], ran);
        Assert.NotNull(SceneObject.Find("MainMarker"));
        Assert.Null(SceneObject.FindObjectOfType<SceneLoader>());
        Assert.Null(SceneObject.Find("RaceMarker"));

        SceneLoader.Load(SceneLoader.SCENE_RACE);
        Assert.True(Pump(() => SceneLoader.loadedSceneName == SceneLoader.SCENE_RACE));
        Assert.Equal([1, 2], ran);
    }

    /// <summary>
    /// Each side is judged on its own: 1080 is even and gives 0.5, while 1081 is odd and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 0.5f)]
    [InlineData(1081, 1920, 0f, 0.5f)]
    [InlineData(1281, 721, 0f, 0f)]
    public void Screen_parts_are_shifted_half_a_pixel_on_even_sides(int width, int height, float x, float y)
    {
        var shift = Root.PixelShift(width, height);
        Assert.Equal((x, y), (shift.X, shift.Y));
    }

    [Fact]
    public void A_second_application_object_destroys_itself_and_teardown_is_safe_twice()
    {
        var first = new SceneObject("App1").AddComponent<MainApp>();
        var second = new SceneObject("App2").AddComponent<MainApp>();
        Host.Step();
        Assert.Same(first, MainApp.Instance);
        Assert.False(second.SceneObject.IsAlive);
        var suffix = Global.AntiCacheURLSuffix;
        Assert.StartsWith("?v=", suffix, StringComparison.Ordinal);

        MainApp.DestroyInstance();
        MainApp.DestroyInstance();
        // A call after teardown must neither throw nor bring an instance back, as the null check
        // below shows.
        MainApp.showLoading(true);
        Host.Step();
        Assert.Null(MainApp.Instance);
        Assert.False(first.SceneObject.IsAlive);
    }

    [Fact]
    public void Teardown_stops_the_request_builders_and_removes_the_reply_dispatcher()
    {
        new SceneObject("App").AddComponent<MainApp>();
        // Request and Response sit on an object apart from the application, so the test can show
        // that teardown removes the Response component but leaves its owner alive.
        var net = new SceneObject("Net");
        net.AddComponent<Request>();
        var response = net.AddComponent<Response>();
        var facade = new Velkor.Ravenbolt.Net.Server(new Velkor.Ravenbolt.Net.ServerParameters());
        Request.Init(facade);
        response.Init(facade);
        Host.Step();

        MainApp.DestroyInstance();
        Host.Step();
        Assert.Null(Request.Facade);
        Assert.False(response.IsAlive);
        Assert.Null(Response.server);
        Assert.True(net.IsAlive);
        Assert.Null(MainApp.Instance);
    }
}
