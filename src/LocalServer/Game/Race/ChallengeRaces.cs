/*
 * Carries a challenge from offer to answer: Challenge checks the stake and stores an entry under
 * the challenged player's id, and Accept or Refuse finds it by the answering player's id and
 * removes it. An answer must also name the stored challenger, so one meant for a replaced
 * challenge leaves the newer entry alone. These methods read and change the open challenges, the
 * pool and the matches under mLock.
 */
using Velkor;

namespace LocalServer.Game.Race;

/// <summary>
/// Challenges: a player names another who is online; the other is told (race.challenged) and
/// either accepts, which starts a live race between the two, or refuses (race.refused).
/// One open challenge per challenged player; a newer one replaces it.
/// </summary>
public sealed partial class RaceDirector
{
    private readonly Dictionary<int, OpenChallenge> mChallenges = [];

    /// <summary>The cut of won stakes; none unless set.</summary>
    public BetsCommission Commission { get; } = new();

    /// <summary>Race starts by stake, for race.getCount.</summary>
    public RaceCountBoard Counts { get; } = new();

    /// <summary>The challenges not yet answered, keyed by the challenged player's id.</summary>
    public int OpenChallenges
    {
        get
        {
            lock (mLock)
            {
                return mChallenges.Count;
            }
        }
    }

    internal void Challenge(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var target = mServer.Players.FindByNetwork(request.ReadText("networktype"), request.ReadText("networkid"));
        if (target is null || !IsOnline(target.Id))
        {
            session.Reply(request, Replies.Make("userNotOnline"));
            return;
        }

        if (target.Id == player.Id || !ReadStake(request, out var longDistance, out var bet, out var currency))
        {
            session.Reply(request, Replies.Make("badRequest"));
            return;
        }

        lock (mLock)
        {
            if (bet > Money(player, currency))
            {
                session.Reply(request, Replies.Make("notEnoughMoney"));
                return;
            }

            // Runs before the new entry is stored, so nothing it clears for this player can be the
            // challenge being made.
            LeaveEverything(player.Id);
            mChallenges[target.Id] = new OpenChallenge(new PoolEntry(player, longDistance, bet, currency), target.Id);
        }

        session.Reply(request, Replies.Make("ok"));
        var info = new ExpandoObject();
        info["id"] = player.NetworkId;
        info["networktype"] = player.NetworkType;
        info["first_name"] = player.Name;
        info["last_name"] = string.Empty;
        Push(target.Id, Replies.Make(
            "ok",
            ("type", "race.challenged"),
            ("challengerID", player.Id),
            ("networkid", player.NetworkId),
            ("networkinfo", info),
            ("raceType", longDistance ? 1 : 0),
            ("bet", bet),
            ("betCurrency", currency)));
    }

    /// <summary>race.accept carries the race.challenged push back; its challenger must still be waiting.</summary>
    internal void Accept(GameSession session, ExpandoObject request)
    {
        // A successful accept answers the request first and then pushes the start to both racers,
        // all while the lock is held, so the match is in place before either hears of it.
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        lock (mLock)
        {
            if (!mChallenges.TryGetValue(player.Id, out var open) || open.Challenger.UserId != request.ReadInt("challengerID"))
            {
                session.Reply(request, Replies.Make("notChallenger"));
                return;
            }

            // The challenge is used up before the remaining checks, so a failed accept cannot be
            // retried: after "challengerNotOnline", a second try gets "notChallenger" until a new
            // challenge arrives.
            mChallenges.Remove(player.Id);
            var challenger = open.Challenger;
            if (!IsOnline(challenger.UserId))
            {
                session.Reply(request, Replies.Make("challengerNotOnline"));
                return;
            }

            // The challenger may have entered a match or the pool since making the offer.
            if (mMatches.ContainsKey(challenger.UserId) || mPool.Any(p => p.UserId == challenger.UserId))
            {
                session.Reply(request, Replies.Make("challengerNotIdle"));
                return;
            }

            // Both balances are checked now because the challenger's was last checked when the
            // offer was made and the accepting player's not at all.
            if (challenger.Bet > Money(player, challenger.Currency) || challenger.Bet > Money(challenger.Player, challenger.Currency))
            {
                session.Reply(request, Replies.Make("notEnoughMoney"));
                return;
            }

            LeaveEverything(player.Id);
            // The accepting player's entry copies the challenger's distance, bet and currency, so
            // the stored terms count and not any sent with the accept. The challenger is passed
            // first and gets side 0.
            var match = NewMatch(challenger, new PoolEntry(player, challenger.LongDistance, challenger.Bet, challenger.Currency));
            session.Reply(request, Replies.Make("ok"));
            Push(challenger.UserId, LiveStart(match, match.Sides[0]));
            Push(player.Id, LiveStart(match, match.Sides[1]));
        }
    }

    internal void Refuse(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        // Carries the challenger's id out of the lock so the push happens after it is released. It
        // stays null when no matching challenge is open; the refusal is still answered "ok" but
        // nobody is told.
        int? challengerId = null;
        lock (mLock)
        {
            if (mChallenges.TryGetValue(player.Id, out var open) && open.Challenger.UserId == request.ReadInt("challengerID"))
            {
                mChallenges.Remove(player.Id);
                challengerId = open.Challenger.UserId;
            }
        }

        session.Reply(request, Replies.Make("ok"));
        if (challengerId is { } id)
        {
            Push(id, Replies.Make("ok", ("type", "race.refused"), ("networkid", player.NetworkId), ("networktype", player.NetworkType)));
        }
    }

    /// <summary>
    /// Scans the sessions for one in the Common role signed in as this player; a session without a
    /// player never matches.
    /// </summary>
    private bool IsOnline(int userId) =>
        mServer.Sessions.Any(s => s.Role == ServerRole.Common && s.Player?.Id == userId);

    /// <summary>
    /// Reads the terms of a race and returns false for a currency outside 0 to 2. A negative bet
    /// counts as 0, and currency 2, also the default when none is sent, carries no stake: bet 500
    /// without betCurrency gives bet 0, currency 2 and true.
    /// </summary>
    private static bool ReadStake(ExpandoObject request, out bool longDistance, out int bet, out int currency)
    {
        longDistance = request.ReadInt("raceType") > 0;
        bet = Math.Max(0, request.ReadInt("bet"));
        currency = request.HasMember("betCurrency") ? request.ReadInt("betCurrency") : 2;
        if (currency == 2)
        {
            bet = 0;
        }

        return currency is >= 0 and <= 2;
    }

    private sealed record OpenChallenge(PoolEntry Challenger, int ChallengedId);
}
