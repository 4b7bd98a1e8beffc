using Engine;
using LocalServer.Game.Data;
using Velkor;
using Velkor.Ravenbolt.Net;

namespace LocalServer.Tests;

/// <summary>
/// The game's catalogue, player module and player model against the local server: the catalogue
/// replies and the info replies must arrive in the typed records exactly as the server sent them.
/// </summary>
public sealed class DataIntegrationTests : IAsyncLifetime
{
    private const string NetworkId = "777";

    /// <summary>
    /// Cars come last because the server follows that group with the first user.info, which then
    /// meets a complete catalogue.
    /// </summary>
    private static readonly string[] GroupOrder = ["gadgets", "parts", "disks", "colors", "vinyl", "cars"];

    private readonly List<ExpandoObject> mShopReplies = [];
    private readonly List<ExpandoObject> mInfoReplies = [];
    /// <summary>
    /// Group ids still to be asked for; one is taken per shop reply, so only one catalogue request
    /// is under way at a time.
    /// </summary>
    private readonly Queue<int> mGroupsToRequest = new();
    private HeadlessHost mHost = null!;
    private LocalServers mServers = null!;
    private Server mFacade = null!;
    private Player mPlayer = null!;
    private Heard mHeard = null!;

    public Task InitializeAsync()
    {
        mHost = new HeadlessHost();
        mServers = LocalServers.Start();
        mFacade = new Server(new ServerParameters { Host = "127.0.0.1", Port = mServers.Game.GameEndPoint.Port, NetworkType = 1, Locale = "en" });
        new SceneObject("Shop").AddComponent<ShopModule>();
        new SceneObject("Users").AddComponent<User>();
        mPlayer = new SceneObject("Player").AddComponent<Player>();
        mHeard = new SceneObject("Heard").AddComponent<Heard>();
        DataServices.Current.ViewerUser = () => User.GetUser(NetworkId, "VK", false);
        // Carries a car change made in the game to the server; without it the change event in the
        // test would reach no one there.
        DataServices.Current.ChangeCar = id =>
        {
            var args = new ExpandoObject();
            args["id"] = id;
            mFacade.Request("user.setCurrentCar", args);
        };
        // Subscribed before SignIn connects, so the first replies are recorded as well.
        mFacade.DataReceived += e => StandInForTheReplyDispatcher(e.Data!);
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        mFacade.Disconnect();
        mHost.Step();
        mHost.Dispose();
        await mServers.DisposeAsync();
    }

    [Fact]
    public void Catalogue_and_info_replies_fill_the_catalogue_the_player_module_and_the_player_and_follow_a_car_change()
    {
        SignIn();
        Until(() => mInfoReplies.Count == 1 && Player.UserInfo is not null, "the first info");

        var shop = ShopModule.Instance!.data;
        Assert.True(ShopModule.loaded);
        int compared = 0;
        foreach (var reply in mShopReplies)
        {
            // The first shop reply lists only groups and has no shopItems, hence the empty
            // fallback.
            foreach (var item in ((reply["shopItems"] as List<object?>) ?? []).Cast<ExpandoObject>())
            {
                // Picks the typed list by the item's group. Single fails the test if the record is
                // missing or was added twice.
                object typed = (int)item["groupID"]! switch
                {
                    ShopGroups.Cars => shop.cars!.Single(c => c.id == (int)item["id"]!),
                    ShopGroups.Parts => shop.parts!.Single(c => c.id == (int)item["id"]!),
                    ShopGroups.Gadgets => shop.gadgets!.Single(c => c.id == (int)item["id"]!),
                    ShopGroups.Disks => shop.disks!.Single(c => c.id == (int)item["id"]!),
                    ShopGroups.Colors => shop.colors!.Single(c => c.id == (int)item["id"]!),
                    _ => shop.vinyls!.Single(c => c.id == (int)item["id"]!),
                };
                compared += RecordMatch.AssertFilled(item, typed, "shop");
            }
        }

        // Guards against a loop that passes because it compared next to nothing.
        Assert.True(compared > 1000, "only " + compared + " catalogue values compared");
        Assert.Equal(Catalogue.Cars.OrderBy(c => c.PriceRU + (c.PriceEU * 1e6)).Select(c => c.Id), shop.cars!.Select(c => c.id));
        Assert.Equal(Catalogue.Cars.Max(c => c.MaxRating), DC_ShopCar.maxRatingCars);

        var info = mInfoReplies[0];
        AssertPersHolds(info);
        Assert.True(RecordMatch.AssertFilled(info, Player.UserInfo!, "info") > 150);
        Assert.Same(Player.Data, User.GetUser(NetworkId, "VK", false));
        // The starting 25,000 with the first day's reward of 500 already credited.
        Assert.Equal(25500, Player.UserInfo!.moneyRU);
        Assert.Contains(Player.UserInfo.cars!, c => c.id == Player.UserInfo.currentCarID);

        // a car chosen in the garage goes to the server and comes back into both records
        var player = mServers.Game.Players.FindByNetwork("VK", NetworkId)!;
        var data = mServers.Game.Data.For(player);
        var second = new OwnedCar { Id = mServers.Game.Data.NextOwnedId(), ItemId = 110, ColorId = 6, DiskId = 3 };
        // Puts a second car straight into the server's data, bypassing a purchase. The lock is
        // needed because the server's threads use the same list.
        lock (data.Lock)
        {
            data.Cars.Add(second);
        }

        // The client learns of the new car only by asking again, so this request must bring the
        // second info reply.
        mFacade.Pers.Update();
        Until(() => mInfoReplies.Count == 2 && Player.UserInfo!.cars!.Count == 2, "the info with two cars");
        Until(() => mHeard.Events.Contains(ClientEvent.PlayerDataChanged), "the queued player notice");

        Player.ready = true;
        GameEventDispatcher.GameEvent(ClientEvent.UserCarsChangeCar, [Player.GetCarByID(second.Id)!]);
        // Waits for the server's answer before asking for the info again, so that the third reply
        // is sure to describe the changed car.
        Until(() => mFacade.Pers.Info["currentCarID"] is int id && id == second.Id, "the car change");
        mFacade.Pers.Update();
        Until(() => mInfoReplies.Count == 3 && Player.UserInfo!.currentCarID == second.Id, "the info after the change");
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);

