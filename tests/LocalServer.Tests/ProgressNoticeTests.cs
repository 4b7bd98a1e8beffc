/*
 * Changes a player's record or moves a controllable clock, then waits on the client's connection
 * for the push that should follow. Each test starts its own ClockedServer, where days pass through
 * Clock.Advance, and calls Game.Tick itself when the server has to notice a new day in play.
 * Pushes are compared with the server's tables and constants, so changed rewards need no edits
 * here.
 */
using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The pushes a player gets in play: a new level, an achievement, the day's reward and the comeback reward.</summary>
public sealed class ProgressNoticeTests
{
    [Fact]
    public async Task A_new_level_is_pushed_with_the_energy_and_reputation_and_fills_the_energy()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("30");
        // Energy starts low so that the 100 expected later can be put down to the level-up.
        server.Change("30", d => d.Energy = 10);
        var reputation = PlayerLevels.LimitOf(3) + 1;

        server.Change("30", d => d.Reputation = reputation);

        var level = DataClass.Parse<DC_UserLevel>(client.WaitFor("user.level"));
        Assert.Equal((PlayerLevels.Of(reputation), 100, reputation), (level.level, level.energy, level.reputation));
        Assert.Equal(100, client.Request("user.info")["energy"]);
    }

    [Fact]
    public async Task An_achievement_reached_is_pushed_once_with_what_its_window_shows()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("31");

        // 5 wins reach the first tier, 6 reach nothing new and 25 reach the second. The second
        // push read below must be level 2, so a repeat sent at 6 would fail the test.
        server.Change("31", d => d.Wins = 5);
        server.Change("31", d => d.Wins = 6);
        server.Change("31", d => d.Wins = 25);

        var first = client.WaitFor("badge.received");
        var second = client.WaitFor("badge.received");
        Assert.Equal((2, "badge_wins", "Winner", 1), (first["id"], first["stringID"], first["name"], first["level"]));
        Assert.Equal(2, second["level"]);
        Assert.IsType<string>(first["note"]);
        Assert.Equal("ok", client.Request("user.ping")["errorCode"]);
    }

    [Fact]
    public async Task The_days_reward_is_pushed_when_the_day_turns_in_play_and_only_once()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("32");
        var money = (int)client.Request("user.info")["moneyRU"]!;

        // One tick falls on the first day, before the clock moves. The two after it share the new
        // day, and the balance expected below contains a single reward.
        server.Game.Tick();
        server.Clock.Advance(TimeSpan.FromDays(1));
        server.Game.Tick();
        server.Game.Tick();

        var daily = new DC_UserDailyMoney();
        daily.SetData(client.WaitFor("user.dailyMoney"));
        // Days count from 1 and the table from 0, so day 2 pays RewardsRU[1].
        Assert.Equal((2, CalendarRecords.RewardsRU[1], (float)(money + CalendarRecords.RewardsRU[1])), (daily.day, (int)daily.amountRU, daily.moneyRU));
        Assert.Equal("ok", client.Request("user.ping")["errorCode"]);
    }

    /// <summary>
    /// The limit lies between two and three days away: 2 earns nothing, 3 and 30 both earn the
    /// reward.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(30, true)]
    public async Task A_player_back_after_days_away_is_rewarded_at_login(int daysAway, bool rewarded)
    {
        await using var server = ClockedServer.Start();
        server.SignIn("33").Dispose();
        // An empty change serves to read the balance as the first login left it, since Change
        // returns the record.
        var before = server.Change("33", _ => { }).MoneyRU;
        server.Clock.Advance(TimeSpan.FromDays(daysAway));

        using var back = server.SignIn("33");
        // The ping's reply marks the end of the login pushes, so the loop can collect what came
        // before it and also prove that a push is absent, without a timeout.
        back.Send("user.ping");
        var pushes = new List<ExpandoObject>();
        for (var record = back.Receive(); record["type"] as string != "user.ping"; record = back.Receive())
        {
            pushes.Add(record);
        }

        var comeback = pushes.Find(p => p["type"] as string == "user.moneyOnReturn");
        Assert.Equal(rewarded, comeback is not null);
        if (comeback is not null)
        {
            var back2 = DataClass.Parse<DC_Return>(comeback);
            Assert.Equal((DataHandlers.ComebackRU, DataHandlers.ComebackEU), (back2.amountRU, back2.amountEU));
            // The pushed balance includes RewardsRU[0] as well: after days away the daily reward
            // is back at its first day.
            Assert.Equal(before + DataHandlers.ComebackRU + CalendarRecords.RewardsRU[0], back2.moneyRU);
        }
    }
}
