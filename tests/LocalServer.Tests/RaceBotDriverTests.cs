/*
 * Runs the bot driver in memory, with no server, and checks the run it returns: result time, time
 * to 100, finish speed, nitro and the log of records. Drive holds the nitro constants fixed and
 * lets a test change model, distance, seed or nitro alone, so two runs can be compared with one
 * input between them. Seconds turns a record's time from milliseconds into the seconds that the
 * style's reaction time uses.
 */
using LocalServer.Game.Race;
using Velkor;

namespace LocalServer.Tests;

public sealed class RaceBotDriverTests
{
    private const double NitroSeconds = 2.5;
    private const double NitroFactor = 1.3;

    private static BotRun Drive(int model = 0, float distance = 402f, int seed = 1, bool nitro = true) =>
        BotDriver.Drive(RaceCars.Make(model), distance, BotStyle.FromSeed(seed), nitro, NitroSeconds, NitroFactor);

    private static float Seconds(ExpandoObject record) => record.ReadFloat("time") * 0.001f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bot_run_is_a_plausible_quarter_mile_and_the_mile_takes_longer(int model)
    {
        var quarter = Drive(model);
        var mile = Drive(model, 1600f);

        Assert.InRange(quarter.ResultTime, 8000f, 25000f);
        // 1600 is almost four times 402, but the longer run gains from the speed already built up,
        // so only more than double the time is asked for.
        Assert.True(mile.ResultTime > quarter.ResultTime * 2f);
        Assert.InRange(quarter.TimeTo100, 2f, 15f);
        Assert.True(quarter.FinishSpeed > 27.8f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_seed_another()
    {
        var a = Drive(seed: 5);
        var b = Drive(seed: 5);
        var c = Drive(seed: 6);

        Assert.Equal(a.ResultTime, b.ResultTime);
        Assert.Equal(a.Log.Count, b.Log.Count);
        Assert.NotEqual(a.ResultTime, c.ResultTime);
    }

    [Fact]
    public void The_log_starts_still_in_first_gear_reacts_shifts_up_in_order_and_fires_nitro_once()
    {
        var style = BotStyle.FromSeed(3);
        var run = BotDriver.Drive(RaceCars.Make(0), 402f, style, true, NitroSeconds, NitroFactor);
        var log = run.Log;

        Assert.Equal(0u, log[0]["time"]);
        Assert.Equal(false, log[0]["throttle"]);
        Assert.Equal(1, log[0]["gear"]);
        var firstThrottle = log.First(r => r["throttle"] is true);
        // The first throttle record may trail the reaction time by up to 0.021 s and may not
        // precede it: a reaction of 0.300 s accepts 0.300 to 0.321.
        Assert.InRange(Seconds(firstThrottle), style.ReactionTime, style.ReactionTime + 0.021f);

        for (var i = 1; i < log.Count; i++)
        {
            // Neighbours may share a time or a gear, so equality passes; a step back in either
            // fails.
            Assert.True(Seconds(log[i]) >= Seconds(log[i - 1]));
            Assert.True((int)log[i]["gear"]! >= (int)log[i - 1]["gear"]!);
        }

        Assert.Equal(4, log.Max(r => (int)r["gear"]!));
        var nitro = Assert.Single(log, r => r.HasMember("nitro"));
        Assert.False(nitro.HasMember("distance"));
        Assert.True(run.NitroUsed);

        var distances = log.Where(r => r.HasMember("distance")).Select(r => (float)r["distance"]!).ToList();
        Assert.True(distances.Count >= 8);
        // Pairs each distance with the next, so 0, 5, 12 gives (0, 5) and (5, 12); records without
        // a distance, such as the nitro one, were filtered out before the cast.
        Assert.True(distances.Zip(distances.Skip(1)).All(p => p.Second >= p.First));
    }

    [Fact]
    public void Without_nitro_the_run_has_no_nitro_record_and_is_slower()
    {
        var with = Drive(seed: 2);
        var without = Drive(seed: 2, nitro: false);

        Assert.DoesNotContain(without.Log, r => r.HasMember("nitro"));
        Assert.False(without.NitroUsed);
        Assert.True(without.ResultTime > with.ResultTime);
    }
}
