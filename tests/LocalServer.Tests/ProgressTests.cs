/*
 * Covers badges and quests by planting race history and reading back what the client is told.
 * Races writes finished races straight into the world, which saves playing them, and the tests
 * then compare "badge.get", "quest.get" and the pushes with BadgeTable and QuestBook. DataOf gives
 * the server's live record for checking balances. One test plays a real race on a ClockedServer
 * instead, because it depends on the server's clock. Player numbers differ from test to test.
 */
using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

/// <summary>"badge.get" and the quests: the figures worked out from the race history, and quests paid once with a push.</summary>
public sealed class ProgressTests : IAsyncLifetime
{
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    public Task InitializeAsync()
    {
        mServers = LocalServers.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await mServers.DisposeAsync();

    /// <summary>
    /// Goes from the id in the login reply to the server's live record, so a balance read through
    /// it is current at that moment.
    /// </summary>
    private PlayerData DataOf(RawGameClient client) => Game.Data.FindById(Game.Players, (int)client.Login!["id"]!)!;

    /// <summary>
    /// Raises the totals on the record and inserts the matching history rows in the same commit,
    /// under the player's lock, so the two sources agree on how many races were run and won.
    /// </summary>
    private void Races(RawGameClient client, params (bool Long, bool Won, double Ms)[] races)
    {
        var id = (int)client.Login!["id"]!;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var data = DataOf(client);
        lock (data.Lock)
        {
            data.Races += races.Length;
            data.Wins += races.Count(r => r.Won);
            Game.Data.Commit(data, "test", w =>
            {
                foreach (var (isLong, won, ms) in races)
                {
                    // Rows are dated three days back (3 * 86400 seconds), which is where the "age"
                    // of 3 in the badge test comes from.
                    w.Execute("""
                        INSERT INTO race_history (user_id, race_id, at, long_distance, opponent_id, won, time_ms, bet, currency, money_ru, money_eu, reputation, rating_before, rating_after)
                        VALUES ($p0, 1, $p1, $p2, 501, $p3, $p4, 0, 0, 0, 0, 0, 1000, 1000)
                        """, id, now - (3 * 86400), isLong, won, ms);
                }
            });
        }
    }

    [Fact]
    public void Badge_figures_come_from_the_race_history_in_the_shape_the_info_window_reads()
    {
        using var me = RawGameClient.SignIn(Game.GameEndPoint, "8101");
        using var friend = RawGameClient.SignIn(Game.GameEndPoint, "8102");
        // Two short and two long races with one win each give 4 races and 50 percent. The best
        // short time is 12345, and the best long time is 21000 because a time of 0 does not count
        // as a result.
        Races(me, (false, true, 12345), (false, false, 13000.4), (true, true, 21000), (true, false, 0));

        var mine = me.Request("badge.get", ("id", (int)me.Login!["id"]!));
        var theirs = me.Request("badge.get", ("id", (int)friend.Login!["id"]!));

        Assert.Equal((4, 50, 3), (mine["raceCount"], mine["raceWinPercentage"], mine["age"]));
        Assert.Equal((12345, 21000, 0), (mine["bestRaceResult0"], mine["bestRaceResult1"], mine["raceReactionTime"]));
        // The sum is cut to a whole number after adding, not per race, which matters if the
        // distances have fractions.
        Assert.Equal((int)((2 * BadgeTable.ShortKm) + (2 * BadgeTable.LongKm)), mine["raceMileage"]);
        var badges = Assert.IsType<List<object?>>(mine["badges"]).Cast<ExpandoObject>().ToList();
        Assert.Equal(BadgeTable.Badges.Select(b => b.StringId), badges.Select(b => b["stringID"]));
        var races = badges.Single(b => (string)b["stringID"]! == "badge_races");
        // Four races are below the first mark of 10, so the level is 0 and countMax names that
        // mark.
        Assert.Equal((0, 4, 10), (races["level"], races["count"], races["countMax"]));
        Assert.All(badges, b => Assert.IsType<string>(b["name"]));
        // A player without races gets 0 percent, so the division by the race count must be
        // avoided.
        Assert.Equal((0, 0), (theirs["raceCount"], theirs["raceWinPercentage"]));
        Assert.Equal("noSuchUser", me.Request("badge.get", ("id", 424242))["errorCode"]);
    }

    /// <summary>
    /// The marks are 10, 50 and 250. A count of 60 has passed two of them, so it is level 2 with
    /// 250 next. Past the last mark the level stays 3 and countMax stays 250.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(9, 0, 10)]
    [InlineData(10, 1, 50)]
    [InlineData(60, 2, 250)]
    [InlineData(250, 3, 250)]
    [InlineData(999, 3, 250)]
    public void A_badge_climbs_a_tier_at_each_mark_and_names_the_next_one(int count, int level, int countMax)
    {
        var record = BadgeTable.Badges.Single(b => b.StringId == "badge_races").Record(count);
        Assert.Equal((level, countMax), (record["level"], record["countMax"]));
    }

    [Fact]
    public void Badges_reached_are_pushed_from_the_same_table_the_info_window_reads_mileage_included()
    {
        using var me = RawGameClient.SignIn(Game.GameEndPoint, "8151");
        // Thirteen long races pass the 10-race mark and also cover enough distance for the first
        // mileage tier. All are lost, so no badge for wins joins the two expected pushes.
        Races(me, [.. Enumerable.Repeat((true, false, 20000d), 13)]);

        var pushed = new[] { me.WaitFor("badge.received"), me.WaitFor("badge.received") };
        // Sorted by id, since the order in which the two pushes arrive is not part of the check.
        Assert.Equal([(1, "badge_races", 1), (5, "badge_mileage", 1)], pushed.Select(p => ((int)p["id"]!, (string)p["stringID"]!, (int)p["level"]!)).Order());
        var shown = ((List<object?>)me.Request("badge.get")["badges"]!).Cast<ExpandoObject>().ToDictionary(b => (string)b["stringID"]!, b => b["level"]);
        Assert.Equal((1, 1), (shown["badge_races"], shown["badge_mileage"]));
    }

    [Fact]
    public async Task A_race_counts_for_the_daily_quest_of_the_day_on_the_servers_clock()
    {
        await using var server = ClockedServer.Start();
        server.Game.Races.PoolWait = TimeSpan.Zero;
        using var me = server.SignIn("8161");
        // Moves the server's clock 4000 days from the system's, so a race dated by one and counted
        // by the other would miss the daily quest.
        server.Clock.Advance(TimeSpan.FromDays(4000));

        Assert.Equal("ok", me.Request("race.start", ("raceType", 0), ("bet", 0), ("betCurrency", 0))["errorCode"]);
        Assert.Equal("ok", me.Request("race.ready")["errorCode"]);
        // The finish is sent after "race.go" has arrived, and the quest is read after
        // "race.finished", when the result has been recorded.
        me.WaitFor("race.go");
        me.Send("race.finish", ("time", 9000f), ("speed", 180f), ("timeTo100kph", 5f));
        me.WaitFor("race.finished");

        var daily = DataClass.Parse<DC_Quests>(me.Request("quest.get")).userQuests!.Single(q => q.isDaily);
        Assert.Equal(1, Convert.ToInt32(daily.vars!.Single(v => v.stringID == "race.today").value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Quests_show_the_chain_and_the_daily_quest_and_pay_each_finished_one_once_with_a_push()
    {
        using var me = RawGameClient.SignIn(Game.GameEndPoint, "8201");
        var first = me.Request("quest.get");
        var all = Assert.IsType<List<object?>>(first["userQuests"]).Cast<ExpandoObject>().ToList();
        Assert.Equal(all.Count, first["questAmount"]);
        Assert.True((float)first["timeLeft"]! is > 0 and <= 86400);

        // the chain's and the daily quest shown, then the offers the game keeps out of its quest list
        Assert.Equal(["warmup", "daily_run", "ads_energy", "ads_silver", "ads_nitro", "ads_fuel", "starter_pack"], all.Select(q => q["name"]));
        // The offers are sent with isVisible false, so the filter leaves the chain's quest first
        // and the daily one second.
        var quests = all.Where(q => (bool)q["isVisible"]!).ToList();
        Assert.Equal(2, quests.Count);
        Assert.Equal((false, true), ((bool)quests[0]["isDaily"]!, (bool)quests[1]["isDaily"]!));
        var task = ((List<object?>)quests[0]["vars"]!).Cast<ExpandoObject>().Single();
        Assert.Equal(("race.count", 0, 3), (task["stringID"], task["value"], task["maxValue"]));
        var prize = ((List<object?>)quests[0]["results"]!).Cast<ExpandoObject>().Single();
        Assert.Equal(("moneyRU", 1000, "attr"), (prize["name"], prize["value"], prize["type"]));
        Assert.IsType<List<object?>>(quests[0]["tags"]);

        // as the phone reads it
        var parsed = DataClass.Parse<DC_Quests>(first)!;
        Assert.Equal(parsed.questAmount, parsed.userQuests!.Count);
        Assert.Equal((QuestBook.Daily.Id, 2, "race.todayWins"), (parsed.userQuests[1].id, parsed.userQuests[1].vars!.Count, parsed.userQuests[1].vars![1].stringID));
        Assert.Equal(["race"], parsed.userQuests[0].tags!);
        Assert.Equal(("attr", 1000), (parsed.userQuests[0].results![0].type, parsed.userQuests[0].results![0].value));

        // Taken before the races are planted, so the difference below is the quest's prize alone.
        var money = DataOf(me).MoneyRU;
        // Three races meet the "race.count" target of 3, and losing them all shows that the quest
        // counts races and not wins.
        Races(me, (false, false, 14000), (false, false, 14000), (false, false, 14000));
        var next = me.Request("quest.get");
        var done = me.WaitFor("quest.completed");
        Assert.Equal(("warmup", false), (done["name"], done["clientCompletionHidden"]));
        var paid = Assert.Single(((List<object?>)done["results"]!).Cast<ExpandoObject>());
        Assert.Equal(("moneyRU", 1000), (paid["name"], paid["value"]));
        Assert.Equal(money + 1000, DataOf(me).MoneyRU);
        // The chain has moved on: with "warmup" finished, its next quest takes the first place in
        // the same reply.
        var shown = ((List<object?>)next["userQuests"]!).Cast<ExpandoObject>().First();
        Assert.Equal("trophies", shown["name"]);

        // Asking again must not pay a second time, so the balance still shows one prize of 1000.
        me.Request("quest.get");
        Assert.Equal(money + 1000, DataOf(me).MoneyRU);
    }

    [Fact]
    public void The_group_check_knows_the_quests_group_and_finishes_its_quest()
    {
        using var me = RawGameClient.SignIn(Game.GameEndPoint, "8301");
        var data = DataOf(me);
        lock (data.Lock)
        {
            // Marks quests 101 and 102 as done, which brings the chain to the group quest without
            // playing through the earlier ones.
            data.Variables["quest.done.101"] = 1;
            data.Variables["quest.done.102"] = 1;
        }

        var task = ((List<object?>)((List<object?>)me.Request("quest.get")["userQuests"]!).Cast<ExpandoObject>().First()["vars"]!).Cast<ExpandoObject>().Single();
        Assert.Equal(("snsGroup", QuestBook.GroupName), (task["type"], task["value"]));

        Assert.Equal("notInGroup", me.Request("quest.snsGroupJoined", ("name", "some_other_group"))["errorCode"]);
        // Read after the refused group name and before the right one, so the 2 EUR gained can come
        // from the accepted check alone.
        var eu = DataOf(me).MoneyEU;
        Assert.Equal("ok", me.Request("quest.snsGroupJoined", ("name", QuestBook.GroupName))["errorCode"]);
        Assert.Equal("club", me.WaitFor("quest.completed")["name"]);
        Assert.Equal(eu + 2, DataOf(me).MoneyEU);
    }
}
