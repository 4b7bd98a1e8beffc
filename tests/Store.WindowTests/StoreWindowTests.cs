using Engine;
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
    private readonly LocalGame _game = new("store-window");
    private OwnWindow? _window;

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        _window?.Host.MakeCurrent();
        return _game.StopAsync(() => _window?.Dispose());
    }

    private void Pump(Func<bool> until, string what, int settle = 20) => _window!.Pump(until, what, settle);

    private void Capture(string name) => _window!.Capture(name, "STORE_SHOTS");

    private void Press(Transform widget, string what) => _window!.Press(widget, what);

    private static Transform Named(string name) =>
        EngineObject.FindObjectsOfType<UIButton>().First(b => b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy).Transform;

    [WindowFact(WindowNeeds.Pointer)]
    public void The_ads_panel_an_ad_the_video_ads_window_and_a_purchase_answer_the_real_pointer()
    {
        _window = new OwnWindow("store window");
        var sdks = new SimulatedSdks(new SimulatedSdkOptions { Interactive = true, DataFolder = _game.Data });
        sdks.Ads.AdSeconds = 1.5;
        _game.Start(() => SdkServices.Current.Sdks = sdks.ToSet());
        Pump(() => ListGUI.curScene == GarageSceneType.CarFront && LocalGame.FadesDone(), "the garage");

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
