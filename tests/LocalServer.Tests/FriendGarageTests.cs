/*
 * Signs in two raw clients against one in-process game server and checks the replies, the pushed
 * notices and the stored player data after garage actions and steals. xUnit builds a new instance
 * for each test case, so InitializeAsync starts the servers anew on a fake clock before the body
 * runs. A test usually shapes a player through Change, sends a request, then looks the player up
 * again with DataOf. Time moves only when a test advances mClock, and chance is fixed by
 * Game.Script.DrawChances, which has to come before the steal request.
 */
using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The four daily actions in a friend's garage and stealing a part, with two players online.</summary>
public sealed class FriendGarageTests : IAsyncLifetime
{
    /// <summary>
    /// Starts at 10:00 UTC, so the steal rows written 60 and 3600 seconds back below still fall on
    /// the same date.
    /// </summary>
    private readonly FakeClock mClock = new(new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    /// <summary>
    /// xUnit awaits this after the constructor and before the test body, which is why mServers may
    /// be declared null! and used without checks.
    /// </summary>
    public Task InitializeAsync()
    {
        mServers = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { Clock = mClock } });
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await mServers.DisposeAsync();

    /// <summary>
    /// The id comes from the login reply, so the client must have signed in first. The lookup
    /// result is not checked here, so an unknown id shows up as a null reference in the caller.
    /// </summary>
    private PlayerData DataOf(RawGameClient client) => Game.Data.FindById(Game.Players, (int)client.Login!["id"]!)!;

    /// <summary>
    /// The edit and its Commit run under one hold of data.Lock, so no other holder of that lock can
    /// get between them. The callback should only touch the player it is given.
    /// </summary>
    private void Change(RawGameClient client, Action<PlayerData> change)
    {
        var data = DataOf(client);
        lock (data.Lock)
        {
            change(data);
            Game.Data.Commit(data);
        }
    }

    private static int Id(RawGameClient client) => (int)client.Login!["id"]!;

    /// <summary>
    /// Each row gives the command, the number expected in garageDisabled and the type of the push
    /// the friend receives.
    /// </summary>
    [Theory]
    [InlineData("garage.giveBeer", GarageActions.Beer, "garage.beerReceived")]
    [InlineData("garage.giveMoney", GarageActions.Money, "garage.receiveMoney")]
    [InlineData("garage.punctureTire", GarageActions.Tyre, "garage.tirePunctured")]
    [InlineData("garage.callCops", GarageActions.Cops, "garage.copsCalled")]
    public void An_action_pushes_to_the_friend_and_is_disabled_for_the_rest_of_the_day(string command, int action, string push)
    {
        using var me = RawGameClient.SignIn(Game.GameEndPoint, "7001");
        using var friend = RawGameClient.SignIn(Game.GameEndPoint, "7002");
        // Only giving money has this level condition, but reputation is raised for every row so
        // that one body serves them all.
        Change(me, d => d.Reputation = PlayerLevels.LimitOf(GarageActions.MoneyMinLevel) + 1);
        var friendId = Id(friend).ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Read before and after the action with the same request, so the difference in
        // garageDisabled can only come from the command between them.
        var before = me.Request("user.info", ("networkid", "7002"), ("networktype", "VK"));
        var reply = me.Request(command, ("id", friendId));
        var notice = friend.WaitFor(push);
        var after = me.Request("user.info", ("networkid", "7002"), ("networktype", "VK"));
        var again = me.Request(command, ("id", friendId));

        Assert.Equal(new List<object?>(), before["garageDisabled"]);
        // 95 is a full 100 energy less the 5 that one action costs.
        Assert.Equal(("ok", 95), (reply["errorCode"], reply["energy"]));
        // The notice names the giver (7001), not the friend who receives it.
        Assert.Equal(("7001", "VK"), (notice["networkid"], notice["networktype"]));
        Assert.Equal(new List<object?> { action }, after["garageDisabled"]);
        Assert.Equal("tooSoon", again["errorCode"]);

        // One full day lands on the next date, and the mark clears without any further action.
        mClock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(new List<object?>(), me.Request("user.info", ("networkid", "7002"), ("networktype", "VK"))["garageDisabled"]);
    }

