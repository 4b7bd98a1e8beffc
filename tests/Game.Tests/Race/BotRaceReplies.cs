using LocalServer.Game.Race;
using Velkor;

namespace Game.Tests.Race;

/// <summary>What the server sends to start a bot race: the player's car and a bot's recorded run in the same model. The benchmarks share it.</summary>
internal static class BotRaceReplies
{
    public static ExpandoObject Start()
    {
        var bot = RaceCars.Make(3, 0.95f);
        var run = BotDriver.Drive(bot, 1600f, BotStyle.FromSeed(1), true, 2.5, 1.3);
        var start = new ExpandoObject();
        start["type"] = "race.start";
        start["errorCode"] = "ok";
        start["raceType"] = 1;
        start["isBot"] = true;
        start["carSelf"] = RaceCars.Make(3);
        start["carOther"] = bot;
        start["selfHasNitro"] = true;
        start["otherHasNitro"] = true;
        start["nitroTime"] = 2500;
        start["nitroForceBonus"] = 30;
        var botParams = new ExpandoObject();
        botParams["log"] = run.Log.Cast<object?>().ToList();
        botParams["resultTime"] = run.ResultTime;
        start["botParams"] = botParams;
        return start;
    }
}