        AssertPersHolds(mInfoReplies[2]);
        // Shop item 110 comes back as model 10, with the colour given to the owned car above.
        Assert.Equal((10, "Tempest GTR", 6), (mFacade.Pers.Info["carID"], mFacade.Pers.Info["carName"], mFacade.Pers.Info["boughtCarColorID"]));
        RecordMatch.AssertFilled(mInfoReplies[2], Player.UserInfo!, "info");
        Assert.Equal((second.Id, 10, 3), (mPlayer.currentCar!.id, mPlayer.currentCar.modelID, mPlayer.currentCar.diskID));
    }

    /// <summary>
    /// Goes through the members of the reply and compares each as JSON text, so nested objects
    /// match by content rather than by reference. Members that only the facade holds are not looked
    /// at.
    /// </summary>
    private void AssertPersHolds(ExpandoObject info)
    {
        foreach (var name in info.GetDynamicMemberNames())
        {
            Assert.Equal(ExpandoObject.ConvertToJSONString(info[name]), ExpandoObject.ConvertToJSONString(mFacade.Pers.Info[name]));
        }

        // The facade also offers three values under other names: infoUID as id, moneyRU as
        // moneyRUR and moneyEU as moneyEUR.
        Assert.Equal((info["infoUID"], info["moneyRU"], info["moneyEU"]), (mFacade.Pers.Info["id"], mFacade.Pers.Info["moneyRUR"], mFacade.Pers.Info["moneyEUR"]));
        Assert.True(mFacade.Pers.HasCar);
        Assert.Same(mFacade.Pers.Info, mFacade.Pers.GetUserInfo((int)info["infoUID"]!));
    }

    /// <summary>
    /// Tries to log in first and registers only when the server answers userNotFound, as it does
    /// for a fresh server. The handlers are attached before connecting, and the method returns
    /// before the login is through, so the caller has to wait for its effects.
    /// </summary>
    private void SignIn()
    {
        var password = Server.CalculateMD5Hash("secret");
        mFacade.LoginFailed += e =>
        {
            if (e.Data?["errorCode"] is "userNotFound")
            {
                mFacade.RegisterUser("VK" + NetworkId, password, 1, NetworkId, false);
            }
        };
        mFacade.LoginSucceeded += _ => mFacade.Request("shop.get");
        mFacade.Connect();
        Until(() => mFacade.Connected, "the connection");
        mFacade.LoginMD5("$VK$", password, NetworkId);
    }

    // what the reply dispatcher does with these replies: hand them to the game and load the catalogue group by group
    private void StandInForTheReplyDispatcher(ExpandoObject data)
    {
        switch (data["type"] as string)
        {
            case "shop.get":
                mShopReplies.Add(data);
                // The event must come before the checks below: handling it is what gives
                // ShopModule its group ids and in the end sets loaded. The groups reply queues six
                // ids and sends the first, the next five replies each send another, and the sixth
                // finds the catalogue loaded and sets the player.
                GameEventDispatcher.GameEvent(ClientEvent.ResponseShopGet, [data]);
                if (data.HasMember("itemGroups") && !ShopModule.loaded)
                {
                    foreach (var name in GroupOrder)
                    {
                        mGroupsToRequest.Enqueue(ShopModule.GetGroupID(name));
                    }
                }

                if (ShopModule.loaded)
                {
                    Player.SetPlayer();
                }
                else if (mGroupsToRequest.TryDequeue(out int group))
                {
                    var args = new ExpandoObject();
                    args["offset"] = 0;
                    args["groupID"] = group;
                    mFacade.Request("shop.get", args);
                }

                break;
            case "user.info":
                mInfoReplies.Add(data);
                GameEventDispatcher.GameEvent(ClientEvent.ResponseUserInfo, [data]);
                break;
        }
    }

    /// <summary>
    /// Tests the condition before the first step, so one that already holds returns at once. After
    /// 20 seconds it fails with the reply counts and login state, which show how far the exchange
    /// got.
    /// </summary>
    private void Until(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what + " (shop " + mShopReplies.Count + ", info " + mInfoReplies.Count + ", loaded " + ShopModule.loaded + ", connected " + mFacade.Connected + ", logged in " + mFacade.LoggedIn + ")");
            mHost.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Records each game event it is given, so the test can wait for a notice that arrives only in
    /// a later step.
    /// </summary>
    public sealed class Heard : GameEvent
    {
        public List<ClientEvent> Events { get; } = [];

        public override void OnGameEvent(ClientEvent eName, object[]? args) => Events.Add(eName);
    }
}
