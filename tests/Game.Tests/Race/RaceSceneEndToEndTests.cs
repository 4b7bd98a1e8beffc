/*
 * Runs the whole race scene frame by frame against the local server and checks both the scene's
 * state and the messages the server received. Each test sets Game.Races.PoolWait first, then logs
 * in, then calls OpenRace, since the scene asks for its race once loaded. A zero wait gives a bot
 * race, while 60 seconds keeps the request pooled so that it can be broken, given up or paired
 * with a LivePeer. From there the tests wait for one RaceState or script milestone after another,
 * and a HeadlessDriver presses the keys where a race is driven to the line.
 */
using Engine;
using Game.Tests.Net;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Race;

/// <summary>The race scene, headless, against the local server: a bot race driven with keys, and a live race between two clients.</summary>
public sealed class RaceSceneEndToEndTests : FacadeTestBase
{
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // At 60 frames to the second, race time advances by the frame count and not by how fast
        // the test machine runs.
        Host.FrameDelta = 1.0 / 60.0;
        RaceSceneBuilder.Register();
    }

    /// <summary>
    /// Loads the scene and runs one frame before looking for the script; a missing object gives
    /// null, which IsType turns into a failure here and not in a later step.
    /// </summary>
    private RaceScript OpenRace()
    {
        Facade.Race.Active = true;
        SceneManager.LoadScene(RaceSceneBuilder.SceneName);
        Frame();
        return Assert.IsType<RaceScript>(SceneObject.Find("RaceScript")?.GetComponent<RaceScript>());
    }

    [Fact]
    public void A_bot_race_is_set_up_counted_down_driven_with_keys_and_ends_on_the_servers_result()
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        ConnectAndLogIn("330");
        var script = OpenRace();
        var driver = new HeadlessDriver(Host);

        // The waits follow the order of the set-up: cars ready behind the wait screen, slide-in
        // with the screen gone, countdown, start. A step that is skipped or comes too early fails
        // at its own named wait.
        Until(() => RaceState.mRaceReady, "the cars to load and race.ready");
        Assert.True(RaceState.mOpponentIsBot);
        Assert.True(script.mWaitScreen!.ActiveSelf);

        // a nameless bot: its number names it, draws its picture from the assets and goes to the server
        Until(() => Received(LocalServer.Game.ServerRole.Common, "race.setBotID").Count > 0, "race.setBotID at the server");
        // The same number k must appear in three places: the message to the server, the opponent's
        // picture path and the name label. With k = 3 these are botID 3, bot/3.jpg and the text
        // BOT_NAME_3.
        var bot = Assert.Single(Received(LocalServer.Game.ServerRole.Common, "race.setBotID")).Data;
        var k = Convert.ToInt32(bot["botID"], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(k, 0, RaceTexts.GetInt("BOTS_COUNT") - 1);
        Assert.Equal(AppConfig.AssetsPath + "bot/" + k + ".jpg", RaceState.mOpponentNetworkData!.photo_small);
        Assert.Equal(RaceTexts.Get("BOT_NAME_" + k), script.labelWaitRightUserName!.Text);
        Until(() => script.mPrestaring, "race.go and the slide-in");
        Assert.False(script.mWaitScreen.ActiveSelf);
        Until(() => script.mPrestartCountdown, "the countdown");
        Assert.True(script.mCountdownAnimationContainer!.ActiveSelf);
        Until(() => RaceState.mRaceStarted, "the start");
        var player = script.mCarPlayer!;

        // The driver acts before each frame, so its key presses are seen by the frame that
        // follows.
        Wait.Until(() => RaceState.mRaceFinished, () => { driver.Act(player); Frame(); }, "the line");
        Assert.True(driver.Shifts >= 3);
        Assert.True(player.CarParams!.NitroUsed);
        Until(() => script.mResultWindow!.LastResult is not null, "race.finished");

        var result = script.mResultWindow!.LastResult!;
        Assert.IsType<bool>(result["isWinner"]);
        Assert.True(script.mResultWindow.IsShown);
        var finish = Assert.Single(Received(LocalServer.Game.ServerRole.Common, "race.finish")).Data;
        var log = Assert.IsType<List<object?>>(finish["log"]);
        Assert.Contains(log, r => r is ExpandoObject rec && rec["nitro"] is true);
        Assert.InRange(Convert.ToSingle(finish["time"], System.Globalization.CultureInfo.InvariantCulture), 5000f, 60000f);
        // A bot race reports only once nitro has fired, so this single report goes with the
        // NitroUsed check above.
        Assert.Single(Received(LocalServer.Game.ServerRole.Common, "race.report"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shift_lamp_lights_towards_the_shift_point_only_with_the_shift_light_fitted(bool fitted)
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        ConnectAndLogIn(fitted ? "333" : "334");
        var owner = Game.Data.For(Game.Players.FindByNetwork("VK", fitted ? "333" : "334")!);
        if (fitted)
        {
            // The part is added to the server's own data for the player's current car before
            // user.info is requested, so the answer already carries it when the scene is opened.
            var light = LocalServer.Game.Data.Catalogue.PartFor(owner.CurrentCar!.ItemId, LocalServer.Game.Data.PartKinds.ShiftLight)!;
            owner.Items.Add(new LocalServer.Game.Data.InstalledItem { Id = 9001, ItemId = light.Id, CarId = owner.CurrentCarId });
        }

        Facade.Request("user.info");
        Until(() => Facade.Pers.Info["carItems"] is System.Collections.IList, "the player's parts");
        var script = OpenRace();
        Until(() => RaceState.mRaceStarted, "the start");
        var player = script.mCarPlayer!;
        Assert.Equal(fitted, player.mShiftLampInstalled);

        // held in first gear, the engine climbs through the lamp's zones to the shift point
        var lit = new HashSet<int>();
        Host.PressKey(KeyCode.Space);
        // The space key stays down and no gear is changed, so the revs climb until they reach the
        // first entry of ShiftRPMs.
        Wait.Until(() => player.CarParams!.RPM >= player.CarParams.ShiftRPMs[0], () =>
        {
            Frame();
            // Counting starts at 1, so the sprite at index 0 is left out and may be active even
            // without the part fitted.
            lit.UnionWith(Enumerable.Range(1, player.mShiftLampSprites!.Length - 1).Where(k => player.mShiftLampSprites[k]!.ActiveSelf));
        }, "the shift point");
        Host.ReleaseKey(KeyCode.Space);
        if (fitted)
        {
            // Subset takes the larger set first: 1, 2, 3 and 5 must all have been lit, and other
            // sprites, such as 4, may have been lit as well.
            Assert.Subset(lit, new HashSet<int> { 1, 2, 3, 5 });
        }
        else
        {
            Assert.Empty(lit);
        }
    }

    [Fact]
    public void Broken_before_ready_the_scene_is_left_without_a_message()
    {
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        ConnectAndLogIn("331");
        var script = OpenRace();
        Until(() => Facade.Race.Active && Received(LocalServer.Game.ServerRole.Common, "race.start").Count == 1, "the request");
        var broken = 0;
        // The handler is attached before the race is broken, otherwise the event could pass
        // unseen; the count also shows a second one.
        Facade.RaceBroken += _ => broken++;

        // the request is recorded as it is read, a moment before the server pools the race
        var id = Game.Players.FindByNetwork("VK", "331")!.Id;
        // Break is called again on each pass until it returns true, which covers the moment when
        // the race is not yet pooled.
        Until(() => Game.Races.Break(id), "the race pooled on the server");

        Until(() => broken == 1, "race.broken");
        // Five more frames give the scene time to react to the break before its flags are read.
        Wait.Frames(Frame, 5);
        Assert.False(RaceState.mRaceReady);
        Assert.False(script.mInitialized);
    }

    [Fact]
    public void Giving_up_in_the_pool_sends_race_stop_and_leaves()
    {
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        ConnectAndLogIn("332");
        var script = OpenRace();
        Until(() => Received(LocalServer.Game.ServerRole.Common, "race.start").Count == 1, "the request");

        script.OnButtonGiveUp();

        Until(() => Received(LocalServer.Game.ServerRole.Common, "race.stop").Count == 1, "race.stop");
        Assert.False(script.mInitialized);
    }

    [Fact]
    public void Two_clients_who_ask_together_race_live_and_the_reports_move_the_opponent()
    {
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        using var peer = new LivePeer(Game.GameEndPoint, "341");
        ConnectAndLogIn("340");
        peer.AskForRace();
        // The peer has to be in the pool before the scene opens, so that the scene's own request
        // finds it there and is paired. Polling inside the condition reads the peer's messages
        // between frames.
        Wait.Until(() => { peer.Poll(); return peer.Find("race.start")?["errorCode"] is "inPool"; }, Frame, "the peer in the pool");

        var script = OpenRace();
        Wait.Until(() => { peer.Poll(); return peer.Seen.Any(r => r["type"] is "race.start" && r["errorCode"] is "ok"); }, Frame, "the pairing");
        // The peer has had an inPool answer to race.start before, so the answer with ok is the one
        // picked to join with.
        peer.JoinRace(peer.Seen.Last(r => r["type"] is "race.start" && r["errorCode"] is "ok"));
        Until(() => Facade.CommunicatorRace?.LoggedIn == true, "the race connection");
        Until(() => RaceState.mRaceReady, "race.ready");
        Assert.False(RaceState.mOpponentIsBot);
        Until(() => RaceState.mRaceStarted, "the go and the countdown");

        var driver = new HeadlessDriver(Host);
        var sent = 0;
        var sawOpponent = false;
        Wait.Until(() => RaceState.mRaceFinished, () =>
        {
            peer.Poll();
            float t = RaceState.RaceTime;
            // Reports go out every half second of race time: with sent = 0 the first needs t above
            // 0.5, the next t above 1.0.
            if (t > 0.5f + (sent * 0.5f))
            {
                sent++;
                // The figures describe a constant acceleration of 8: at t = 2 they are 2000 ms,
                // distance 16, speed 16.
                peer.Report((int)(t * 1000f), 4f * t * t, 8f * t, 8f);
            }

            driver.Act(script.mCarPlayer);
            Frame();
            // Latches once both distances have passed 1 in the same frame, as only the raw and the
            // drawn value together show that a report moved the opponent.
            sawOpponent |= RaceState.mOpponentDistance > 1f && RaceState.mOpponentVisualDistance > 1f;
        }, "the line");

        Assert.True(sawOpponent);
        Assert.True(float.IsFinite(RaceState.mOpponentVisualDistance));
        // The peer finishes only after the player has crossed the line, and with a time of 60000,
        // so the verdict must be a win for the player.
        peer.Finish(60000);
        Until(() => script.mResultWindow!.LastResult is not null, "race.finished");
        Assert.Equal(true, script.mResultWindow!.LastResult!["isWinner"]);
        Assert.NotEmpty(Received(LocalServer.Game.ServerRole.Race, "race.report"));
        // In a live race the reports travel over the race connection, and none may reach the
        // common one.
        Assert.Empty(Received(LocalServer.Game.ServerRole.Common, "race.report"));
    }
}
