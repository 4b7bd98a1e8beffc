/*
 * Carries a race from the start line to its result. A player's ready sets the match going, live
 * reports are relayed meanwhile, and each finish fills in that racer's side. Finish, the finish
 * timer and a surrender in Stop all end in ConcludeIfDone, which waits until no side is still
 * driving, then pays the players and sends the results. The matches and the lock are shared with
 * the rest of the class: mLock is taken first and a player's data.Lock inside it, an order to
 * keep.
 */
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Race;

public sealed partial class RaceDirector
{
    private const int RatingWin = 12;
    private const int RatingLoss = 8;
    private const int ReputationWin = 20;
    private const int ReputationLoss = 5;

    internal void Ready(GameSession session, ExpandoObject request)
    {
        // A session without a player looks up -1. Bots have negative ids too, but NewMatch enters
        // only people in mMatches, so no bot's race is found this way.
        var userId = session.Player?.Id ?? -1;
        lock (mLock)
        {
            if (!mMatches.TryGetValue(userId, out var match) || match.Started)
            {
                session.Reply(request, Replies.Make("notInRace"));
                return;
            }

            match.SideOf(userId)!.Ready = true;
            session.Reply(request, Replies.Make("ok"));
            // People leaves the bot out, so a bot race or a lone live race goes at the single
            // player's ready; a live pair waits for both.
            if (match.People.All(s => s.Ready))
            {
                match.Started = true;
                foreach (var side in match.People)
                {
                    PushRace(match, side.UserId, Replies.Make("ok", ("type", "race.go")));
                }
            }
        }
    }

    /// <summary>A live racer's report goes on to the other racer as it stands.</summary>
    internal void Report(GameSession session, ExpandoObject request)
    {
        var userId = session.Player?.Id ?? -1;
        lock (mLock)
        {
            // A report that cannot be relayed is dropped without a reply; a bot race has nobody to
            // relay to.
            if (!mMatches.TryGetValue(userId, out var match) || !match.Started || !match.Live)
            {
                return;
            }

            var relay = new ExpandoObject();
            relay["type"] = "race.report";
            // Only these members are copied, and one missing from the request stays missing in the
            // relay.
            foreach (var key in new[] { "time", "distance", "speed", "accel", "rpm", "nitro" })
            {
                if (request.HasMember(key))
                {
                    relay[key] = request[key];
                }
            }

            foreach (var other in match.People.Where(s => s.UserId != userId))
            {
                PushRace(match, other.UserId, relay);
            }
        }
    }

    internal void Finish(GameSession session, ExpandoObject request)
    {
        var userId = session.Player?.Id ?? -1;
        lock (mLock)
        {
            if (!mMatches.TryGetValue(userId, out var match) || !match.Started)
            {
                session.Reply(request, Replies.Make("notInRace"));
                return;
            }

            var side = match.SideOf(userId)!;
            session.Reply(request, Replies.Make("ok"));
            // A repeated finish is answered ok, but the first time stands.
            if (side.Finished)
            {
                return;
            }

            side.Finished = true;
            side.TimeMs = request.ReadFloat("time");
            side.FinishSpeed = request.ReadFloat("speed");
            side.TimeTo100 = request.ReadFloat("timeTo100kph");
            // True only when the log is a list and one of its records has nitro set to the boolean
            // true.
            side.NitroUsed = request["log"] is System.Collections.IList log
                && log.OfType<ExpandoObject>().Any(r => r["nitro"] is true);
            foreach (var other in match.People.Where(s => s.UserId != userId))
            {
                PushRace(match, other.UserId, Replies.Make("ok", ("type", "race.otherFinished")));
            }

            // Comes before the timer is made, so the second finisher, or a player whose bot
            // finished in BotStart, concludes here and starts no timer.
            ConcludeIfDone(match);
            if (!match.Concluded && match.Live && match.Sides.Length == 2)
            {
                // a racer who never reaches the line (gone, or stuck) loses after a while
                match.FinishTimer = new Timer(_ => OnFinishTimeout(match), null, LiveFinishWait, Timeout.InfiniteTimeSpan);
            }
        }
    }

    /// <summary>
    /// Runs on a timer thread, so it takes the lock itself. If the match was concluded or dropped
    /// meanwhile, ConcludeIfDone returns at once and nothing is paid.
    /// </summary>
    private void OnFinishTimeout(RaceMatch match)
    {
        lock (mLock)
        {
            foreach (var side in match.Sides.Where(s => !s.Finished))
            {
                side.Finished = true;
                side.GaveUp = true;
            }

            ConcludeIfDone(match);
        }
    }

