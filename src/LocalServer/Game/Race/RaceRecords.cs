/*
 * Builds the records a player gets at the start and the end of a race. RaceDirector calls Start
 * for each player and adds what depends on the opponent: the race address for a live race, the
 * bot's car and run for a bot race.
 */
using Velkor;

namespace LocalServer.Game.Race;

/// <summary>The race records the server sends: the race start of one side and the result of a race.</summary>
internal static class RaceRecords
{
    /// <summary>
    /// Sent to the player and also used by BotStart to drive the bot, so a change here reaches both
    /// sides alike.
    /// </summary>
    public const int NitroTimeMs = 2500;
    public const int NitroForceBonus = 30;

    public static ExpandoObject Start(RaceMatch match, RaceSide self)
    {
        var reply = Replies.Make(
            "ok",
            ("type", "race.start"),
            ("raceID", match.Id),
            ("raceType", match.LongDistance ? 1 : 0),
            ("isBot", !match.Live),
            ("carSelf", self.Car.Clone()),
            ("selfHasNitro", true),
            ("otherHasNitro", true),
            ("nitroTime", NitroTimeMs),
            ("nitroForceBonus", NitroForceBonus));
        // Matches only a human opponent. A bot has no Player, and a lone live race has no other
        // side, so both go without these members.
        if (match.OtherOf(self) is { Player: { } other } otherSide)
        {
            reply["carOther"] = otherSide.Car.Clone();
            reply["otherID"] = other.Id;
            reply["otherNetworkID"] = other.NetworkId;
        }

        return reply;
    }

    /// <summary>
    /// The log and time come from the finished run, so the player receives the bot's complete race
    /// before it begins.
    /// </summary>
    public static ExpandoObject BotParams(ExpandoObject botCar, BotRun run, int colorId)
    {
        var bot = new ExpandoObject();
        bot["log"] = run.Log.Cast<object?>().ToList();
        bot["resultTime"] = run.ResultTime;
        bot["modelID"] = botCar["modelID"];
        bot["colorID"] = colorId;
        return bot;
    }

    /// <summary>race.finished as one side sees it: every list holds that side first.</summary>
    public static ExpandoObject Finished(RaceMatch match, RaceSide self, RaceSide other, bool won,
        (int Before, int After) selfRating, (int Before, int After) otherRating, int reputation)
    {
        var record = new ExpandoObject();
        record["type"] = "race.finished";
        record["errorCode"] = "ok";
        record["isWinner"] = won;
        record["betCurrency"] = match.Currency;
        record["bet"] = Pair(match.Bet, match.Bet);
        record["betCommission"] = Pair(0, 0);
        record["cars"] = Pair(self.CarName, other.CarName);
        record["enginePower"] = Pair(self.EnginePower, other.EnginePower);
        record["resultTime"] = Pair(self.TimeMs, other.TimeMs);
        record["ratings"] = Pair(selfRating.Before, otherRating.Before);
        record["newRatings"] = Pair(selfRating.After, otherRating.After);
        record["finishSpeed"] = Pair(self.FinishSpeed, other.FinishSpeed);
        record["timeTo100kph"] = Pair(self.TimeTo100, other.TimeTo100);
        // Only the receiver's gain is shown; the opponent's place holds 0.
        record["reputation"] = Pair(reputation, 0);
        record["nitroUsed"] = Pair(self.NitroUsed, other.NitroUsed);
        record["fuelUsed"] = Pair(false, false);
        return record;
    }

    /// <summary>
    /// Keeps the receiver at index 0 and the opponent at index 1, so the same race gives mirrored
    /// lists to its two players.
    /// </summary>
    private static List<object?> Pair(object? self, object? other) => [self, other];
}
