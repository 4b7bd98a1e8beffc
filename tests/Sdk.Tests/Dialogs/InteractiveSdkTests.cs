/*
 * Runs the simulated services in interactive mode, where dialogs and an ad overlay replace the
 * scripted answers, on a host without a window. A test starts an operation, steps the host so that
 * the dialog appears, clicks a widget by name, then steps again so that the answer reaches the
 * recorded events. Time passes only through host steps, so the frame counts stand for delays. The
 * last test needs no host and checks that separate sets share no services.
 */
using Engine;
using Sdk.Ads;
using Sdk.Dialogs;
using Sdk.Store;
using Sdk.Tests.Store;

namespace Sdk.Tests.Dialogs;

public class InteractiveSdkTests
{
    private static SimulatedSdks Interactive() => new(new SimulatedSdkOptions { Interactive = true });

    [Fact]
    public void The_engine_dispatcher_answers_in_a_later_frame_and_counts_real_time_while_the_game_stands_still()
    {
        using var host = new HeadlessHost();
        var dispatcher = new Sdk.Common.EngineDispatcher();
        var seen = new List<string>();
        // Stops game time, so the half-second post can only come due if the dispatcher counts
        // unscaled time.
        Time.TimeScale = 0f;
        dispatcher.Post(() => seen.Add("next frame"));
        dispatcher.Post(() => seen.Add("half a second"), 0.5);
        Assert.Empty(seen);
        host.Step();
        Assert.Equal(["next frame"], seen);
        // 21 frames in all are still short of half a second, while the 41 reached by the next step
        // are past it.
        host.Step(20);
        Assert.Single(seen);
        host.Step(20);
        Assert.Equal(["next frame", "half a second"], seen);
    }

    [Theory]
    [InlineData("Account 1003", "1003")]
    [InlineData("Cancel", null)]
    [InlineData("Close", null)]
    public void The_sign_in_dialog_signs_in_the_account_clicked(string button, string? user)
    {
        using var host = new HeadlessHost();
        var sdks = Interactive();
        var events = new List<string>();
        sdks.Vk.SignedIn += () => events.Add("in");
        sdks.Vk.AccessDenied += () => events.Add("denied");
        sdks.Vk.Authorize();
        host.Step(20);
        var dialog = (SocialSignInDialog)sdks.Picker;
        // Kept in a local because the dialog's own Root becomes null on closing, and the old root
        // must still be checked for destruction.
        var root = dialog.Root!;
        Assert.Contains("Sign in with VK", Screens.Texts(root));
        Assert.Contains("Анна Кузнецова", Screens.Texts(root));

        Screens.Click(host, root, button);
        host.Step(2);
        // Cancel and Close both count as a refusal: one denied event and no token. Picking an
        // account raises only the sign-in event.
        Assert.Equal([user is null ? "denied" : "in"], events);
        Assert.Equal(user, sdks.Vk.AccessToken?.UserId);
        Assert.Null(dialog.Root);
        Assert.False(root.IsAlive);
    }

    [Theory]
    [InlineData("Button Buy", "purchase sku_money_105")]
    [InlineData("Button Cancel", "failed sku_money_105 UserCancelled")]
    public void The_store_confirm_dialog_shows_the_price_and_buys_or_cancels(string button, string heard)
    {
        using var host = new HeadlessHost();
        var sdks = Interactive();
        var listener = new RecordingListener();
        sdks.Store.Initialize(listener, new StoreConfiguration().AddProduct("sku_money_105", StoreProductType.Consumable, new Dictionary<string, string> { [StoreNames.GooglePlay] = "rbmoney_105" }));
        host.Step(2);
        // The session exists only after initialisation has answered, hence the two steps before it
        // is used.
        listener.Session!.Purchase(listener.Session.WithId("sku_money_105")!);
        host.Step(20);
        var root = ((SdkPromptDialog)sdks.Prompt).Root!;
        Assert.Contains("1 490 ₽", Screens.Texts(root));
        Screens.Click(host, root, button);
        host.Step(2);
        // Only the last entry is compared, since the listener has also heard the initialisation by
        // now.
        Assert.Equal(heard, listener.Heard[^1]);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_ad_overlay_counts_down_and_rewards_only_a_video_watched_to_its_end(bool waitForEnd, bool rewarded)
    {
        using var host = new HeadlessHost();
        var sdks = Interactive();
        sdks.Ads.LoadSeconds = 0.1;
        sdks.Ads.AdSeconds = 1;
        var events = new List<string>();
        sdks.Ads.RewardedVideoClosed += () => events.Add("closed");
        sdks.Ads.RewardedVideoRewarded += r => events.Add("rewarded " + r.PlacementName);
        sdks.Ads.Init("1a2b3c4d", AdUnits.RewardedVideo);
        // Twelve frames cover the 0.1 s load set above.
        host.Step(12);
        Assert.True(sdks.Ads.IsRewardedVideoAvailable);

        sdks.Ads.ShowRewardedVideo("energy");
        host.Step(3);
        var overlay = ((AdOverlay)sdks.AdViewer).Current!;
        var root = UIRoot.Find(overlay.Transform)!;
        Assert.Contains("Reward in 1 s", Screens.Texts(root));
        // The ad lasts 1 s: 70 more frames take it past the end, while the other case clicks Close
        // after only a few frames and forfeits the reward.
        if (waitForEnd)
        {
            host.Step(70);
            Assert.Contains("Reward earned", Screens.Texts(root));
        }

        Screens.Click(host, root, "Close");
        // The reward comes after the close, so the host runs on for a few frames; this also gives
        // an unearned reward time to show up.
        host.Step(12);
        Assert.Equal(rewarded ? ["closed", "rewarded energy"] : ["closed"], events);
        Assert.False(root.IsAlive);
    }

    [Fact]
    public void An_interstitial_can_be_skipped_only_after_a_moment_and_a_pause_stops_its_clock()
    {
        using var host = new HeadlessHost();
        var sdks = Interactive();
        sdks.Ads.LoadSeconds = 0.1;
        var closed = 0;
        sdks.Ads.InterstitialClosed += () => closed++;
        sdks.Ads.Init("1a2b3c4d", AdUnits.Interstitial);
        sdks.Ads.LoadInterstitial();
        host.Step(12);
        sdks.Ads.ShowInterstitial("activity");
        host.Step(3);
        var overlay = ((AdOverlay)sdks.AdViewer).Current!;
        var close = Screens.Find(UIRoot.Find(overlay.Transform)!, "Close");
        Assert.False(close.ActiveSelf);

        sdks.Ads.OnApplicationPause(true);
        // 180 frames would be more than enough to reveal the button, since 130 suffice after the
        // resume. It stays hidden, so the overlay's clock stood still during the pause.
        host.Step(180);
        Assert.False(close.ActiveSelf);
        sdks.Ads.OnApplicationPause(false);
        host.Step(130);
        Assert.True(close.ActiveSelf);
        // Calls the handler directly instead of clicking; the count of 1 then shows that the close
        // is reported once.
        overlay.OnCloseClick();
        host.Step(3);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Every_set_of_simulated_services_is_its_own()
    {
        var a = SdkSet.Simulated();
        var b = SdkSet.Simulated();
        Assert.NotSame(a.Vk, b.Vk);
        Assert.NotSame(a.Store, b.Store);
        Assert.NotSame(a.CrashReporter, b.CrashReporter);
        // Without the interactive option the picker is the scripted one, so no dialog is needed to
        // answer a sign-in.
        Assert.IsType<Sdk.Social.ScriptedAccountPicker>(new SimulatedSdks(new SimulatedSdkOptions()).Picker);
    }
}
