/*
 * Finds each player an opponent and sets up the match. An accepted start is paired with a waiting
 * player, given a bot, or left in the pool until a partner, a timer, a stop or a newer start takes
 * it out. NewMatch registers the race and spends the energy, then BotStart or LiveStart builds the
 * record the player gets. A player is in the pool or in one match, not both, because each new
 * start first calls LeaveEverything. The pool, the matches and the race counter change only under
 * mLock; a player's data.Lock is taken inside it.
 */
using System.Globalization;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Race;

/// <summary>
/// Races of the local server. A race.start waits in the pool for a moment: a second player who asks
/// meanwhile is raced live through the race connection, otherwise a bot drives a recorded run.
/// Messages come in on the sessions' receive tasks and the pool timers, so all state is under one lock.
/// </summary>
public sealed partial class RaceDirector
{
    private readonly GameServer mServer;
    private readonly object mLock = new();
    private readonly List<PoolEntry> mPool = [];
    /// <summary>
    /// Keyed by user id. The two players of a live race point to the same match, and bots have no
    /// entry.
    /// </summary>
    private readonly Dictionary<int, RaceMatch> mMatches = [];
    private readonly List<ExpandoObject> mResults = [];
    /// <summary>
    /// Raised before use, so the first race is 1. The id also seeds the bot and, negated, is the
    /// bot's user id.
    /// </summary>
    private int mNextRaceId;
    /// <summary>
    /// How many coming starts are to be live with nobody opposite; TakeForcedLive uses them up one
    /// by one.
    /// </summary>
    private int mForcedLive;

    internal RaceDirector(GameServer server)
    {
        mServer = server;
    }