    [Fact]
    public void Each_action_does_what_it_says_to_the_friends_game()
    {
        using var me = RawGameClient.SignIn(Game.GameEndPoint, "7011");
        using var friend = RawGameClient.SignIn(Game.GameEndPoint, "7012");
        Change(me, d => d.Reputation = PlayerLevels.LimitOf(GarageActions.MoneyMinLevel) + 1);
        // Known starting values leave room in both directions: 50 energy can take the beer's gift,
        // and 100 reputation can lose what the cops cost. The tyre gets the fixed id 90001 so it
        // can be found again, and its unset Life starts at 100.
        Change(friend, d => { d.Energy = 50; d.Reputation = 100; d.Items.Add(new InstalledItem { Id = 90001, ItemId = Catalogue.PartFor(d.CurrentCar!.ItemId, PartKinds.Tires)!.Id, CarId = d.CurrentCarId }); });
        var id = Id(friend).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Both balances are taken before the loop because the gift must leave one player and reach
        // the other in the same amount.
        var mine = DataOf(me).MoneyRU;
        var theirs = DataOf(friend).MoneyRU;

        // All four go to the same friend on the same day and all succeed, so the daily rule counts
        // per action and not per friend.
        foreach (var command in new[] { "garage.giveBeer", "garage.giveMoney", "garage.punctureTire", "garage.callCops" })
        {
            Assert.Equal("ok", me.Request(command, ("id", id))["errorCode"]);
        }

        var f = DataOf(friend);
        Assert.Equal(50 + GarageActions.BeerEnergy, f.Energy);
        Assert.Equal((mine - GarageActions.GiftMoneyRU, theirs + GarageActions.GiftMoneyRU), (DataOf(me).MoneyRU, f.MoneyRU));
        Assert.Equal(100 - GarageActions.TyreWear, f.Items.Single(i => i.Id == 90001).Life);
        Assert.Equal(100 - GarageActions.CopsReputation, f.Reputation);
        Assert.Equal(100 - (4 * GarageActions.ActionEnergy), DataOf(me).Energy);
    }

    [Fact]
    public void Limits_and_refusals_answer_the_words_the_garage_shows()
    {
        using var me = RawGameClient.SignIn(Game.GameEndPoint, "7021");
        using var friend = RawGameClient.SignIn(Game.GameEndPoint, "7022");
        var id = Id(friend).ToString(System.Globalization.CultureInfo.InvariantCulture);

        // a new player is below the level that may give money, and the top rival's garage is off limits
        Assert.Equal("notEnoughReputation", me.Request("garage.giveMoney", ("id", id))["errorCode"]);
        // 503 is the id of a rival in Game.Data.Rivals, the same one the steal test treats as the
        // king.
        Assert.Equal("userInTop", me.Request("garage.giveBeer", ("id", "503"))["errorCode"]);
        Assert.Equal("noSuchUser", me.Request("garage.giveBeer", ("id", "999999"))["errorCode"]);
        // A player's own id gets the same word as an id that does not exist.
        Assert.Equal("noSuchUser", me.Request("garage.giveBeer", ("id", Id(me).ToString(System.Globalization.CultureInfo.InvariantCulture)))["errorCode"]);

        // Energy of 2 is below the cost of 5, and the emptied inventory makes sure no coffee can
        // make up the difference.
        Change(me, d => { d.Energy = 2; d.Inventory.Clear(); });
        Assert.Equal("notEnoughEnergy", me.Request("garage.callCops", ("id", id))["errorCode"]);

        // a held coffee is drunk when the energy runs short
        Change(me, d => d.Inventory[Catalogue.GadgetByString(GadgetPacks.Coffee)!.Id] = 1);
        // Tuple elements are evaluated left to right, so the request has finished before the
        // energy is read. The result of 95 means the coffee brought 2 up to the full 100 before
        // the 5 was taken.
        Assert.Equal(("ok", 95), (me.Request("garage.callCops", ("id", id))["errorCode"], DataOf(me).Energy));
        Assert.Equal(0, GadgetPacks.Held(DataOf(me), GadgetPacks.Coffee));

        // the friend's garage takes only so many beers a day
        var day = GarageActions.Day(mClock);
        // The beers are recorded under invented givers, 50000 and up, because the limit counts
        // what the friend received from everyone. This player has given the friend no beer today,
        // so the refusal below cannot be the once-a-day one.
        Game.World.Write("test", w =>
        {
            for (var i = 0; i < GarageActions.BeerReceivedMax; i++)
            {
                GarageActions.Record(w, 50000 + i, Id(friend), GarageActions.Beer, day);
            }
        });
        Assert.Equal("beerReceivedMax", me.Request("garage.giveBeer", ("id", id))["errorCode"]);
        // The beer shows as disabled for a player who never gave one, since the friend's own limit
        // is reached.
        Assert.Contains(GarageActions.Beer, (List<object?>)me.Request("user.info", ("id", Id(friend)))["garageDisabled"]!);
    }

