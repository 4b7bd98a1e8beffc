using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Media;
using LocalServer;
using ravenbolt.ads;
using Sdk;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Store.WindowTests;

/// <summary>
/// The ads panel, an ad, the video-ads window and a purchase in the real window, pressed with the
/// real pointer; the screens are captured to look at (also into the folder in STORE_SHOTS). A
/// signed-in game keeps its world, so this one has a process, and a window, of its own.
/// </summary>
public sealed class StoreWindowTests : IAsyncLifetime
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "store-window-" + Guid.NewGuid().ToString("N"));
    private WindowHost? _host;
    private Image? _captured;
    private bool _capture;
    private LocalServers? _servers;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (_host is not null)
        {
            _host.MakeCurrent();
            Global.Server?.Disconnect();
            _host.Dispose();
        }

        if (_servers is not null)
        {
            await _servers.DisposeAsync();
        }

        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, true);
        }
    }

    private WindowHost Host => _host!;

    private Image Frame()
    {
        Host.Step();
        Host.Step();
        _capture = true;
        Host.Step();
        _capture = false;
        return _captured ?? throw new InvalidOperationException("no frame was drawn");
    }

    private void Pump(Func<bool> until, string what, int settle = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!until())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            Host.Step();
        }

        for (var i = 0; i < settle; i++)
        {
            Host.Step();
        }
    }

    private void Capture(string name)
    {
        var png = ImageCodec.EncodeToPng(Frame());
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, name + ".png"), png);
        if (Environment.GetEnvironmentVariable("STORE_SHOTS") is { Length: > 0 } shots)
        {
            Directory.CreateDirectory(shots);
            File.WriteAllBytes(Path.Combine(shots, name + ".png"), png);
        }
    }

    /// <summary>A real press on the widget's centre, with the frames running meanwhile.</summary>
    private void Press(Transform widget, string what)
    {
        var root = UIRoot.Find(widget)!;
        var local = root.Transform.InverseTransformPoint(widget.Position);
        var screen = root.LocalToScreen(new System.Numerics.Vector2(local.X, local.Y));
        var (x, y) = ((int)screen.X, Screen.Height - (int)screen.Y);
        var info = new ProcessStartInfo("sh", ["-c", string.Create(CultureInfo.InvariantCulture,
            $"xdotool mousemove {x} {y} sleep 0.15 mousedown 1 sleep 0.12 mouseup 1")]) { RedirectStandardError = true };
        using var xdo = Process.Start(info)!;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!xdo.HasExited)
        {
            Assert.True(DateTime.UtcNow < deadline, "xdotool did not finish pressing " + what);
            Host.Step();
        }

        Assert.True(xdo.ExitCode == 0, "xdotool failed on " + what + ": " + xdo.StandardError.ReadToEnd());
        for (var i = 0; i < 5; i++)
        {
            Host.Step();
        }
    }

    private static Transform Named(string name) =>
        EngineObject.FindObjectsOfType<UIButton>().First(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy).Transform;

    [WindowFact(WindowNeeds.Pointer)]
    public void The_ads_panel_an_ad_the_video_ads_window_and_a_purchase_answer_the_real_pointer()
    {
        _host = new WindowHost(new WindowOptions { Title = "store window", Sound = false, Resizable = false });
        _host.RaylibRenderer.FrameDrawn += () =>
        {
            if (_capture)
            {
                _captured = Graphics.CaptureScreen();
            }
        };
        Application.DataDirectoryOverride = _data;
        Preferences.Reload();
        _servers = LocalServers.Start();
        SigninSettings.Current.ContentServer = _servers.Content.BaseUrl;
        var sdks = new SimulatedSdks(new SimulatedSdkOptions { Interactive = true, DataFolder = _data });
        sdks.Ads.AdSeconds = 1.5;
        SdkServices.Current.Sdks = sdks.ToSet();
        SigninScenes.Register();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Pump(() => ListGUI.curScene == GarageSceneType.CarFront && EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f }, "the garage");

        // the panel shows its buttons once the quests tagged for ads have come
        var panel = EngineObject.FindObjectOfType<UIAdsPanel>()!;
        Pump(() => panel.nowShow && panel.rurAdsBtn!.ActiveSelf && panel.energyAdsBtn!.ActiveSelf && sdks.Ads.IsRewardedVideoAvailable, "the ads panel", 40);
        Capture("ads-panel");
        var money = Player.UserInfo!.moneyRU;
        Press(panel.rurAdsBtn!.Transform, "the RUR ad button");
        Pump(() => AdsManager.instance!.nowShow && sdks.Ads.Log.Calls.Any(c => c.Method == "ShowRewardedVideo"), "the ad", 30);
        Capture("ad-playing");
        Pump(() => EngineObject.FindObjectOfType<Sdk.Dialogs.AdOverlayPlayer>() is { Finished: true }, "the end of the ad", 5);
        Press(Named("Close"), "the ad's close button");
        Pump(() => !AdsManager.instance!.nowShow && Player.UserInfo!.moneyRU > money, "the reward", 10);

        // the video-ads window, as the low-energy window opens it
        var rewarded = false;
        Pump(() => sdks.Ads.IsRewardedVideoAvailable, "the next video", 5);
        VideoAdsWindow.Show(() => rewarded = true);
        Pump(() => true, "the window", 30);
        Capture("video-ads-window");
        Press(Named(VideoAdsWindow.WATCH_BUTTON), "the watch button");
        Pump(() => EngineObject.FindObjectOfType<Sdk.Dialogs.AdOverlayPlayer>() is { Finished: true }, "the end of the second ad", 5);
        Press(Named("Close"), "the second ad's close button");
        Pump(() => rewarded, "the success action", 20);
        Capture("garage-after-video-ads");

        // a purchase: the store's own confirm dialog, confirmed with the pointer
        Pump(() => Wallet.Initialized, "the store", 0);
        var eur = Player.UserInfo!.moneyEU;
        EngineObject.FindObjectOfType<Wallet>()!.BuyItem("sku_money_103");
        Pump(() => EngineObject.FindObjectsOfType<UIButton>().Any(b => b.SceneObject.Name == "Button Buy" && b.SceneObject.ActiveInHierarchy), "the store's dialog", 20);
        Capture("store-confirm");
        Press(Named("Button Buy"), "the store's buy button");
        Pump(() => Player.UserInfo!.moneyEU > eur, "the credited balance", 40);
        Capture("balance-after-purchase");
        Assert.Empty(Wallet.Pending.Items);
    }
}
