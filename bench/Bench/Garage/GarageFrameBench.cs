using BenchmarkDotNet.Attributes;
using Engine;
using LocalServer.Content;
using Velkor.Ravenbolt;

namespace Bench.Garage;

/// <summary>
/// One headless frame of the garage's side view with its car layers loaded and the top and
/// bottom bars over it, the draw list recorded as the real renderer would get it.
/// </summary>
[MemoryDiagnoser]
public class GarageFrameBench
{
    private HeadlessHost _host = null!;
    private RecordingRenderer _renderer = null!;
    private ContentServer _content = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _renderer = new RecordingRenderer();
        _host.Renderer = _renderer;
        _content = ContentServer.Start();
        AppConfig.ResourceServerAddress = _content.BaseUrl + "/rb2/";
        AppConfig.ClientServerAddress = _content.BaseUrl + "/rb2/en/client/";
        GarageScreens.Register();
        new SceneObject("CarSpritesManager").AddComponent<CarSpritesManager>();
        new SceneObject("Player").AddComponent<Player>();
        var user = User.GetUser("1001", "AN", false);
        user.userInfo = new DC_UserInfo { networkid = "1001", networktype = "AN", moneyRU = 25500, moneyEU = 30, energy = 80, reputation = 12345, carName = "car_marlin" };
        Player.Data = user;
        var ui = UIRoot.Create("UI Root (Garage)");
        ui.SceneObject.AddComponent<UIPanel>();
        ListGUI.curScene = GarageSceneType.CarSide;
        var view = Templates.Instantiate(GarageBacks.PATH + "GarageSide", ui.Transform)!.GetComponent<GarageScene>()!;
        foreach (var bar in new[] { GarageBars.TOP_LEFT, GarageBars.TOP_RIGHT, GarageBars.BOTTOM, GarageBars.BUBBLES })
        {
            Templates.Instantiate(bar, ui.Transform);
        }

        _host.Step();
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [new DC_CarData { id = 1, modelID = 3, colorID = 3, diskID = 2 }]);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (view.spriteCar?.MainTexture is null || !view.spriteCar.SceneObject.ActiveSelf)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException("the garage car never loaded");
            }

            _host.Step();
            Thread.Sleep(1);
        }

        // past the fades and the first layout into the steady state
        _host.Step(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _content.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _renderer.LastFrame.Count;
    }
}