    /// <summary>
    /// The first value picks the setup in the switch below and the second is the error word it must
    /// produce. Each setup has to break just one condition, or another refusal could answer first.
    /// </summary>
    [Theory]
    [InlineData("noCrowbar", "noStealItem")]
    [InlineData("noSuchPart", "cannotSteal")]
    [InlineData("alarm", "hasAlarmItem")]
    [InlineData("king", "isKing")]
    [InlineData("tired", "notEnoughEnergy")]
    [InlineData("dailyLimit", "dailyStealLimitReached")]
    [InlineData("sameGarage", "tooSoon")]
    [InlineData("crowbarBreaks", "crowbarBroken")]
    [InlineData("slips", "stealFailed")]
    public void A_steal_that_cannot_happen_answers_its_error_word_and_moves_nothing(string situation, string word)
    {
        // Network ids are built from the lengths of the two words, so "noCrowbar" with
        // "noStealItem" gives 710911 for the thief and 720911 for the friend.
        using var thief = RawGameClient.SignIn(Game.GameEndPoint, "71" + situation.Length.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + word.Length);
        using var friend = RawGameClient.SignIn(Game.GameEndPoint, "72" + situation.Length.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + word.Length);
        var crowbar = Catalogue.GadgetByString(GadgetPacks.Crowbar)!.Id;
        // Two crowbars make a lost one visible as 1, while an untouched stock stays at 2.
        Change(thief, d => d.Inventory[crowbar] = situation == "noCrowbar" ? 0 : 2);
        var victim = DataOf(friend);
        var part = victim.Items.First();
        var stringId = Catalogue.PartByItem(part.ItemId)!.StringId;
        var target = Id(friend);
        var carId = victim.CurrentCarId;
        // "noCrowbar" has no case here because its setup is already done above.
        switch (situation)
        {
            case "noSuchPart": stringId = "no_such_part"; break;
            case "alarm": Change(friend, d => d.Inventory[Catalogue.GadgetByString(GadgetPacks.Alarm)!.Id] = 1); break;
            // The target, car and part are all switched to rival 503 together, so the request is
            // valid apart from whose garage it is.
            case "king": target = 503; carId = Game.Data.Rivals.Single(r => r.UserId == 503).CurrentCarId; stringId = Catalogue.PartByItem(Game.Data.Rivals.Single(r => r.UserId == 503).Items[0].ItemId)!.StringId; break;
            // The coffee is removed because a held one would be drunk to cover the missing energy.
            case "tired": Change(thief, d => { d.Energy = 3; d.Inventory.Remove(Catalogue.GadgetByString(GadgetPacks.Coffee)!.Id); }); break;
            case "dailyLimit":
                // Three successful steals from victim 1 use up the day without touching this
                // friend, which keeps the same-garage rule out of it.
                Game.World.Write("test", w => { for (var i = 0; i < 3; i++) { w.Execute("INSERT INTO steals (thief_id, victim_id, item_id, outcome, money_ru, at) VALUES ($p0, 1, 1, 'ok', 0, $p1)", Id(thief), mClock.GetUtcNow().ToUnixTimeSeconds() - 60); } });
                break;
            case "sameGarage":
                // One steal from this friend an hour ago stays under the daily three, so only the
                // repeat visit can refuse.
                Game.World.Write("test", w => w.Execute("INSERT INTO steals (thief_id, victim_id, item_id, outcome, money_ru, at) VALUES ($p0, $p1, 1, 'ok', 0, $p2)", Id(thief), Id(friend), mClock.GetUtcNow().ToUnixTimeSeconds() - 3600));
                break;
            // The scripted draw decides the outcome: 0.05 breaks the crowbar, 0.2 fails but keeps
            // it, and 0.99 in the next test succeeds.
            case "crowbarBreaks": Game.Script.DrawChances(0.05); break;
            case "slips": Game.Script.DrawChances(0.2); break;
        }

        var itemsBefore = DataOf(friend).Items.Count;
        var reply = thief.Request("garage.steal", ("id", target), ("carID", carId), ("stringID", stringId), ("get", new List<object?> { "energy" }));

        Assert.Equal(word, reply["errorCode"]);
        Assert.Equal(itemsBefore, DataOf(friend).Items.Count);
        // Only the broken crowbar is spent, 2 down to 1; a slip and the other refusals leave the
        // stock alone.
        Assert.Equal(situation is "noCrowbar" ? 0 : situation == "crowbarBreaks" ? 1 : 2, GadgetPacks.Held(DataOf(thief), GadgetPacks.Crowbar));
    }

