/*
 * Follows a car part from purchase through its install timer and its grades, and follows tuning
 * from the request to the car used in a race. Time passes only when a test advances the clock, so
 * the seconds left can be compared exactly. Items are read back through user.info, as the client
 * sees them, while the race car is built directly from the player's data. One test stops the
 * server and starts it again on the same folder and clock to show that timers depend on the time
 * that has passed.
 */
using LocalServer.Game.Data;
using LocalServer.Game.Race;
using Velkor;

namespace LocalServer.Tests;

/// <summary>Parts fitted on timers, upgrades to the top grade, the fast install, and the tuning that reaches the race car.</summary>
public sealed class PartTimerTests
{
    /// <summary>
    /// Makes a new request at each call, so timeLeft is the value at the clock's present time. The
    /// item must be in the reply, or the caller fails on null.
    /// </summary>
    private static DC_CarItemData Item(RawGameClient client, int itemId) =>
        DataClass.Parse<DC_UserInfo>(client.Request("user.info")).GetCarItemByID(itemId)!;

    [Fact]
    public async Task A_part_bought_for_rubles_counts_down_then_counts_on_the_car_and_each_grade_fits_anew()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("50");
        server.Change("50", d => d.MoneyRU = 1_000_000);
        var part = Catalogue.PartFor(101, PartKinds.Engine)!;
        var power = DataClass.Parse<DC_UserInfo>(client.Request("user.info")).carPower;

        client.Request("shop.buy", ("itemID", part.Id));
        // A bought part starts at grade 0 with the first install time still to run.
        Assert.Equal((0, PartTimers.InstallSeconds[0]), (Item(client, part.Id).grade, Item(client, part.Id).timeLeft));
        server.Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(PartTimers.InstallSeconds[0] - 100, Item(client, part.Id).timeLeft);
        // While the timer runs the part can't be upgraded and adds nothing to the car's power.
        Assert.Equal("notIdle", client.Request("garage.upgrade", ("stringID", part.StringId))["errorCode"]);
        Assert.Equal(power, DataClass.Parse<DC_UserInfo>(client.Request("user.info")).carPower);

        // Together with the 100 seconds above this makes 120, which must cover the first install
        // time or the zero below fails.
        server.Clock.Advance(TimeSpan.FromSeconds(20));
        Assert.Equal(0, Item(client, part.Id).timeLeft);
        Assert.True(DataClass.Parse<DC_UserInfo>(client.Request("user.info")).carPower > power);

        // Each upgrade starts the timer of its new grade, which has to run out before the next
        // upgrade or the answer would be notIdle. The top grade has no timer, so the install table
        // is not read at that index.
        for (var grade = 1; grade <= Prices.TopGrade; grade++)
        {
            Assert.Equal("ok", client.Request("garage.upgrade", ("stringID", part.StringId))["errorCode"]);
            var item = Item(client, part.Id);
            Assert.Equal((grade, grade < Prices.TopGrade ? PartTimers.InstallSeconds[grade] : 0), (item.grade, item.timeLeft));
            server.Clock.Advance(TimeSpan.FromSeconds(item.timeLeft));
        }

