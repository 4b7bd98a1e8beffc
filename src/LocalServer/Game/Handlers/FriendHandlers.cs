/*
 * Handles what a player asks of friends known by their network id: energy, a call back to the
 * game, and whether they are still active. Each command runs through PlayerAnswers.Answer and
 * records what was asked, and those records decide what may be asked again. AskEnergy gives its
 * gift to the caller at once and pushes fresh info afterwards, whereas CallBack only notes the
 * call. The energy request looks friends up among the community's cards, the other two among the
 * server's players.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Requests to friends: energy (a friend who plays here answers at once, once a day), calling back a
/// friend who stopped playing (paid when the friend returns), which friends are inactive, and
/// invitations to the game.
/// </summary>
internal sealed class FriendHandlers(GameServer server)
{
    // the game asks about fifty friends at a time; a longer list is still answered, up to a bound
    private const int MaxIds = 200;

    private FriendRequests Friends => server.Community.Friends;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["friend.getEnergyInvites"] = (s, r) => Answer(s, r, d => Replies.Make("ok", ("list", Friends.AskedToday(d.UserId).Cast<object?>().ToList())));
        table["friend.inviteEnergy"] = AskEnergy;
        table["user.invite"] = (s, r) => Answer(s, r, d => CallBack(d, r));
        table["user.checkInactive"] = (s, r) => Answer(s, r, d => Replies.Make("ok", ("list", Inactive(d, r))));
        table["common/invite.sent"] = (s, r) => Answer(s, r, d => Replies.Make("ok", ("sent", Friends.AddInvitations(d.UserId, 1))));
    }

    /// <summary>
    /// An empty id or one over 64 characters becomes null, which callers answer with badRequest
    /// before anything is looked up or stored.
    /// </summary>
    private static string? NetworkId(ExpandoObject request)
    {
        var id = request.ReadText("networkid");
        return id.Length is 0 or > 64 ? null : id;
    }

    private void Answer(GameSession session, ExpandoObject request, Func<PlayerData, ExpandoObject> answer) =>
        PlayerAnswers.Answer(server, session, request, answer);

    private void AskEnergy(GameSession session, ExpandoObject request)
    {
        // Set inside the answer and read after it, so the info push goes out only once the answer
        // has finished, and only if energy was really gained.
        var arrived = false;
        Answer(session, request, caller =>
        {
            if (NetworkId(request) is not { } friendId)
            {
                return Replies.Make("badRequest");
            }

            // The limit is per friend: a second request to the same one today is refused, while
            // another friend can still be asked.
            if (Friends.AskedToday(caller.UserId, friendId))
            {
                return Replies.Make("alreadyAsked", ("networkid", friendId));
            }

            var at = server.Community.NowSeconds;
            var friend = server.Community.Cards.FindByNetwork(caller.NetworkType, friendId);
            // The gift is trimmed to the room left: a caller two points below MaxEnergy gets two
            // at most. A friend without a card, or the caller's own id, gives nothing.
            var gift = friend is not null && friend.UserId != caller.UserId ? Math.Min(FriendRequests.EnergyGift, FriendRequests.MaxEnergy - caller.Energy) : 0;
            // A caller already above MaxEnergy makes the gift negative; the floor of zero keeps
            // the request from taking energy away.
            caller.Energy += Math.Max(0, gift);
            // The request is recorded even when no energy came of it, so it counts as asked today.
            // The log line needs a known friend to name, and shows zero when the caller was full.
            server.Data.Commit(caller, "energy asked", w =>
            {
                FriendRequests.Record(w, caller.UserId, friendId, FriendRequests.Energy, at);
                if (friend is not null && friend.UserId != caller.UserId)
                {
                    PlayerLog.Add(w, caller.UserId, at, LogTypes.FriendEnergy, friend.UserId, ("name", friend.FirstName.Length > 0 ? friend.FirstName : friend.Name),
                        ("energy", Math.Max(0, gift)));
                }
            });
            arrived = gift > 0;
            return Replies.Make("ok", ("networkid", friendId), ("energy", caller.Energy));
        });

        if (arrived && session.Player is { } player)
        {
            server.Community.PushInfo(player.Id);
        }
    }

    private ExpandoObject CallBack(PlayerData caller, ExpandoObject request)
    {
        if (NetworkId(request) is not { } friendId)
        {
            return Replies.Make("badRequest");
        }

        if (server.Players.FindByNetwork(caller.NetworkType, friendId) is not { } friend || friend.Id == caller.UserId)
        {
            return Replies.Make("noSuchUser", ("networkid", friendId));
        }

        // Only a friend who has stopped playing can be called back, so calling an active one
        // leaves no record.
        if (!Friends.IsInactive(friend.Id))
        {
            return Replies.Make("notInactive", ("networkid", friendId));
        }

        var at = server.Community.NowSeconds;
        server.Data.Commit(caller, "friend called back", w => FriendRequests.Record(w, caller.UserId, friendId, FriendRequests.CallBack, at));
        return Replies.Make("ok", ("networkid", friendId));
    }

    // a friend the server does not know, or a rival, never counts as gone: there is nobody to call back
    private List<object?> Inactive(PlayerData caller, ExpandoObject request)
    {
        // Entries that are not text are turned into text and null into an empty id; a missing list
        // gives an empty answer. Ids past the first 200 get no row.
        var ids = (request["list"] as System.Collections.IList)?.Cast<object?>().Select(o => o?.ToString() ?? string.Empty).Take(MaxIds) ?? [];
        var items = new List<object?>();
        foreach (var id in ids)
        {
            var friend = server.Players.FindByNetwork(caller.NetworkType, id);
            // The caller's own id counts as active too, so false is left for known players who
            // have really stopped.
            var active = friend is null || friend.Id == caller.UserId || !Friends.IsInactive(friend.Id);
            items.Add(new ExpandoObject { ["networkid"] = id, ["active"] = active });
        }

        return items;
    }
}
