using System.Diagnostics;
using System.Globalization;
using App.Tests.Window;
using Engine;
using Engine.Media;
using LocalServer;
using Velkor.Ravenbolt;
using Velkor.Social;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>The garage in the real window: signed in against the local servers, its views captured to look at.</summary>
[Collection(WindowCollection.Name)]
public sealed class GarageWindowTests : IAsyncLifetime
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "garage-window-" + Guid.NewGuid().ToString("N"));
    private LocalServers? _servers;

    public GarageWindowTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        Global.Server?.Disconnect();
        _window.Clear();
        if (_servers is not null)
        {
            await _servers.DisposeAsync();
        }

        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    private static GarageScene? View(GarageSceneType type) =>
        EngineObject.FindObjectsOfType<GarageScene>().FirstOrDefault(v => v.sceneType == type && v.IsAlive);

    private static bool Shows(GarageSceneType type) =>
        ListGUI.curScene == type && View(type) is { spriteCar: { MainTexture: not null } car } && car.SceneObject.ActiveInHierarchy
        && EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f };

    private void Pump(Func<bool> until, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!until())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            _window.Host.Step();
        }

        // let the fades and the car's fade-in settle
        for (var i = 0; i < 30; i++)
        {
            _window.Host.Step();
        }
    }

    private Image Capture(string name)
    {
        var frame = _window.Frame(3);
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), ImageCodec.EncodeToPng(frame));
        return frame;
    }

    /// <summary>Bright or strongly coloured pixels in a band of the capture: paint, lights and rims, which the dim garage has few of.</summary>
    private static int Painted(Image frame, int y0, int y1)
    {
        var n = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = 300; x < 980; x += 2)
            {
                var c = frame.GetPixel32(x, y);
                var max = Math.Max(c.R, Math.Max(c.G, c.B));
                n += max > 205 || max - Math.Min(c.R, Math.Min(c.G, c.B)) > 60 ? 1 : 0;
            }
        }

        return n;
    }

    [WindowFact]
    public void The_garage_shows_the_car_front_side_and_under_the_hood()
    {
        _ = _window.Host;
        Application.DataDirectoryOverride = _data;
        Preferences.Reload();
        _servers = LocalServers.Start();
        SigninSettings.Current.ContentServer = _servers.Content.BaseUrl;
        SigninScenes.Register();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Pump(() => Shows(GarageSceneType.CarFront), "the garage front");
        var front = Capture("garage-front");
        Assert.True(Painted(front, 180, 420) > 2000, "no coloured car in the front view");

        // the frame rate in the garage, for the record: the host paces itself to 60
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 120; i++)
        {
            _window.Host.Step();
        }

        var fps = 120 / clock.Elapsed.TotalSeconds;
        _output.WriteLine("garage frame rate: " + fps.ToString("F1", CultureInfo.InvariantCulture) + " fps");
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "garage-fps.txt"), fps.ToString("F1", CultureInfo.InvariantCulture));

        EngineObject.FindObjectOfType<GarageViewButton>()!.Next();
        Pump(() => Shows(GarageSceneType.CarAngle), "the three-quarter view");
        Capture("garage-angle");
        EngineObject.FindObjectOfType<GarageViewButton>()!.Next();
        Pump(() => Shows(GarageSceneType.CarSide), "the side view");
        var side = Capture("garage-side");
        Assert.True(Painted(side, 180, 420) > 2000, "no coloured car in the side view");

        EngineObject.FindObjectOfType<GarageViewButton>()!.Next();
        Pump(() => Shows(GarageSceneType.CarFront), "the front again");
        View(GarageSceneType.CarFront)!.SetUnderhood();
        Pump(() => Shows(GarageSceneType.CarUnder), "under the hood");
        var under = Capture("garage-under");
        Assert.True(Painted(under, 150, 500) > 2000, "no engine bay under the hood");
    }
}