        Assert.Equal("maxAmountReached", client.Request("garage.upgrade", ("stringID", part.StringId))["errorCode"]);
    }

    [Fact]
    public async Task A_fast_install_costs_the_shown_price_or_an_ad_and_a_part_for_euros_is_there_at_once()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("51");
        server.Change("51", d => { d.MoneyRU = 1_000_000; d.MoneyEU = 100; });
        var rubles = Catalogue.PartFor(101, PartKinds.Turbo)!;
        var euros = Catalogue.PartFor(101, PartKinds.Exclusive)!;

        client.Request("shop.buy", ("itemID", rubles.Id));
        // Taken before the install, so it holds both the balance and the price shown for the
        // running timer.
        var info = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));
        Assert.Equal("ok", client.Request("garage.install", ("stringID", rubles.StringId))["errorCode"]);
        Assert.Equal((0, info.moneyEU - info.carItemInstallPrice), (Item(client, rubles.Id).timeLeft, (int)client.Request("user.info")["moneyEU"]!));

        client.Request("shop.buy", ("itemID", euros.Id));
        Assert.Equal(0, Item(client, euros.Id).timeLeft);
        // The first timer was already skipped, so an upgrade is needed to start another one for
        // the ad to skip.
        Assert.Equal("ok", client.Request("garage.upgrade", ("stringID", rubles.StringId))["errorCode"]);
        var money = client.Request("user.info")["moneyEU"];
        Assert.Equal("ok", client.Request("garage.install", ("stringID", rubles.StringId), ("ads", true))["errorCode"]);
        Assert.Equal((0, money), (Item(client, rubles.Id).timeLeft, client.Request("user.info")["moneyEU"]));
    }

    [Fact]
    public async Task A_timer_runs_on_while_the_server_is_down()
    {
        var folder = Directory.CreateTempSubdirectory("srv-timer-").FullName;
        // Both servers share this clock and folder, so the second one picks up the saved player at
        // a later time.
        var clock = new FakeClock();
        var part = Catalogue.PartFor(101, PartKinds.Exhaust)!;
        try
        {
            // The block ends by disposing the server, so the 450 seconds below pass while none is
            // running.
            await using (var server = ClockedServer.Start(clock, folder))
            {
                using var client = server.SignIn("52");
                // Sets the timer by hand to make the sums plain: 600 - 100 = 500 before the stop,
                // then 500 - 450 = 50 after it.
                server.Change("52", d => d.Items.Single(i => i.ItemId == part.Id).TimeLeft = 600);
                clock.Advance(TimeSpan.FromSeconds(100));
                Assert.Equal(500, Item(client, part.Id).timeLeft);
            }

            clock.Advance(TimeSpan.FromSeconds(450));
            await using (var again = ClockedServer.Start(clock, folder))
            {
                using var client = again.SignIn("52");
                Assert.Equal(50, Item(client, part.Id).timeLeft);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Rev_limit_gearing_and_engine_unit_change_the_car_the_race_is_driven_with()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("53");
        var data = server.Change("53", d => d.MoneyEU = 1000);
        var model = Catalogue.CarByItem(101)!;
        // Built before any tuning as the baseline. The tuned car is later built from the same data
        // object, so the requests must have changed that object.
        var stock = RaceCars.ForPlayer(data);

        Assert.Equal("ok", client.Request("customize.buyRPM")["errorCode"]);
        var car = DataClass.Parse<DC_UserInfo>(client.Request("user.info")).cars![0];
        // Buying raises only the ceiling to 7000; the limit in use stays at the model's own until
        // setRPM is sent.
        Assert.Equal((7000, model.RpmMax), (car.rpmMaxMax, car.rpmMax));
        Assert.Equal("ok", client.Request("customize.setRPM", ("rpm", 7000))["errorCode"]);
        Assert.Equal("ok", client.Request("customize.setMaxSpeed", ("speed", model.MaxSpeed - (model.MaxSpeed / 10)))["errorCode"]);
        Assert.Equal("ok", client.Request("customize.buyMomentBonus")["errorCode"]);
        car = DataClass.Parse<DC_UserInfo>(client.Request("user.info")).cars![0];
        var tuned = RaceCars.ForPlayer(data);

        Assert.Equal((7000, 10f), (car.rpmMax, car.momentBonus));
        Assert.Equal(car.momentBase * 1.1f, (float)tuned["engineMoment"]!, 0.01f);
        Assert.Equal(7000, tuned["rpmMax"]);
        // A lower top speed means a shorter gear, in inverse proportion: a model speed of 200 set
        // to 180 gives a ratio of 200 / 180, about 1.11.
        var ratio = (float)((List<object?>)tuned["transmissions"]!)[1]! / (float)((List<object?>)stock["transmissions"]!)[1]!;
        Assert.Equal((float)model.MaxSpeed / (model.MaxSpeed - (model.MaxSpeed / 10)), ratio, 0.001f);
        Assert.True(car.momentMax > car.momentBase * 1.1f && car.momentAbsoluteMax >= car.momentMax);

        // 8000 is over the bought ceiling of 7000. The speed below is one more than a tenth above
        // the model's, so for 200 it would be 221.
        Assert.Equal("badRequest", client.Request("customize.setRPM", ("rpm", 8000))["errorCode"]);
        Assert.Equal("badRequest", client.Request("customize.setMaxSpeed", ("speed", model.MaxSpeed + (model.MaxSpeed / 10) + 1))["errorCode"]);
    }
}
