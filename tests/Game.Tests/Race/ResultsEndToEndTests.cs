using Engine;
using Game.Tests.Net;
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Utils;

namespace Game.Tests.Race;

/// <summary>
/// The road of a race headless against the local server: a distance and a stake chosen in the race
/// panel, a bot raced, the provisional and then the server's result, the money and the rating changed,
/// back to the garage and a second race.
/// </summary>
public sealed class ResultsEndToEndTests : FacadeTestBase
{
    private Response mResponse = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Host.FrameDelta = 1.0 / 60.0;
        LocaleManager.SetLocaleData(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "configs", "locale", "en", "strings.properties")));

        // the race scene, the loader scene, and a stand-in for the main scene the sign-in screens bring
        SceneManager.Register(RaceSceneBuilder.SceneName, _ => RaceSceneBuilder.Build());
        SceneManager.Register(SceneLoader.SCENE_LOADER, _ => new SceneObject("SceneLoader").AddComponent<SceneLoader>());
        SceneManager.Register(SceneLoader.SCENE_MAIN, _ => { });

        var holder = new SceneObject("Response");
        SceneObject.KeepAcrossScenes(holder);
        mResponse = holder.AddComponent<Response>();
        mResponse.Init(Facade);
        Request.Init(Facade);
    }

    /// <summary>The garage's part: the race panel under a screen root, opened by the race button's event.</summary>
    private static UIRaceSelector OpenRacePanel()
    {
        var root = UIRoot.Create("Garage UI");
        var selector = RaceChoiceTemplate.BuildSelector(root.SceneObject);
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        return selector;
    }

    /// <summary>The loader scene brings the race scene in once a panel asked for it.</summary>
    private RaceScript LoadRequestedRace()
    {
        Assert.Equal(SceneLoader.SCENE_RACE, SceneLoader.sceneNameToLoad);
        RaceScript? script = null;
        for (var i = 0; i < 300 && (script = SceneObject.Find("RaceScript")?.GetComponent<RaceScript>()) is null; i++)
        {
            Frame();
        }

        Assert.True(script is not null, "no race scene; active " + SceneManager.ActiveSceneName + ", loaded " + string.Join(",", Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name)) + ", loader " + SceneLoader.loadedSceneName + "/" + SceneLoader.sceneNameToLoad);
        return script!;
    }

    private void Drive(RaceScript script)
    {
        var driver = new HeadlessDriver(Host);
        Until(() => RaceState.mRaceStarted, "the start");
        Wait.Until(() => RaceState.mRaceFinished, () => { driver.Act(script.mCarPlayer); Frame(); }, "the line");
    }

    [Fact]
    public void A_stake_race_against_a_bot_from_the_panel_to_the_result_and_back()
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        Game.Races.Commission.Half = 5;
        ConnectAndLogIn("360");
        var id = Game.Players.FindByNetwork("VK", "360")!.Id;
        var data = Game.Data.For(Game.Players.FindById(id)!);
        var moneyBefore = data.MoneyRU;

        // the panel opens on the free race; the list shows how popular each stake is
        var selector = OpenRacePanel();
        Assert.Equal(LocaleManager.GetString("BET_WIN_BET_FREE"), selector.labelBetName!.Text);
        selector.ClickList();
        var rows = selector.raceBetList!.rootItems!.SceneObject.GetComponentsInChildren<UIRaceBetListItem>();
        Until(() => rows[0].list is not null, "race.getCount");
        var stake = rows.Single(r => r.data!.betCurrency == 0 && r.data.bet == 500);
        stake.Select();
        Assert.Equal("500 RUR", selector.labelBetName.Text);
        selector.Race402();
        Assert.Equal((500, false, false), (Global.race_bet, Global.race_bet_eur, Global.race_distance_long));

        var script = LoadRequestedRace();
        // the scene loads while the request is on its way: the server may not have read it yet
        Until(() => Received(ServerRole.Common, "race.start").Count > 0, "race.start at the server");
        var start = Assert.Single(Received(ServerRole.Common, "race.start")).Data;
        Assert.Equal((0, 500, 0), (start["raceType"], start["bet"], start["betCurrency"]));
        Drive(script);

        // at the line the window shows the player's own figures, the opponent's still unknown
        var window = script.mResultWindow!;
        Assert.True(window.IsShown);
        Assert.NotEqual("---", window.mLeftTimeLabel!.Text);
        Assert.EndsWith(".00", window.mLeftSpeedLabel!.Text, StringComparison.Ordinal);

        Until(() => window.LastResult is not null, "race.finished");
        var won = window.LastResult!["isWinner"] is true;
        Assert.NotEqual("---", window.mRightTimeLabel!.Text);
        Assert.Equal(won ? "+500" : "-500", window.mLeftBetValueLabel!.Text);
        Assert.Equal(won ? "-500" : "+500", window.mRightBetValueLabel!.Text);
        Assert.Equal("-10%", window.mLeftComissionLabel!.Text);
        Assert.Equal(won ? Color.White : Color.Red, window.mLeftBetValueLabel.Color);
        Assert.Equal(won, window.mLeftVictoryFlag!.ActiveSelf);
        var rating = Game.Races.Wallet(id).Rating;
        Assert.Equal(won ? 1012 : 992, rating);
        Assert.Contains(rating.ToString(System.Globalization.CultureInfo.InvariantCulture), window.mLeftRatingLabel!.Text, StringComparison.Ordinal);
        var moneyAfter = moneyBefore + (won ? 450 : -500);
        Assert.Equal(moneyAfter, data.MoneyRU);

        // back in the garage the player's record is asked for again and carries the new money
        window.btnGarage!.OnClick();
        Until(() => SceneLoader.sceneNameToLoad == SceneLoader.SCENE_MAIN, "the way back to the garage");
        Assert.True(GarageScene.raceFinished);
        Request.GetUserInfo();
        Until(() => RecordConvert.ReadInt(Facade.Pers.Info["moneyRU"]) == moneyAfter, "user.info with the new money");

        // and the next race starts from the panel again, this time over 1600 m
        Until(() => SceneLoader.loadedSceneName == SceneLoader.SCENE_MAIN && SceneObject.Find("RaceScript") is null, "the garage loaded");
        selector = OpenRacePanel();
        selector.Race1600();
        script = LoadRequestedRace();
        Until(() => Received(ServerRole.Common, "race.start").Count == 2, "the second race.start");
        Assert.Equal(1, Received(ServerRole.Common, "race.start")[1].Data["raceType"]);
        Until(() => RaceState.mRaceReady, "the second race set up");
        Assert.False(script.mResultWindow!.IsShown);
    }

    [Fact]
    public void A_challenge_chosen_after_a_race_restarts_the_race_scene_as_a_challenge_of_that_player()
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        using var peer = new LivePeer(Game.GameEndPoint, "371");
        ConnectAndLogIn("370");
        var selector = OpenRacePanel();
        selector.Race402();
        var script = LoadRequestedRace();
        Drive(script);
        Until(() => script.mResultWindow!.LastResult is not null, "race.finished");

        var root = UIRoot.Create("Challenge UI");
        var challenge = RaceChoiceTemplate.BuildChallenge(root.SceneObject);
        Frame();
        GameEventDispatcher.GameEvent(ClientEvent.RaceChallenge, [new DC_User("371", "VK")]);
        Assert.True(challenge.show);
        challenge.Race1600();

        // no scene load: the same race scene starts over with the challenge
        Frame();
        Assert.Same(script, SceneObject.Find("RaceScript")?.GetComponent<RaceScript>());
        Until(() => Received(ServerRole.Common, "race.challenge").Count == 1, "race.challenge");
        var sent = Received(ServerRole.Common, "race.challenge")[0].Data;
        Assert.Equal(("371", "VK", 1, 2), (sent["networkid"], sent["networktype"], sent["raceType"], sent["betCurrency"]));
        Wait.Until(() => { peer.Poll(); return peer.Find("race.challenged") is not null; }, Frame, "the challenged player told");
        Assert.Equal(Game.Players.FindByNetwork("VK", "370")!.Id, peer.Find("race.challenged")!["challengerID"]);
    }
}