    // called under the lock
    private void ConcludeIfDone(RaceMatch match)
    {
        // a racer alone waits for an opponent who never comes
        if (match.Concluded || match.Sides.Length < 2 || !match.Sides.All(s => s.Finished))
        {
            return;
        }

        // Dropping first sets Concluded, so a timer callback already waiting for the lock cannot
        // settle the race a second time.
        Drop(match);
        match.FinishTimer?.Dispose();
        // Null when no side has a valid time; then each side is settled as a loser.
        RaceSide? winner = Winner(match);
        var ratings = new Dictionary<RaceSide, (int Before, int After)>();
        var later = new List<(int UserId, ExpandoObject Record)>();
        foreach (var side in match.Sides.Where(s => s.IsBot))
        {
            // A bot has no stored rating and is shown as 1000, becoming 1012 after a win or 992
            // after a loss.
            ratings[side] = (1000, Math.Max(0, 1000 + (ReferenceEquals(side, winner) ? RatingWin : -RatingLoss)));
        }

        foreach (var side in match.Sides.Where(s => !s.IsBot))
        {
            var won = ReferenceEquals(side, winner);
            var data = mServer.Data.For(side.Player!);
            lock (data.Lock)
            {
                var before = data.Rating;
                // The rating stops at zero: 1000 falls to 992 on a loss, but 5 falls to 0.
                var after = Math.Max(0, before + (won ? RatingWin : -RatingLoss));
                ratings[side] = (before, after);
                // Kept so that the history stores the real change. The stake was only checked at
                // the start, not taken, so a loser of 50 who has 30 left goes to 0 and the entry
                // says -30.
                var (moneyRU, moneyEU) = (data.MoneyRU, data.MoneyEU);
                var stake = won ? Commission.Winnings(match.Bet) : -match.Bet;
                // Currency 2 is a free race and matches neither branch, so no stake moves.
                if (match.Currency == 0)
                {
                    data.MoneyRU = Math.Max(0, data.MoneyRU + stake);
                }
                else if (match.Currency == 1)
                {
                    data.MoneyEU = Math.Max(0, data.MoneyEU + stake);
                }

                var reputation = won ? ReputationWin : ReputationLoss;
                data.Rating = after;
                data.Races++;
                data.Wins += won ? 1 : 0;
                data.Reputation += reputation;
                data.Variables["race.count"] = (data.Variables.TryGetValue("race.count", out var count) ? count : 0) + 1;
                PartWear.AfterRace(data, match.LongDistance);

                // the reward, its line in the history and what the race earns elsewhere are one transaction
                var other = match.OtherOf(side);
                var facts = new Community.RaceFacts(match.TrackId, match.LongDistance, won, side.TimeMs, side.Car.ReadInt("modelID"),
                    other?.Player is { } person ? mServer.Data.For(person) : null, match.Bet, match.Currency);
                var aftermath = mServer.Community.AfterRace(facts, data);
                var entry = new RaceHistoryEntry(match.Id, data.UserId, match.LongDistance, other?.UserId ?? 0, won,
                    side.TimeMs, match.Bet, match.Currency, data.MoneyRU - moneyRU, data.MoneyEU - moneyEU, reputation, before, after);
                // The changed data, the history line and the aftermath go into one commit, still
                // under data.Lock.
                mServer.Data.Commit(data, "race reward", writer =>
                {
                    entry.Write(writer, mServer.Clock);
                    aftermath.Write(writer);
                });
                later.AddRange(aftermath.Pushes.Select(p => (side.UserId, p)));
            }
        }

        // A second pass, because each record shows both ratings and these are complete only after
        // every side is settled.
        foreach (var side in match.People)
        {
            var other = match.OtherOf(side) ?? side;
            var won = ReferenceEquals(side, winner);
            var record = RaceRecords.Finished(match, side, other, won, ratings[side],
                ratings.TryGetValue(other, out var o) ? o : ratings[side], won ? ReputationWin : ReputationLoss);
            Commission.Stamp(record, match.Bet);
            mResults.Add(record);
            Push(side.UserId, record);
        }

        // medals and crowns are told once the result is in
        foreach (var (userId, record) in later)
        {
            Push(userId, record);
        }
    }

    /// <summary>The faster racer at the line; one who gave up or sent no time loses. Null for a lone racer who gave up.</summary>
    private static RaceSide? Winner(RaceMatch match)
    {
        RaceSide? best = null;
        foreach (var side in match.Sides)
        {
            if (side.GaveUp || side.TimeMs <= 0f)
            {
                continue;
            }

            // The strict comparison gives a tie to the earlier side: at equal times Sides[0] wins.
            if (best is null || side.TimeMs < best.TimeMs)
            {
                best = side;
            }
        }

        return best;
    }

    // a live race speaks on the race connection; a bot race, or a racer not on it, on the main one
    private void PushRace(RaceMatch match, int userId, ExpandoObject record)
    {
        // A result above zero counts as delivered on the race connection; otherwise the record
        // goes out on the common one.
        if (match.Live && mServer.Push(userId, record, ServerRole.Race) > 0)
        {
            return;
        }

        Push(userId, record);
    }
}
