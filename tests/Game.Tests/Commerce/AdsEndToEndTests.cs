/*
 * Runs the game against its server to check that a watched ad ends as a nitro on the server and
 * that races send their milestone events. In carries out an action on the game's host, and Until
 * steps the host until a condition holds. The ad comes first, because the first race checks that
 * its nitro is in the car. Race then goes from the garage through one race and back, so each round
 * of the loop starts where the last one began.
 */
using Engine;
using LocalServer.Game.Data;
using ravenbolt.ads;
using ravenbolt.analytics;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Commerce;

/// <summary>An ad watched for nitro is credited by the server through its quest, and races report their milestones.</summary>
public sealed class AdsEndToEndTests : StoreGames
{
    [Fact]
    public void An_ad_for_nitro_brings_a_nitro_to_race_with_and_races_five_ten_and_twenty_send_their_milestones()
    {
        Servers.Game.Races.PoolWait = TimeSpan.Zero;
        var (host, sdks, _) = StartGame(NewFolder(), races: true);
        // The nitro placement depends on a quest, so the quests must be fetched before the ad can
        // be on offer.
        In(host, () => { Request.QuestGet(); return 0; });
        Until(host, () => AdsManager.AdIsReady(AdsManager.PlacementId.nitro) && sdks.Ads.IsRewardedVideoAvailable, "a nitro ad on offer");
        var player = ServerPlayer(host);
        var nitroBefore = GadgetPacks.Held(player, GadgetPacks.Nitro);

        bool? watched = null;
        In(host, () => { AdsManager.ShowAd(AdsManager.PlacementId.nitro, ok => watched = ok); return 0; });
        // The result stays null until the callback comes, which keeps "not finished" apart from
        // "not watched".
        Until(host, () => watched.HasValue, "the ad's end");
        Assert.True(watched);
        // The server's credit does not arrive with the ad's callback, so it needs a wait of its
        // own.
        Net.Wait.Until(() => GadgetPacks.Held(player, GadgetPacks.Nitro) == nitroBefore + 1, () => host.Step(), "the nitro credited");
        Assert.Equal(1, In(host, () => Preferences.GetInt(AdsManager.ADS_VIEWS_COUNT_PLAYER_PREFS)));
        Until(host, () => sdks.Facebook.AppEvents.Any(e => e.Name == AppEventNames.ADS_VIEWS_COUNT_1), "the first-view milestone");

        // Each count is one below its milestone: a race started at 4 is the fifth, and so on.
        foreach (var (count, milestone) in new[] { (4, AppEventNames.RACES_COUNT_5), (9, AppEventNames.RACES_COUNT_10), (19, AppEventNames.RACES_COUNT_20) })
        {
            player.Variables["race.count"] = count;
            // The count is changed on the server only; the client must fetch it and show it before
            // the race, or it would count from the old value.
            In(host, () => { Request.GetUserInfo(); return 0; });
            Until(host, () => AdsManager.UserVariable("race.count") == count, "race.count " + count);
            Race(host, withNitro: count == 4);
            Until(host, () => sdks.Facebook.AppEvents.Any(e => e.Name == milestone), milestone);
            Assert.Single(sdks.Facebook.AppEvents, e => e.Name == milestone);
            Until(host, () => sdks.CloudAnalytics.Events.Any(e => e.Name == milestone), milestone + " in the cloud");
        }

        // Counts over the whole run, so an extra milestone from another round would show here.
        Assert.Equal(3, sdks.Facebook.AppEvents.Count(e => e.Name.StartsWith("custom_races_count_", StringComparison.Ordinal)));
    }

    private static void Race(HeadlessHost host, bool withNitro)
    {
        In(host, () => { EngineObject.FindObjectOfType<UIBottomPanel>()!.Race(); return 0; });
        Until(host, () => EngineObject.FindObjectOfType<UIRaceSelector>()?.panel?.ActiveInHierarchy == true, "the race choice");
        In(host, () => { EngineObject.FindObjectOfType<UIRaceSelector>()!.Race402(); return 0; });
        Until(host, () => SceneObject.Find("RaceScript")?.GetComponent<RaceScript>() is not null && RaceState.mRaceStarted, "the race");
        var script = In(host, () => SceneObject.Find("RaceScript")!.GetComponent<RaceScript>()!);
        if (withNitro)
        {
            Assert.True(In(host, () => script.mCarPlayer!.CarParams!.NitroFull), "no nitro to race with");
        }

        var driver = new Race.HeadlessDriver(host);
        // The condition does work as well: each time it is checked it lets the driver act, until
        // the result window holds a result.
        Until(host, () =>
        {
            driver.Act(script.mCarPlayer);
            return script.mResultWindow!.LastResult is not null;
        }, "the result");
        // The driver may leave keys held down; releasing them keeps them from acting in the garage
        // or the next race.
        host.ReleaseKey(KeyCode.Space);
        host.ReleaseKey(KeyCode.UpArrow);
        In(host, () => { script.mResultWindow!.btnGarage!.OnClick(); return 0; });
        Until(host, () => ListGUI.curScene == GarageSceneType.CarFront && EngineObject.FindObjectOfType<UIBottomPanel>() is not null, "back in the garage");
    }
}