    /// <summary>
    /// The restart in the name is played by Game.Data.Forget for both players, after which DataOf
    /// has to load them again.
    /// </summary>
    [Fact]
    public void A_steal_moves_the_part_pays_the_thief_and_tells_the_friend_and_both_games_survive_a_restart()
    {
        using var thief = RawGameClient.SignIn(Game.GameEndPoint, "7301");
        using var friend = RawGameClient.SignIn(Game.GameEndPoint, "7302");
        // the thief drives another model: the part becomes that car's part of the kind
        Change(thief, d =>
        {
            d.Inventory[Catalogue.GadgetByString(GadgetPacks.Crowbar)!.Id] = 3;
            d.Cars.Add(new OwnedCar { Id = Game.Data.NextOwnedId(), ItemId = 105 });
            d.CurrentCarId = d.Cars[^1].Id;
        });
        var victim = DataOf(friend);
        var part = victim.Items.First(i => Catalogue.PartByItem(i.ItemId)!.TypeId == 3);
        var model = Catalogue.PartByItem(part.ItemId)!;
        var money = DataOf(thief).MoneyRU;
        Game.Script.DrawChances(0.99);

        var reply = thief.Request("garage.steal", ("id", Id(friend)), ("carID", victim.CurrentCarId), ("stringID", model.StringId), ("get", new List<object?> { "energy" }));
        var notice = friend.WaitFor("garage.itemStolen");

        Assert.Equal(("ok", model.StringId, 100 - LocalServer.Game.Handlers.PartTheft.StealEnergy), (reply["errorCode"], reply["stringID"], reply["energy"]));
        // The thief is paid a quarter of the price in whole numbers, but at least 50: a price of
        // 100 pays 50 and a price of 1000 pays 250.
        Assert.Equal(Math.Max(50, model.PriceRU / 4), reply["moneyStolen"]);
        Assert.Equal(model.Name, notice["item"]);
        Assert.DoesNotContain(DataOf(friend).Items, i => i.ItemId == part.ItemId);
        // The stolen item id is not carried over. The thief gets the part of the same type made
        // for model 105, fitted to the current car, with the grade kept.
        var fitted = Catalogue.PartFor(105, model.TypeId)!.Id;
        Assert.Contains(DataOf(thief).Items, i => i.ItemId == fitted && i.CarId == DataOf(thief).CurrentCarId && i.Grade == part.Grade);
        Assert.Equal(money + (int)reply["moneyStolen"]!, DataOf(thief).MoneyRU);

        // the world read afresh holds the same
        Game.Data.Forget(Id(thief));
        Game.Data.Forget(Id(friend));
        Assert.DoesNotContain(DataOf(friend).Items, i => i.ItemId == part.ItemId);
        // Three crowbars were held and a successful steal uses one.
        Assert.Equal(2, GadgetPacks.Held(DataOf(thief), GadgetPacks.Crowbar));
    }
}
