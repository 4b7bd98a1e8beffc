/*
 * Lets one player act on another's garage, with limits counted by day. Act and Steal find the
 * caller and the target and hand both to WithFriend, which locks the two players, runs the action
 * and sends the push and the reply once the locks are released. Action first collects a possible
 * refusal without changing anything, then spends energy, changes both players in memory and
 * commits them together with a record of the deed. That record is what later limit checks look up.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// What a player does in a friend's garage: the four daily actions and stealing a part. Both
/// players' games change in one transaction, so a gift or a part is never lost or doubled, and the
/// friend is told by a push when online.
/// </summary>
internal sealed class FriendGarageHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["garage.giveBeer"] = (s, r) => Act(s, r, GarageActions.Beer);
        table["garage.giveMoney"] = (s, r) => Act(s, r, GarageActions.Money);
        table["garage.punctureTire"] = (s, r) => Act(s, r, GarageActions.Tyre);
        table["garage.callCops"] = (s, r) => Act(s, r, GarageActions.Cops);
        table["garage.steal"] = Steal;
    }

    /// <summary>The top driver of the rating board, whose garage no one may touch.</summary>
    public static bool IsKing(GameServer server, PlayerData who)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(who);
        // The comparison is with the rivals only, and a tie counts: if the best rival has 5000, a
        // player with 5000 is king as well. The count is tested first because Max throws on an
        // empty list.
        return server.Data.Rivals.Count > 0 && who.Reputation >= server.Data.Rivals.Max(r => r.Reputation);
    }

    private PlayerData? Data(GameSession session) => session.Player is { } p ? server.Data.For(p) : null;

    private void Steal(GameSession session, ExpandoObject request)
    {
        if (Data(session) is not { } me)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        WithFriend(session, request, PlayerAnswers.Target(server, me, request), (data, friend) => new PartTheft(server).Steal(data, friend, request));
    }

    private void Act(GameSession session, ExpandoObject request, int action)
    {
        if (Data(session) is not { } me)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        // The target may be null here; WithFriend answers that case, so it needs no check of its
        // own.
        WithFriend(session, request, PlayerAnswers.Target(server, me, request), (data, friend) => Action(data, friend, action, request));
    }

    // two players' locks, always taken lower id first; the push goes out once both are let go
    private void WithFriend(GameSession session, ExpandoObject request, PlayerData? friend,
        Func<PlayerData, PlayerData, (ExpandoObject Reply, ExpandoObject? Push)> act)
    {
        if (Data(session) is not { } me)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        // Acting on oneself is answered like an unknown player. The actions assume two different
        // players, one giving or harming and one receiving.
        if (friend is null || ReferenceEquals(friend, me))
        {
            session.Reply(request, Replies.Make("noSuchUser"));
            return;
        }

        // If players 7 and 12 act on each other at the same moment, both threads lock 7 first, so
        // neither holds a lock the other is waiting for.
        var (first, second) = me.UserId < friend.UserId ? (me, friend) : (friend, me);
        (ExpandoObject Reply, ExpandoObject? Push) outcome;
        lock (first.Lock)
        lock (second.Lock)
        {
            // The action gets the players by role, caller first, whichever of them was locked
            // first.
            outcome = act(me, friend);
        }

        if (outcome.Push is { } push)
        {
            server.Push(friend.UserId, push);
        }

        session.Reply(request, outcome.Reply);
    }

    private (ExpandoObject, ExpandoObject?) Action(PlayerData me, PlayerData friend, int action, ExpandoObject request)
    {
        // The day is read once, so the limits checked and the record written belong to the same
        // day even when midnight passes in between.
        var day = GarageActions.Day(server.Clock);
        // Only checks happen in this read, and the first that fails names the refusal. The king
        // comes first, then the rule of one such action per friend and day.
        var refusal = server.World.Read(c =>
        {
            if (IsKing(server, friend))
            {
                return "userInTop";
            }

            if (GarageActions.Done(c, me.UserId, friend.UserId, action, day))
            {
                return "tooSoon";
            }

            // The order decides which refusal is shown: the friend's received limit comes before
            // the sender's own limit, level or money. Tyre and cops fall to the last case, having
            // no limit here beyond the two checks above.
            return action switch
            {
                GarageActions.Beer when GarageActions.Received(c, friend.UserId, action, day) >= GarageActions.BeerReceivedMax => "beerReceivedMax",
                GarageActions.Beer when GarageActions.Sent(c, me.UserId, action, day) >= GarageActions.BeerSentMax => "beerSentMax",
                GarageActions.Money when GarageActions.Received(c, friend.UserId, action, day) >= GarageActions.MoneyReceivedMax => "moneyReceivedMax",
                GarageActions.Money when PlayerLevels.Of(me.Reputation) < GarageActions.MoneyMinLevel => "notEnoughReputation",
                GarageActions.Money when me.MoneyRU < GarageActions.GiftMoneyRU => "notEnoughMoney",
                _ => null,
            };
        });
        if (refusal is not null)
        {
            return (Replies.Make(refusal), null);
        }

        // Energy is taken only after the other checks have passed, so a refused action costs none.
        // From here on the action goes through.
        if (!GadgetPacks.SpendEnergy(me, GarageActions.ActionEnergy))
        {
            return (Replies.Make("notEnoughEnergy"), null);
        }

        switch (action)
        {
            case GarageActions.Beer:
                // The gift fills up to Full at most: a friend one point short gains a single point
                // at most.
                friend.Energy = Math.Min(PlayerEnergy.Full, friend.Energy + GarageActions.BeerEnergy);
                break;
            case GarageActions.Money:
                me.MoneyRU -= GarageActions.GiftMoneyRU;
                friend.MoneyRU += GarageActions.GiftMoneyRU;
                break;
            case GarageActions.Tyre:
                // Only tyres on the car the friend is driving now are worn; those on other cars
                // keep their life, and life stops at zero.
                foreach (var tyre in friend.Items.Where(i => i.CarId == friend.CurrentCarId && Catalogue.PartByItem(i.ItemId)?.TypeId == PartKinds.Tires))
                {
                    tyre.Life = Math.Max(0, tyre.Life - GarageActions.TyreWear);
                }

                break;
            case GarageActions.Cops:
                // Reputation stops at zero instead of going negative.
                friend.Reputation = Math.Max(0, friend.Reputation - GarageActions.CopsReputation);
                break;
        }

        // a gift goes into the friend's log with it; rivals keep no log
        (string Type, string Name, int Value)? gift = action switch
        {
            GarageActions.Beer => (LogTypes.GarageBeer, "energy", GarageActions.BeerEnergy),
            GarageActions.Money => (LogTypes.GarageMoney, "moneyRU", GarageActions.GiftMoneyRU),
            _ => null,
        };
        var logged = server.Data.Rivals.Contains(friend) ? null : gift;
        var at = me.Now;
        // Passing the friend as the other player saves both sides in one transaction with the deed
        // and its log line. The recorded deed makes the same action on this friend be refused as
        // tooSoon for the rest of the day.
        server.Data.Commit(me, request.ReadText("messageType"), writer =>
        {
            GarageActions.Record(writer, me.UserId, friend.UserId, action, day);
            if (logged is { } line)
            {
                PlayerLog.Add(writer, friend.UserId, at, line.Type, me.UserId, ("name", PlayerLog.NameOf(me)), (line.Name, line.Value));
            }
        }, other: friend);
        return (PlayerAnswers.Money(me), Pushes.FromPlayer(GarageActions.PushOf(action), me));
    }
}