    /// <summary>How long a race.start waits for a live opponent before a bot takes the race; zero races a bot at once.</summary>
    public TimeSpan PoolWait { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>How long a live race waits for the second racer after the first has crossed the line.</summary>
    public TimeSpan LiveFinishWait { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Every race.finished sent so far.</summary>
    public IReadOnlyList<ExpandoObject> Results
    {
        get
        {
            lock (mLock)
            {
                // A copy of the list, so a caller can walk it while races go on adding results.
                return [.. mResults];
            }
        }
    }

    /// <summary>The player's rating and race counts as they stand; empty for an unknown player.</summary>
    public RaceWallet Wallet(int userId)
    {
        if (mServer.Players.FindById(userId) is not { } player)
        {
            // An unknown player gets the defaults: rating 1000 and no races.
            return new RaceWallet();
        }

        var data = mServer.Data.For(player);
        // ConcludeIfDone changes these three values under the same lock, so they belong to the
        // same moment.
        lock (data.Lock)
        {
            return new RaceWallet { Rating = data.Rating, Races = data.Races, Wins = data.Wins };
        }
    }

    /// <summary>The next race.start is set up as a live race with nobody on the other side (tests of the race connection).</summary>
    public void StartNextRaceLiveAlone() => Interlocked.Increment(ref mForcedLive);

    /// <summary>Breaks the race the player is in, or takes the player out of the pool; false when neither.</summary>
    public bool Break(int userId)
    {
        RaceMatch? match;
        lock (mLock)
        {
            // A waiting player has no match, so leaving the pool is all there is to do.
            var waiting = mPool.FindIndex(p => p.UserId == userId);
            if (waiting >= 0)
            {
                mPool[waiting].Timer?.Dispose();
                mPool.RemoveAt(waiting);
                Push(userId, Replies.Make("ok", ("type", "race.broken")));
                return true;
            }

            if (!mMatches.TryGetValue(userId, out match))
            {
                return false;
            }

            // The race ends without a winner: no stake, rating or history changes, and the energy
            // spent at its start is not given back.
            Drop(match);
        }

        foreach (var side in match.People)
        {
            Push(side.UserId, Replies.Make("ok", ("type", "race.broken")));
        }

        return true;
    }

    /// <summary>
    /// Checks the request, ends what the player was doing, checks money and energy, then picks the
    /// opponent: a forced lone race first, then a waiting player, then a bot at once or the pool.
    /// The reply is either the start record itself or inPool, with the start pushed later.
    /// </summary>
    internal void Start(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var longDistance = request.ReadInt("raceType") > 0;
        var bet = Math.Max(0, request.ReadInt("bet"));
        // 0 is MoneyRU, 1 is MoneyEU and 2 is a free race, which is also what a request without
        // the member gets.
        var currency = request.HasMember("betCurrency") ? request.ReadInt("betCurrency") : 2;
        if (currency is < 0 or > 2)
        {
            session.Reply(request, Replies.Make("badRequest"));
            return;
        }

        if (currency == 2)
        {
            bet = 0;
        }

        lock (mLock)
        {
            // Done before the checks below, so even a start refused for money or energy has ended
            // the earlier race.
            LeaveEverything(player.Id);
            if (bet > Money(player, currency))
            {
                session.Reply(request, Replies.Make("notEnoughMoney"));
                return;
            }

            // Energy is only checked here. NewMatch spends it, so waiting in the pool and leaving
            // again costs nothing.
            if (!HasRaceEnergy(player))
            {
                session.Reply(request, Replies.Make("notEnoughEnergy"));
                return;
            }

            var entry = new PoolEntry(player, longDistance, bet, currency);
            if (TakeForcedLive())
            {
                var alone = NewMatch(entry, null);
                session.Reply(request, LiveStart(alone, alone.Sides[0]));
                return;
            }

            // Entries are appended, so the first fit is the one who has waited longest. Only the
            // race length has to agree.
            var partner = mPool.FirstOrDefault(p => p.LongDistance == longDistance && p.UserId != player.Id);
            if (partner is not null)
            {
                mPool.Remove(partner);
                // A callback that already fired and waits for the lock finds the entry gone in
                // OnPoolTimeout and does nothing.
                partner.Timer?.Dispose();
                var match = NewMatch(partner, entry);
                // The partner's own request was answered with inPool long before, so the start
                // reaches them as a push, while the newcomer gets it as the reply.
                Push(partner.UserId, LiveStart(match, match.Sides[0]));
                session.Reply(request, LiveStart(match, match.Sides[1]));
                return;
            }

            if (PoolWait <= TimeSpan.Zero)
            {
                session.Reply(request, BotStart(NewMatch(entry, null, bot: true)));
                return;
            }

            mPool.Add(entry);
            // The callback needs the lock held here, so even with a very short wait the inPool
            // reply goes out before the bot's start.
            entry.Timer = new Timer(_ => OnPoolTimeout(entry), null, PoolWait, Timeout.InfiniteTimeSpan);
            session.Reply(request, Replies.Make("inPool"));
        }
    }

    /// <summary>A championship track is raced against a bot at once; its start comes as a "race.start" record.</summary>
    internal void StartTrack(GameSession session, PlayerState player, Community.ChampionshipTrack track, bool hasFuel)
    {
        lock (mLock)
        {
            LeaveEverything(player.Id);
            // Stake 0 in currency 2 makes it a free race, so its result moves no stake.
            var match = NewMatch(new PoolEntry(player, track.LongDistance, 0, 2), null, bot: true);
            match.TrackId = track.Id;
            var start = BotStart(match);
            start["type"] = "race.start";
            start["selfHasFuel"] = hasFuel;
            if (track.NitroDisabled)
            {
                start["selfHasNitro"] = false;
                start["otherHasNitro"] = false;
            }

            session.Send(start);
        }
    }

    internal void Check(GameSession session, ExpandoObject request)
    {
        var userId = session.Player?.Id ?? -1;
        bool known;
        lock (mLock)
        {
            // Both waiting and racing count as known; once a race is concluded or dropped the
            // answer is notInPool.
            known = mPool.Any(p => p.UserId == userId) || mMatches.ContainsKey(userId);
        }

        session.Reply(request, Replies.Make(known ? "ok" : "notInPool"));
    }

    internal void Stop(GameSession session, ExpandoObject request)
    {
        var userId = session.Player?.Id ?? -1;
        RaceMatch? match;
        lock (mLock)
        {
            var waiting = mPool.FindIndex(p => p.UserId == userId);
            if (waiting >= 0)
            {
                mPool[waiting].Timer?.Dispose();
                mPool.RemoveAt(waiting);
            }

            if (!mMatches.TryGetValue(userId, out match))
            {
                // A player who was only waiting, or was doing nothing, also gets ok, so a repeated
                // stop does no harm.
                session.Reply(request, Replies.Make("ok"));
                return;
            }

            if (match.Started)
            {
                // giving up a race under way loses it
                var side = match.SideOf(userId)!;
                side.Finished = true;
                side.GaveUp = true;
                session.Reply(request, Replies.Make("ok"));
                // Against a bot this settles the race at once, as the bot has already finished. In
                // a live race the result waits until the other racer finishes too.
                ConcludeIfDone(match);
                return;
            }

            // Before the go there is nothing to lose: the match is dropped unsettled and the other
            // racer is told it is broken.
            Drop(match);
        }

        session.Reply(request, Replies.Make("ok"));
        foreach (var other in match.People.Where(s => s.UserId != userId))
        {
            Push(other.UserId, Replies.Make("ok", ("type", "race.broken")));
        }
    }

    private void OnPoolTimeout(PoolEntry entry)
    {
        lock (mLock)
        {
            // PoolEntry compares by reference, so a late timer cannot remove a newer entry of the
            // same player. False means that a partner, a stop, a break or a new start took this
            // one first.
            if (!mPool.Remove(entry))
            {
                return;
            }

            entry.Timer?.Dispose();
            Push(entry.UserId, BotStart(NewMatch(entry, null, bot: true)));
        }
    }

    private bool TakeForcedLive()
    {
        if (mForcedLive <= 0)
        {
            return false;
        }

        mForcedLive--;
        return true;
    }

    /// <summary>
    /// Called under the lock. Without a second entry and without bot the match is live with one
    /// side, which never concludes.
    /// </summary>
    private RaceMatch NewMatch(PoolEntry first, PoolEntry? second, bool bot = false)
    {
        var id = ++mNextRaceId;
        // The order matters: callers read the first entry at Sides[0], and the partner or the bot
        // at Sides[1].
        var sides = new List<RaceSide> { new() { UserId = first.UserId, Player = first.Player, Car = RaceCars.ForPlayer(mServer.Data.For(first.Player)) } };
        if (second is not null)
        {
            sides.Add(new RaceSide { UserId = second.UserId, Player = second.Player, Car = RaceCars.ForPlayer(mServer.Data.For(second.Player)) });
        }
        else if (bot)
        {
            // the bot drives the player's model, a little weaker or stronger
            var random = new Random(id * 7919 + first.UserId);
            // Runs from 0.9 to just under 1.06; a draw of 0.5 gives 0.98. The seed comes from the
            // race id and the player, so the same pair draws the same factor.
            var factor = 0.9f + (float)(random.NextDouble() * 0.16);
            var own = sides[0].Car;
            // A model the catalogue does not know falls back to its first car.
            var model = Catalogue.CarByModel(own.ReadInt("modelID")) ?? Catalogue.Cars[0];
            // Race 7 gets bot -7. Player stays unset, which is what makes the side a bot.
            sides.Add(new RaceSide { UserId = -id, Car = RaceCars.Make(model, factor) });
        }

        var match = new RaceMatch
        {
            Id = id,
            LongDistance = first.LongDistance,
            Bet = first.Bet,
            Currency = first.Currency,
            Sides = [.. sides],
            Live = !bot,
        };
        foreach (var side in match.People)
        {
            mMatches[side.UserId] = match;
            if (side.Player is { } person)
            {
                SpendRaceEnergy(person);
            }
        }

        ServerLog.Log("[GameServer] race " + id.ToString(CultureInfo.InvariantCulture) + (bot ? " against a bot" : " live"));
        return match;
    }

    /// <summary>
    /// Needs a match made with bot set. The bot's whole run is worked out before the player has
    /// moved, and its result is stored on its side, so the race concludes as soon as the player
    /// finishes.
    /// </summary>
    private ExpandoObject BotStart(RaceMatch match)
    {
        var self = match.Sides[0];
        var bot = match.Sides[1];
        var distance = match.LongDistance ? 1600f : 402f;
        // The constants sent to the player are converted for the driver: 2500 ms becomes 2.5 and a
        // bonus of 30 becomes a factor of 1.3.
        var run = BotDriver.Drive(bot.Car, distance, BotStyle.FromSeed(match.Id), hasNitro: true,
            RaceRecords.NitroTimeMs * 0.001, 1 + (RaceRecords.NitroForceBonus * 0.01));
        bot.Finished = true;
        bot.TimeMs = run.ResultTime;
        bot.FinishSpeed = run.FinishSpeed;
        bot.TimeTo100 = run.TimeTo100;
        bot.NitroUsed = run.NitroUsed;

        var reply = RaceRecords.Start(match, self);
        // RaceRecords.Start adds no opponent car for a bot, so it is added here. The model id is
        // taken off a clone because BotParams still reads it from the bot's own car.
        var carOther = bot.Car.Clone();
        carOther.Remove("modelID");
        reply["carOther"] = carOther;
        // The colour runs from 1 to 5: race 7 gets 3 and race 10 gets 1.
        reply["botParams"] = RaceRecords.BotParams(bot.Car, run, 1 + (match.Id % 5));
        return reply;
    }

    private ExpandoObject LiveStart(RaceMatch match, RaceSide self)
    {
        var reply = RaceRecords.Start(match, self);
        var race = mServer.RaceEndPoint;
        reply["raceHost"] = race.Address.ToString();
        reply["racePort"] = race.Port;
        // The two members for the second address are left out when the server has no such end
        // point.
        if (mServer.RaceEndPoint6 is { } race6)
        {
            reply["raceHost6"] = race6.Address.ToString();
            reply["racePort6"] = race6.Port;
        }

        return reply;
    }

    // a new race.start ends whatever the player was doing before
    private void LeaveEverything(int userId)
    {
        var waiting = mPool.FindIndex(p => p.UserId == userId);
        if (waiting >= 0)
        {
            mPool[waiting].Timer?.Dispose();
            mPool.RemoveAt(waiting);
        }

        if (mMatches.TryGetValue(userId, out var match))
        {
            Drop(match);
            foreach (var other in match.People.Where(s => s.UserId != userId))
            {
                Push(other.UserId, Replies.Make("ok", ("type", "race.broken")));
            }
        }
    }

    private void Drop(RaceMatch match)
    {
        // Marks the match closed for any finish timer still running, since ConcludeIfDone returns
        // on Concluded.
        match.Concluded = true;
        foreach (var side in match.People)
        {
            // Removes only entries that still point to this match, so a newer race of the same
            // player stays.
            if (mMatches.TryGetValue(side.UserId, out var current) && ReferenceEquals(current, match))
            {
                mMatches.Remove(side.UserId);
            }
        }
    }

    // a held coffee counts: it is drunk when the race is paid for
    private bool HasRaceEnergy(PlayerState player)
    {
        var data = mServer.Data.For(player);
        lock (data.Lock)
        {
            return data.Energy >= PlayerEnergy.Race || GadgetPacks.Held(data, GadgetPacks.Coffee) > 0;
        }
    }

    // every race that starts takes its energy from each player in it
    private void SpendRaceEnergy(PlayerState player)
    {
        var data = mServer.Data.For(player);
        lock (data.Lock)
        {
            // False means nothing was spent, so there is nothing to commit.
            if (!GadgetPacks.SpendEnergy(data, PlayerEnergy.Race))
            {
                return;
            }

            try
            {
                mServer.Data.Commit(data, "race energy");
            }
            catch (ObjectDisposedException)
            {
                // a pool's bot race that starts as the server stops: there is no world left to keep it in
            }
        }
    }

    private int Money(PlayerState player, int currency)
    {
        var data = mServer.Data.For(player);
        lock (data.Lock)
        {
            // A free race has no limit, so the stake check in Start passes.
            return currency switch
            {
                0 => data.MoneyRU,
                1 => data.MoneyEU,
                _ => int.MaxValue,
            };
        }
    }

    private void Push(int userId, ExpandoObject record, ServerRole role = ServerRole.Common) => mServer.Push(userId, record, role);

    private sealed class PoolEntry(PlayerState player, bool longDistance, int bet, int currency)
    {
        public PlayerState Player { get; } = player;

        public int UserId => Player.Id;

        public bool LongDistance { get; } = longDistance;

        public int Bet { get; } = bet;

        public int Currency { get; } = currency;

        /// <summary>
        /// Set only once the entry is in the pool; an entry raced at once keeps null, hence the
        /// null checks on dispose.
        /// </summary>
        public Timer? Timer { get; set; }
    }
}
