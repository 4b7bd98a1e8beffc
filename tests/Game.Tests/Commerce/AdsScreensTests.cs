/*
 * Drives the video-ads window and the garage's ads panel through one AdsFixture per test, which
 * offers quests, plans how the simulated viewer ends an ad and steps frames. The constructor
 * registers the templates before a test builds its window or panel. A test offers a quest, waits
 * for ads, acts, then steps until the interface settles. The results are read from the action's
 * run count, the viewer's list of played ads and the visibility of the quad or buttons.
 */
using Engine;
using ravenbolt.ads;
using Velkor.Ravenbolt;

namespace Game.Tests.Commerce;

/// <summary>The garage's ads panel and the video-ads window: buttons only for what is offered, the action only after a watched ad, the editor's car put back as it was.</summary>
public sealed class AdsScreensTests : IDisposable
{
    private readonly AdsFixture mAds = new();

    public AdsScreensTests() => AdsTemplates.Register();

    public void Dispose() => mAds.Dispose();

    /// <summary>
    /// SetVisible is static, so the component is added first and the outcome is read back through
    /// the returned instance's Visible.
    /// </summary>
    private static RenderedVinylQuad Quad(bool shown)
    {
        var node = new SceneObject("RenderedVinylQuad");
        UIFactory.AddChild(node, "Texture").AddComponent<UITexture>();
        var quad = node.AddComponent<RenderedVinylQuad>();
        RenderedVinylQuad.SetVisible(shown);
        return quad;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_watched_ad_runs_the_action_once_and_the_window_leaves_with_the_editors_car_as_it_was(bool adWatched, bool quadShown)
    {
        var quad = Quad(quadShown);
        mAds.Quests(AdsManager.ADS_QUEST_TAG_ENERGY);
        mAds.WaitForAds();
        // The planned result decides the run count: Watched gives one run, ClosedEarly gives none,
        // though both leave one ad in Played.
        mAds.Viewer.Plan(adWatched ? Sdk.Ads.AdViewResult.Watched : Sdk.Ads.AdViewResult.ClosedEarly);
        var runs = 0;
        var window = VideoAdsWindow.Show(() => runs++)!;
        Assert.False(quad.Visible);

        window.ShowVideoAd();
        // The second request arrives while the first is still in progress; it must neither play
        // another ad nor run the action twice.
        window.ShowVideoAd();
        // The window may be caught while still hiding, so the extra 30 frames let it finish before
        // IsAlive is checked.
        mAds.Until(() => !window.IsAlive || window.GetComponent<Velkor.UIDialogWindow>()!.hiding, "the window's end");
        mAds.Steps(30);

        Assert.Equal(adWatched ? 1 : 0, runs);
        Assert.Single(mAds.Viewer.Played);
        Assert.False(window.IsAlive);
        Assert.Equal(quadShown, quad.Visible);
    }

    [Fact]
    public void The_window_closed_by_its_own_button_runs_no_action()
    {
        var quad = Quad(true);
        var runs = 0;
        var window = VideoAdsWindow.Show(() => runs++)!;
        window.SceneObject.GetComponentsInChildren<UIButton>(true).Single(b => b.SceneObject.Name == VideoAdsWindow.CLOSE_BUTTON).OnClick();
        mAds.Steps(30);
        Assert.Equal(0, runs);
        Assert.False(window.IsAlive);
        Assert.True(quad.Visible);
        Assert.Empty(mAds.Viewer.Played);
    }

    [Fact]
    public void The_panel_shows_a_button_only_for_an_offered_placement_and_brings_it_back_after_an_ad()
    {
        var right = new SceneObject("Right");
        var panel = AdsTemplates.BuildAdsPanel(right.Transform);
        mAds.Quests(AdsManager.ADS_QUEST_TAG_SILVER);
        mAds.WaitForAds();
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        mAds.Steps(10);
        Assert.True(panel.nowShow);
        Assert.False(panel.energyAdsBtn!.ActiveSelf);
        Assert.True(panel.rurAdsBtn!.ActiveSelf);
        Assert.Equal(Velkor.Utils.LocaleManager.GetString("ADS_REWARD_RUR"), panel.labelRURReward!.Text);

        panel.OnSilverAdsClick();
        mAds.Steps(1);
        // Waiting for the button to vanish comes first: it was active before the click, so waiting
        // only for its return could succeed before the ad had played.
        mAds.Until(() => !panel.rurAdsBtn.ActiveSelf, "the buttons hidden after the ad");
        mAds.Until(() => panel.rurAdsBtn.ActiveSelf, "the button back");
        Assert.False(panel.energyAdsBtn.ActiveSelf);
        Assert.Single(mAds.Viewer.Played);

        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarShop]);
        mAds.Steps(1);
        Assert.False(panel.nowShow);
        // No frame passes between these two events, so the panel has to end hidden even though
        // CarFront alone would show it.
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        GameEventDispatcher.GameEvent(ClientEvent.FriendGarageEnter);
        mAds.Steps(1);
        Assert.False(panel.nowShow);
    }
}
