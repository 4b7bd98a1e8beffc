/*
 * Calls the race module's commands on a connected, logged-in facade and reads back the records
 * that the local server received. Sent is the bridge between the two: it waits for a record of a
 * given type to arrive, since sending and receiving do not happen within the call. The tests then
 * check names, order, units and rounding of the members, and the last one lets the server answer
 * with a whole bot race. The server's PoolWait decides how long a start stays in the pool, so
 * tests set it before starting a race.
 */
using Game.Tests.Net;
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Race;

/// <summary>What the race module's commands put on the wire, read back by the local server.</summary>
public sealed class RaceModuleWireTests : FacadeTestBase
{
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        ConnectAndLogIn("310");
    }

    private ExpandoObject Sent(string type, int index = 0)
    {
        // Waits for more than index records, as index counts from zero: index 1 needs two of them.
        // Records are counted from the start of the test, per message type.
        Until(() => Received(ServerRole.Common, type).Count > index, type);
        return Received(ServerRole.Common, type)[index].Data;
    }

    private static List<string> Keys(ExpandoObject record) =>
        record.GetDynamicMemberNames().Where(k => k is not ("_clientTime" or "messageType")).ToList();

    [Fact]
    public void A_report_rounds_the_time_and_truncates_hundredths_and_sends_nothing_while_inactive()
    {
        Facade.Race.Active = false;
        // Sent before the two valid reports, so it would have arrived first; the final count of 2
        // shows that nothing went out.
        Facade.Race.Report(1f, 1f, 1f, 1f, 1, true);
        Facade.Race.Active = true;
        Facade.Race.Report(12.3456f, 101.239f, 30.5f, -1.005f, 5000, false);
        Facade.Race.Report(0.5f, 0f, 0f, 0f, 800, true);

        var first = Sent("race.report");
        Assert.Equal(["time", "distance", "speed", "accel", "rpm"], Keys(first));
        // Time is rounded to milliseconds, 12345.6 becoming 12346, while the others are cut
        // towards zero: 10123.9 gives 10123 and -100.5 gives -100. The member nitro is left out
        // when false, as the list of names shows.
        Assert.Equal(12346, first["time"]);
        Assert.Equal(10123, first["distance"]);
        Assert.Equal(3050, first["speed"]);
        Assert.Equal(-100, first["accel"]);
        Assert.Equal(5000, first["rpm"]);
        Assert.Equal(true, Sent("race.report", 1)["nitro"]);
        Assert.Equal(2, Received(ServerRole.Common, "race.report").Count);
    }

    [Fact]
    public void Start_commands_send_their_arguments_in_order_and_negative_ids_as_zero()
    {
        // Long enough that no bot race is set up while the commands are being checked, which would
        // stop the check timer.
        Game.Races.PoolWait = TimeSpan.FromSeconds(30);
        Facade.Race.StartRace(true, 100, 1, -3);
        var start = Sent("race.start");
        Assert.Equal(["raceType", "bet", "betCurrency", "id"], Keys(start));
        Assert.Equal(1, start["raceType"]);
        Assert.Equal(100, start["bet"]);
        Assert.Equal(1, start["betCurrency"]);
        Assert.Equal(0, start["id"]);
        Assert.True(Facade.Race.CheckTimerRunning);

        Facade.Race.StartFreeRace(false);
        var free = Sent("race.start", 1);
        Assert.Equal(0, free["raceType"]);
        // A free race is an ordinary start with bet 0 and currency 2; the challenge below uses the
        // same currency.
        Assert.Equal(0, free["bet"]);
        Assert.Equal(2, free["betCurrency"]);

        Facade.Race.StartTrack(-5);
        Assert.Equal(0, Sent("track.start")["trackID"]);

        Facade.Race.ChallengeFreeRace(true, "vk9", "VK");
        var challenge = Sent("race.challenge");
        Assert.Equal(["raceType", "bet", "betCurrency", "networkid", "networktype"], Keys(challenge));
        Assert.Equal("vk9", challenge["networkid"]);
        Assert.Equal(2, challenge["betCurrency"]);

        Facade.Race.Stop();
        // Used only for its wait: it fails the test if no stop record reaches the server.
        Sent("race.stop");
        Assert.False(Facade.Race.CheckTimerRunning);
        Assert.False(Facade.Race.Active);
    }

    [Fact]
    public void The_pool_check_counts_up_from_one_after_each_start()
    {
        Game.Races.PoolWait = TimeSpan.FromSeconds(30);
        Facade.Race.StartFreeRace(false);
        // The timer's handler is called by hand, so the count does not depend on real time
        // passing.
        Facade.Race.OnCheckTimer();
        Facade.Race.OnCheckTimer();
        Facade.Race.StartFreeRace(false);
        Facade.Race.OnCheckTimer();

        Assert.Equal(1, Sent("race.check", 0)["time"]);
        Assert.Equal(2, Sent("race.check", 1)["time"]);
        // The second start set the counter back, so the third check carries 1 and not 3.
        Assert.Equal(1, Sent("race.check", 2)["time"]);
    }

    [Fact]
    public void Finish_sends_the_log_speeds_and_the_time_in_milliseconds_last()
    {
        var log = new List<ExpandoObject> { Records.Make(("time", 0u), ("gear", 1)) };
        Facade.Race.Finish(log, 14.0625f, 41.5f, 5.25f);

        var finish = Sent("race.finish");
        Assert.Equal(["log", "speed", "timeTo100kph", "time"], Keys(finish));
        // Seconds become whole milliseconds: 14.0625 s is 14062.5 ms and goes out as 14062. The
        // speeds stay floats in their own units.
        Assert.Equal(14062, finish["time"]);
        Assert.Equal(41.5f, Assert.IsType<float>(finish["speed"]));
        Assert.Equal(5.25f, finish["timeTo100kph"]);
        Assert.Single(Assert.IsType<List<object?>>(finish["log"]));
    }

    [Fact]
    public void A_bot_race_is_set_up_from_the_pool_after_the_wait_and_the_pool_check_stops()
    {
        // Short, so that the server gives up waiting for a person and supplies a bot within the
        // test.
        Game.Races.PoolWait = TimeSpan.FromMilliseconds(50);
        var inPool = 0;
        Facade.RaceInPool += _ => inPool++;

        Facade.Race.StartFreeRace(false);

        Until(() => Count(nameof(Server.RaceInitialized)) == 1, "the bot race");
        Assert.Equal(1, inPool);
        Assert.True(Facade.Race.OpponentIsBot);
        Assert.NotEmpty(Facade.Race.BotLog!);
        Assert.Equal(402, Facade.Race.Distance);
        Assert.False(Facade.Race.CheckTimerRunning);
        // A bot race needs no connection to a race server, so none is opened.
        Assert.Null(Facade.CommunicatorRace);
    }
}
