/*
 * Talks to the game server over a raw client connection and checks the replies to login, shop and
 * user information requests, some as plain members and some after parsing into the game's typed
 * records. Each test gets freshly started servers and most begin with LogIn, which registers a
 * player and logs in. Where a request cannot set up the needed state, a test reaches into
 * Game.Players and Game.Data directly. Network ids differ from test to test, and the password is
 * derived from them.
 */
using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

public sealed class DataHandlerTests : IAsyncLifetime
{
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    public Task InitializeAsync()
    {
        mServers = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { CompressAbove = 512 } });
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await mServers.DisposeAsync();

    /// <summary>
    /// Registers the player, then returns the first message after the login, its reply. The
    /// calendar and daily reward messages that follow stay unread; callers that go straight on to
    /// Request rely on it to pass over them. The login name is the same for each player, so
    /// loginNetworkID tells the server who is meant.
    /// </summary>
    private static ExpandoObject LogIn(RawGameClient client, string networkId)
    {
        var password = ("hash-" + "pw" + networkId);
        client.Request("user.register", ("name", "VK" + networkId), ("password", password), ("gender", 1),
            ("networktype", "VK"), ("networkid", networkId), ("platform", "web"));
        client.Send("user.login", ("name", "$VK$"), ("password", password), ("loginNetworkID", networkId), ("lang", "en"), ("platform", "web"));
        return client.Receive();
    }

    [Fact]
    public void A_login_counts_and_is_followed_by_the_calendar_and_the_days_reward_once_per_run()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        var login = LogIn(client, "11");
        // The order of the two messages is part of the check: calendar first, then the reward.
        var calendar = client.Receive();
        var daily = client.Receive();

        Assert.Equal(("user.login", 1), (login["type"], login["loginCount"]));
        Assert.Equal("calendar.events", calendar["type"]);
        var parsed = new DC_Calendar();
        parsed.SetData(calendar);
        Assert.True(parsed.WalletSale && parsed.PremiumSale && parsed.RPMSale && parsed.CPUSale);
        Assert.Equal(12, parsed.list![0].id);

        // The balance already includes the reward: 25,000 to start with plus 500 for day 1 makes
        // 25,500.
        Assert.Equal(("user.dailyMoney", 1, 500, 25500), (daily["type"], daily["day"], daily["amountRU"], daily["moneyRU"]));
        var again = client.Request("user.dailyMoney");
        // Asking again on the same day credits 0 and leaves both balances as they were.
        Assert.Equal((0, 25500, 30), (again["amountRU"], again["moneyRU"], again["moneyEU"]));

        // a second login the same day is not told of a reward it does not get
        using var second = RawGameClient.Connect(Game.GameEndPoint);
        // The password must equal the one LogIn built for network id 11, since this login does not
        // register again.
        second.Send("user.login", ("name", "$VK$"), ("password", ("hash-" + "pw11")), ("loginNetworkID", "11"));
        Assert.Equal(2, second.Receive()["loginCount"]);
        Assert.Equal("calendar.events", second.Receive()["type"]);
        Assert.Equal("ok", second.Request("user.ping")["errorCode"]);
    }

    [Fact]
    public void The_catalogue_comes_as_groups_then_one_reply_per_group_in_the_kinds_the_game_demands()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        Assert.Equal("notLoggedIn", client.Request("shop.get")["errorCode"]);
        LogIn(client, "12");

        var shop = new DC_ShopData();
        var groups = client.Request("shop.get");
        // The groups reply has to be taken in first, because GetGroupByName below looks up the ids
        // it brought.
        shop.SetData(groups);
        Assert.Equal(["gadgets", "cars", "parts", "disks", "colors", "vinyl"], shop.groups!.Select(g => g.name));
        // The cars are asked for last, unlike in the server's own order, so that the message which
        // follows them is the next one to be read after the loop.
        foreach (var name in new[] { "gadgets", "parts", "disks", "colors", "vinyl", "cars" })
        {
            var reply = client.Request("shop.get", ("offset", 0), ("groupID", shop.GetGroupByName(name)));
            shop.SetData(reply);
        }

        // Each of the 12 cars has one part of each of 14 types, which makes 168 parts.
        Assert.Equal((12, 12 * 14, 7, 8, 12, 34), (shop.cars!.Count, shop.parts!.Count, shop.gadgets!.Count, shop.disks!.Count, shop.colors!.Count, shop.vinyls!.Count));
        Assert.Equal(14, shop.parts.Select(p => p.typeID).Distinct().Count());
        Assert.All(shop.parts, p => Assert.Equal(1, p.attrs!.canUpgrade));
        Assert.Equal(40, shop.cars.Max(c => c.attrs!.minReputationLevel));
        // Folds both prices into one sort key. The factor of a million puts a car priced in EU
        // after those with RU prices below that: 5 EU counts as 5,000,000.
        var keys = shop.cars.Select(c => c.attrs!.priceRU + (c.attrs.priceEU * 1e6)).ToList();
        Assert.Equal(keys.Order(), keys);
        Assert.All(shop.cars, c => Assert.True(c.timeTo100kph > 2f && c.enginePower > 50f && c.maxSpeed > 150 && c.mass > 900));

        // the car group is followed by the connection's first info, and only once
        Assert.Equal("user.info", client.Receive()["type"]);
        client.Request("shop.get", ("offset", 0), ("groupID", ShopGroups.Cars));
        Assert.Equal("unknownCommand", client.Request("marker")["errorCode"]);
    }

    [Fact]
    public void Own_info_describes_the_starting_garage_and_fills_the_games_record()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        var id = (int)LogIn(client, "13")["id"]!;

        var reply = client.Request("user.info");
        var info = DataClass.Parse(reply, new DC_UserInfo());

        Assert.Equal((id, id, "VK13", "13", "VK"), (info.infoUID, info.id, info.name, info.networkid, info.networktype));
        Assert.Equal((30, 100, 3), (info.moneyEU, info.energy, info.carSlots));
        var car = Assert.Single(info.cars!);
        // Two kinds of id meet here: currentCarID is the id of the owned car, while carID is its
        // model.
        Assert.Equal((car.id, car.modelID, car.name), (info.currentCarID, info.carID, info.carName));
        Assert.Equal([0, 1, 2, 3], info.carItems!.Select(i => i.grade));
        // The fitted parts refer to the car by its model, not by the owned car's id.
        Assert.All(info.carItems!, i => Assert.Equal(info.carID, i.attrs!.carID));
        Assert.Equal(3, info.GetCountGadget("gadget_nitro"));
        Assert.Contains(info.variables!, v => v.stringid == "race.count");
        Assert.True(info.carPower > 75f && info.carRating > 0 && info.carTransmissionCoefs!.Count == 5);
    }

    /// <summary>
    /// None of these players is registered by the test, so the server must come with them. The
    /// value is an object because a network id is text and a player id a number.
    /// </summary>
    [Theory]
    [InlineData("networkid", "9001", "VK", "VK9001")]
    [InlineData("networkid", "9003", "OD", "OD9003")]
    [InlineData("id", 502, "", "VK9002")]
    public void Other_players_are_found_by_network_id_or_by_id(string member, object value, string networkType, string name)
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        LogIn(client, "14");

        var reply = client.Request("user.info", (member, value), ("networktype", networkType));

        Assert.Equal(("ok", name), (reply["errorCode"], reply["name"]));
        Assert.NotEmpty(DataClass.Parse(reply, new DC_UserInfo()).cars!);
    }

    /// <summary>
    /// The other player registers but does not log in, so the server has to answer from the
    /// registration alone, whether asked by id or by network id.
    /// </summary>
    [Fact]
    public void A_registered_player_who_never_played_has_the_starting_garage_for_others_to_see()
    {
        using var other = RawGameClient.Connect(Game.GameEndPoint);
        var password = ("hash-" + "x");
        other.Request("user.register", ("name", "VK18"), ("password", password), ("gender", 2), ("networktype", "VK"), ("networkid", "18"));
        var id = Game.Players.FindByNetwork("VK", "18")!.Id;
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        LogIn(client, "17");

        Assert.Equal("VK18", client.Request("user.info", ("id", id))["name"]);
        Assert.Equal(id, client.Request("user.info", ("networkid", "18"), ("networktype", "VK"))["infoUID"]);
    }

    [Fact]
    public void Unknown_users_and_cars_get_their_error_words()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        // Asked before LogIn on purpose: without a login the answer is notLoggedIn, whoever is
        // asked for.
        Assert.Equal("notLoggedIn", client.Request("user.info")["errorCode"]);
        LogIn(client, "15");

        Assert.Equal("noSuchUser", client.Request("user.info", ("networkid", "nobody"), ("networktype", "VK"))["errorCode"]);
        Assert.Equal("noSuchUser", client.Request("user.info", ("id", 99999))["errorCode"]);
        Assert.Equal("noSuchCar", client.Request("user.setCurrentCar", ("id", 12345))["errorCode"]);
    }

    [Fact]
    public void The_current_car_changes_and_stays_changed_for_the_players_run()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        LogIn(client, "16");
        var data = Game.Data.For(Game.Players.FindByNetwork("VK", "16")!);
        var second = new OwnedCar { Id = Game.Data.NextOwnedId(), ItemId = 108, ColorId = 4 };
        // The server's own threads work on the same player data, so the list may only be changed
        // under its lock.
        lock (data.Lock)
        {
            data.Cars.Add(second);
        }

        var reply = client.Request("user.setCurrentCar", ("id", second.Id));

        // The reply names the car in both ways: currentCarID is the new owned id, while shop item
        // 108 appears as model 8.
        Assert.Equal(("ok", second.Id, 8, "Sable Interceptor V8", 4), (reply["errorCode"], reply["currentCarID"], reply["carID"], reply["carName"], reply["carColorID"]));
        // A new connection with its own login shows that the choice is stored with the player, not
        // with the connection that made it.
        using var again = RawGameClient.Connect(Game.GameEndPoint);
        again.Send("user.login", ("name", "$VK$"), ("password", ("hash-" + "pw16")), ("loginNetworkID", "16"));
        Assert.Equal(second.Id, again.Request("user.info")["currentCarID"]);
    }
}
