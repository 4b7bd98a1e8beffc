/*
 * Plays a championship through a client facade against a local server: SignIn switches the player,
 * Win runs one race from start to finish, and OpenMapAt returns a map point to check. The order
 * matters, since 901 must hold the pier and 902 must have raced before 900 signs in, and medals,
 * crown and ratings build up on the one server. Replies take time to arrive, so Until waits for a
 * message or a loaded item before anything is asserted. Map, track and tournament windows are
 * closed between stages to keep later searches by type from finding an old one.
 */
using Engine;
using Game.Tests.Net;
using Game.Tests.Reply;
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;

namespace Game.Tests.Championship;

/// <summary>
/// The championship map, the tournament window and the party boards, headless against the local
/// server with three players: two rivals race first, then the player wins a medal and the crown.
/// </summary>
public sealed class ChampionshipEndToEndTests : FacadeTestBase
{
    /// <summary>
    /// Network id of the player under test; expected names such as Racer 900 end in it.
    /// </summary>
    private const string Me = "900";
    /// <summary>
    /// Id of the track that the map shows at the point map_port_pier.
    /// </summary>
    private const int Pier = 1;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        // Without a wait in the pool, a free race gets its bot at once.
        Game.Races.PoolWait = TimeSpan.Zero;
        UIRoot.Create();
        new SceneObject("Anchor Center");
    }

    private void SignIn(string networkId, int level)
    {
        // Each sign-in makes a new facade and hands it to Request, so the races that follow belong
        // to the player signed in last.
        Facade = MakeFacade(new ServerParameters { Host = "127.0.0.1", Port = Game.GameEndPoint.Port, NetworkType = 1, Locale = "en" });
        Request.Init(Facade);
        ConnectAndLogIn(networkId);
        // The login comes first, because the record is looked up by network id and taken to exist.
        // Changing and committing stay under one lock, as the server may work on the same record
        // meanwhile.
        var data = Game.Data.For(Game.Players.FindByNetwork("VK", networkId)!);
        lock (data.Lock)
        {
            data.Reputation = LocalServer.Game.PlayerLevels.LimitOf(level) + 1;
            data.FirstName = "Racer";
            data.LastName = networkId;
            Game.Data.Commit(data);
        }
    }

    /// <summary>A race the player wins in the given seconds: a track's when one is named, else a pool race against a bot.</summary>
    private void Win(float seconds, int track = 0)
    {
        // The handler counts into a local of this call, so handlers still attached from earlier
        // wins cannot end this wait.
        var finished = 0;
        Facade.RaceFinished += _ => finished++;
        // Earlier races have raised this count already, so the wait below compares it with the
        // value before the start.
        var started = Count(nameof(Server.RaceInitialized));
        if (track > 0)
        {
            Facade.Race.championship_challenge = true;
            Facade.Race.StartTrack(track);
        }
        else
        {
            Facade.Race.championship_challenge = false;
            Facade.Race.StartFreeRace(false);
        }

        Until(() => Count(nameof(Server.RaceInitialized)) > started, "race.start");
        // Ready is sent only once the race exists, and Finish only after the server's race.go.
        Facade.Race.Ready();
        Until(() => Received(ServerRole.Common, "race.ready").Count > 0 && Data.Any(d => d["type"] is "race.go"), "race.go");
        Facade.Race.Finish([], seconds, 50f, 4f);
        Until(() => finished > 0, "race.finished");
        // A race.go left over from this race would end the next race's wait too early.
        Data.Clear();
    }

    private RaceMapItem OpenMapAt(string point)
    {
        RaceMapWindow.Show();
        var map = EngineObject.FindObjectsOfType<RaceMapWindow>().Last();
        // The window is there at once, but a point gets its TrackData only with the track list, so
        // the wait is for the wanted point and not for the window.
        Until(() => map.items.Any(i => i!.TrackName == point && i.TrackData is not null), "the track list on the map");
        return map.items.Single(i => i!.TrackName == point)!;
    }

    private static void CloseAll<T>()
        where T : Component
    {
        foreach (var window in EngineObject.FindObjectsOfType<T>())
        {
            // Destroys the window's whole scene object, not just the component.
            EngineObject.Destroy(window.SceneObject);
        }
    }

    /// <summary>
    /// Null when the track has no king, or when the entry is not an ExpandoObject.
    /// </summary>
    private static string? KingOf(RaceMapItem point) => (point.TrackData!["kingOfTrack"] as ExpandoObject)?.ReadText("networkid");

    [Fact]
    public void A_medal_and_the_crown_show_on_the_map_and_three_players_fill_the_tournament_and_the_party_boards()
    {
        // Three wins bring the rival gold and, with it, the crown. Levels 40, 30 and 20 fix the
        // later order of the reputation board, and a time of 15 s can be beaten by the player's 12
        // s.
        SignIn("901", 40);
        Win(15f, Pier);
        Win(15f, Pier);
        Win(15f, Pier);
        SignIn("902", 30);
        Win(16f);
        SignIn(Me, 20);
        var viewer = new TestSocNetProvider(SocialNetworkType.VKONTAKTE, Me);
        viewer.SetProfileData(new SocialUserProfile(Me, SocialNetworkType.STRING_VKONTAKTE) { first_name = "Racer", last_name = Me });
        SocialNetwork.Provider = viewer;
        new SceneObject("Player").AddComponent<Player>();
        // The client's copy takes its reputation from the server's record. It is given no car, and
        // the refusal near the end depends on that.
        Player.Data = new DC_User(Me, "VK")
        {
            networkInfo = new DC_NetworkInfo { id = Me, networktype = "VK", first_name = "Racer", last_name = Me },
            userInfo = new DC_UserInfo { reputation = Game.Data.For(Game.Players.FindByNetwork("VK", Me)!).Reputation },
        };

        // the rival's gold and better time took the pier from its first holder
        var pier = OpenMapAt("map_port_pier");
        Assert.Equal("901", KingOf(pier));
        Assert.True(pier.KingContainer!.ActiveSelf);
        Assert.False(pier.MedalBronze!.ActiveSelf);
        // In effect this asks for an active quarter-mile icon: if it is inactive the expression
        // yields Limited, whichever other icon is shown.
        Assert.Equal(RaceMapItem.TrackType.QuarterMile, pier.QuarterMileIcon!.ActiveSelf ? RaceMapItem.TrackType.QuarterMile : RaceMapItem.TrackType.Limited);

        // the track window fills the race's hand-over and refuses a player without a car on the client
        RaceMapPointWindow.Show(pier.TrackData!);
        Frame();
        var window = EngineObject.FindObjectOfType<RaceMapPointWindow>()!;
        Assert.Equal("Harbour sprint", window.labelHeader!.Text);
        Assert.Equal(0, Facade.Race.championship_last_count_medal);
        Assert.False(Global.race_distance_long);
        // The time to beat is the rival's 15 s, given in milliseconds.
        Assert.Equal(RaceMapPointWindow.FormatTime(15000), window.labelKingTime!.Text);
        CloseAll<RaceMapPointWindow>();
        CloseAll<RaceMapWindow>();

        // 12 s beats the rival's 15 s, yet one win gives only bronze and leaves the crown with
        // 901. It passes to the player once the third win brings gold.
        Win(12f, Pier);
        Assert.Contains(Game.Received, m => m.Type == "race.finish");
        pier = OpenMapAt("map_port_pier");
        Assert.True(pier.MedalBronze!.ActiveSelf);
        Assert.False(pier.MedalSilver!.ActiveSelf);
        Assert.Equal("901", KingOf(pier));
        CloseAll<RaceMapWindow>();

        Win(12f, Pier);
        Win(12f, Pier);
        pier = OpenMapAt("map_port_pier");
        Assert.True(pier.MedalGold!.ActiveSelf);
        Assert.Equal(Me, KingOf(pier));
        CloseAll<RaceMapWindow>();

        // points: the player's three track wins, the rival's three, the other's one
        TournamentRatingWindow.Show();
        var rating = EngineObject.FindObjectOfType<TournamentRatingWindow>()!;
        Until(() => rating.grid!.SceneObject.GetComponentsInChildren<TournamentRatingWindowItem>().Length >= 3, "the tournament's rows");
        Frame();
        var rows = rating.grid!.SceneObject.GetComponentsInChildren<TournamentRatingWindowItem>().Where(r => r.SceneObject.ActiveSelf).ToList();
        // Names are sorted before comparing, so the order between the player and the rival, with
        // three track wins each, is left open. The places are compared in row order.
        Assert.Equal(["Racer 900", "Racer 901", "Racer 902"], rows.Select(r => r.labelName!.Text).Order());
        Assert.Equal(["1", "2", "3"], rows.Select(r => r.labelPlace!.Text));
        Assert.True(rows.Single(r => r.labelName!.Text == "Racer 900").frame!.ActiveSelf);
        Assert.Single(rows, r => r.frame!.ActiveSelf);
        Assert.All(rows, r => Assert.NotEqual(string.Empty, r.labelWins!.Text));
        Assert.InRange(rating.Timeout, 1, 24 * 3600);
        Assert.NotEqual(string.Empty, rating.labelTimeLeft!.Text);
        CloseAll<TournamentRatingWindow>();

        // the party boards: reputation puts the rival first, the other second, the player third
        Player.UserInfo!.reputation = Game.Data.For(Game.Players.FindByNetwork("VK", Me)!).Reputation;
        UIPartyTemplate.Register();
        var party = Templates.Instantiate(UIPartyTemplate.PATH)!.GetComponent<UIParty>()!;
        Frame();
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.Party]);
        Until(() => Data.Any(d => d["type"] is "user.rating"), "user.rating");
        party.UpdateData(Data.Last(d => d["type"] is "user.rating"));
        // Boards are filled through a queue, so rows are read only when each board is loaded and
        // the queue is empty.
        Until(() => party.groupItems.All(g => g!.loaded) && party.mFillGroupQueue!.Count == 0, "the five boards to fill");
        var reputation = party.groupItems[2]!.partyItems.Select(r => r!.labelName!.Text).ToList();
        // The boards break the line between first and last name, where the tournament uses a
        // space. IndexOf gives -1 for a missing name, and a first position of at least 0 with
        // rising ones after it rules that out for all three.
        var (first, second, own) = (reputation.IndexOf("Racer\n901"), reputation.IndexOf("Racer\n902"), reputation.IndexOf("Racer\n900"));
        Assert.True(first >= 0 && first < second && second < own, string.Join(" | ", reputation));
        Assert.True(party.groupItems[2]!.partyItems[own]!.frame!.ActiveSelf);
        Assert.Single(party.groupItems[2]!.partyItems, r => r!.frame!.ActiveSelf);
        Assert.Equal(reputation[0], party.kingItem!.labelName!.Text);
        Assert.All(party.groupItems, g => Assert.True(g!.playerSetted));

        // the race button: a player without a car is stopped on the client; one with a fitting car goes to the race
        RaceMapPointWindow.Show(pier.TrackData!);
        Frame();
        var track = EngineObject.FindObjectOfType<RaceMapPointWindow>()!;
        var messages = new SceneObject("Messages").AddComponent<DispatcherFixture.EventLog>().Messages;
        // The track wins left this flag true. It is cleared so that the check after the click
        // shows a refused start does not set it.
        Facade.Race.championship_challenge = false;
        track.OnBtnRaceClick();
        Assert.EndsWith("|noCar", Assert.Single(messages), StringComparison.Ordinal);
        Assert.False(Facade.Race.championship_challenge);

        Player.UserInfo!.carID = 1;
        Player.UserInfo.carPower = 90f;
        track.OnBtnRaceClick();
        // Still the one message from before: with a car of power 90 the same click is not refused,
        // and the race is handed the pier and the player's 3 medals.
        Assert.Single(messages);
        Assert.Equal((true, true, Pier, 3), (Facade.Race.Active, Facade.Race.championship_challenge, Facade.Race.championship_trackID, Facade.Race.championship_last_count_medal));
        Assert.Equal(SceneLoader.SCENE_RACE, SceneLoader.sceneNameToLoad);
    }
}
