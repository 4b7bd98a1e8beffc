/*
 * Runs sign-in and garage scenes against local servers and checks both ends: the events the client
 * raises and the messages the server receives. A test may register a player first, then loads
 * SCENE_START and pumps the host until a condition holds or the limit runs out. Whether the player
 * existed beforehand decides the outcome: a fresh registration sets userNotFound and raises no
 * FirstLoad, while a returning player gets one. The event recorder sits on an object kept across
 * scenes and must be created before the scene is loaded.
 */
using Engine;
using Game.Tests.Signin;
using Velkor.Quill;
using Velkor.Ravenbolt;

namespace Game.Tests.Reply;

/// <summary>From the first scene to the garage against the local servers: sign-in, catalogue, player, main view.</summary>
public sealed class ReplyEndToEndTests : SigninFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the scenes, the language and the servers
    /// are set up afresh every time.
    /// </summary>
    public ReplyEndToEndTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers();
    }

    [Fact]
    public void A_first_start_that_registers_reaches_the_garage_without_a_first_load()
    {
        // The recorder must survive the scene changes of sign-in; on an ordinary scene object it
        // would be lost along with the scene it was made in.
        var watch = new SceneObject("Watch");
        SceneObject.KeepAcrossScenes(watch);
        var events = watch.AddComponent<DispatcherFixture.EventLog>();

        SceneManager.LoadScene(SigninScenes.SCENE_START);

        // No player was registered here, so the server does not know the device and the client has
        // to register it. That is what leaves userNotFound set and FirstLoad absent below.
        Assert.True(Pump(() => events.Kinds.Contains(ClientEvent.SceneSetted) && ListGUI.curScene == GarageSceneType.CarFront, 60));
        Assert.True(Pump(() => events.Kinds.Contains(ClientEvent.LoaderFadeHide), 20));
        Assert.True(Response.userNotFound);
        Assert.DoesNotContain(ClientEvent.FirstLoad, events.Kinds);
        EngineObject.Destroy(watch);
    }

    /// <summary>A returning player signed in up to the first load, with the game's events recorded.</summary>
    private (SceneObject Watch, DispatcherFixture.EventLog Events) SignInReturningPlayer()
    {
        // The account has to exist on the server before the start scene loads, or sign-in would
        // register a new one and FirstLoad would never come.
        ReturningPlayer(true);
        var watch = new SceneObject("Watch");
        SceneObject.KeepAcrossScenes(watch);
        var events = watch.AddComponent<DispatcherFixture.EventLog>();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => events.Kinds.Contains(ClientEvent.FirstLoad), 60));
        return (watch, events);
    }

    [Fact]
    public void A_dropped_connection_brings_up_the_reconnect_window_and_its_button_logs_in_again()
    {
        var (watch, events) = SignInReturningPlayer();
        // Taken before the drop, so that the later check asks for growth over this number and does
        // not depend on how many logins sign-in needed.
        var logins = Servers.Game.Received.Count(m => m.Type == "user.login" && m.Role == LocalServer.Game.ServerRole.Common);

        Servers.Game.CloseSessions(LocalServer.Game.ServerRole.Common);

        Assert.True(Pump(() => UIConnectWindow.shown, 20), "the reconnect window never showed");
        var window = SceneObject.FindObjectOfType<UIConnectWindow>()!;
        Assert.True(window.buttonReconnect!.ActiveSelf);

        window.Reconnect();

        Assert.True(Pump(() => !UIConnectWindow.shown, 20), "the reconnect never succeeded");
        Assert.True(Pump(() => Servers.Game.Received.Count(m => m.Type == "user.login" && m.Role == LocalServer.Game.ServerRole.Common) > logins, 20));
        Assert.True(Pump(() => Global.Server is { LoggedIn: true }, 20));
        // Logging in again must not replay the first load: the one event from the original sign-in
        // stays the only one.
        Assert.Single(events.Of(ClientEvent.FirstLoad));
        EngineObject.Destroy(watch);
    }

    [Fact]
    public void A_server_that_stalls_mid_frame_brings_up_the_reconnect_window_within_the_time_out()
    {
        var (watch, _) = SignInReturningPlayer();
        var client = Global.Server!.CommunicatorCommon.Client!;
        // Shortened to half a second so that the missing reply is noticed well within the limit of
        // the pump below.
        client.ReplyTimeout = TimeSpan.FromMilliseconds(500);

        // The stall has to be in place before the ping goes out; otherwise the ping could be
        // answered and nothing would time out.
        Servers.Game.Stall(LocalServer.Game.ServerRole.Common);
        Global.Server.CommunicatorCommon.Request(QuillClientClassic.PING_CMD_STR);

        Assert.True(Pump(() => UIConnectWindow.shown, 20), "the reconnect window never showed");
        var window = SceneObject.FindObjectOfType<UIConnectWindow>()!;
        window.Reconnect();
        Assert.True(Pump(() => !UIConnectWindow.shown, 20), "the reconnect never succeeded");
        EngineObject.Destroy(watch);
    }

    [Fact]
    public void A_push_from_the_server_reaches_the_message_window_and_a_purchase_changes_the_money()
    {
        ReturningPlayer(true);
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        // The purchase below needs a loaded balance above zero and the garage on screen, so both
        // are awaited here.
        Assert.True(Pump(() => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront, 60));
        // Pushes are addressed by the server's own player id, which is looked up from the network
        // and device pair.
        var id = Servers.Game.Players.FindByNetwork("AN", "device-1")!.Id;

        Servers.Game.Push(id, LocalServer.Game.Handlers.Pushes.ItemStolen("nos_1"));

        var window = SceneObject.FindObjectOfType<UIMessageWindow>()!;
        Assert.True(Pump(() => window.IsShown, 20), "the stolen-item notice never showed");
        Assert.Contains("nos_1", window.labelMessage!.Text, StringComparison.Ordinal);

        // Read before the request, as the reply changes the balance. The expected drop is the
        // price in the server's catalogue, so the client's own idea of the price plays no part.
        var before = Player.UserInfo!.moneyRU;
        Request.ShopBuy(1, 1);
        var price = LocalServer.Game.Data.Catalogue.GadgetByItem(1)!.PriceRU;
        Assert.True(Pump(() => Player.UserInfo!.moneyRU == before - price, 20), "the bought gadget was not paid for");
    }

    /// <summary>
    /// The group of each catalogue request in order of arrival. A value that is not an int becomes
    /// null, which is how the request without a group shows up in the list.
    /// </summary>
    private List<int?> ShopRequests() =>
        Servers.Game.Received.Where(m => m.Type == "shop.get").Select(m => m.Data["groupID"] as int?).ToList();

    // a returning player: a first start that registers has the server answer "userNotFound", and then the first reveal stays silent
    private void ReturningPlayer(bool ownsCar)
    {
        // Name and password must match what the client derives from its device id: "AN" +
        // "device-1" and GeneratePassword("device-1"). With any other pair the login would not
        // find this account.
        var player = Servers.Game.Players.Register("ANdevice-1", UILogin.GeneratePassword("device-1"), 0, "AN", "device-1")!;
        if (!ownsCar)
        {
            // The items and the current car id are reset together with the cars, so the record
            // does not point at a car that is gone.
            var data = Servers.Game.Data.For(player);
            data.Cars.Clear();
            data.Items.Clear();
            data.CurrentCarId = 0;
        }
    }

    [Theory]
    [InlineData(true, GarageSceneType.CarFront)]
    [InlineData(false, GarageSceneType.CarShop)]
    public void The_device_account_reaches_its_garage_through_the_catalogue_and_the_first_info(bool ownsCar, GarageSceneType screen)
    {
        ReturningPlayer(ownsCar);
        var watch = new SceneObject("Watch");
        SceneObject.KeepAcrossScenes(watch);
        var events = watch.AddComponent<DispatcherFixture.EventLog>();

        SceneManager.LoadScene(SigninScenes.SCENE_START);

        // On a timeout the message lists the events raised and the message types received, which
        // shows how far sign-in got.
        Assert.True(Pump(() => events.Kinds.Contains(ClientEvent.FirstLoad), 60),
            "the garage never showed: " + string.Join(",", events.Kinds) + " | " + string.Join(",", Servers.Game.Received.Select(m => m.Type)));

        // the scene's own info and the one the player's set-up asks for by network id
        Assert.True(Pump(() => events.Of(ClientEvent.ResponseUserInfo).Count() == 2, 20));
        Assert.Contains(Servers.Game.Received, m => m.Type == "user.info" && m.Data["networkid"] is "device-1");

        // one catalogue request without a group, then one per group, each after the previous reply
        Assert.Equal([null, 1, 3, 4, 5, 6, 2], ShopRequests());
        Assert.True(ShopModule.loaded);
        Assert.Equal("device-1", User.playerID);
        Assert.Equal("device-1", Player.instance!.data!.id);

        // a player without a car is shown the car shop again with every change of his record
        var sceneSets = events.Of(ClientEvent.SceneSet).Select(a => (GarageSceneType)a![0]).ToList();
        // Both kinds of player pass Login and Main; the third scene is the one that depends on
        // owning a car.
        Assert.Equal([GarageSceneType.Login, GarageSceneType.Main, screen], sceneSets.Take(3));
        Assert.All(sceneSets.Skip(3), s => Assert.Equal(GarageSceneType.CarShop, s));
        Assert.True(ownsCar ? sceneSets.Count == 3 : sceneSets.Count >= 3, string.Join(",", sceneSets));
        Assert.Equal(screen, ListGUI.curScene);
        // Every scene set after Login and Main is a car shop when there is no car, and each locks
        // the buttons once: 4 scene sets give 4 - 2 = 2 lock events.
        Assert.Equal(ownsCar ? 0 : sceneSets.Count - 2, events.Of(ClientEvent.CarShopLockButtons).Count());
        Assert.NotNull(SceneObject.FindObjectOfType<GarageScene>());

        // later infos change no screen and fire no second first load
        Request.GetUserInfo();
        Assert.True(Pump(() => events.Of(ClientEvent.ResponseUserInfo).Count() == 3, 20));
        // The condition is never true, so this just keeps the host running for a while, giving a
        // wrong late event the chance to appear before the counts are checked.
        Pump(() => false, 0.3);
        Assert.Single(events.Of(ClientEvent.FirstLoad));
        Assert.Single(events.Of(ClientEvent.SceneSet), a => (GarageSceneType)a![0] == GarageSceneType.Main);
        Assert.Contains(Servers.Game.Received, m => m.Type == "competition.rating");
        EngineObject.Destroy(watch);
    }
}
