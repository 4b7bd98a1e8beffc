using LocalServer.Game.Data;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Friends and invitations, online checks, ratings, quests, race counts and network infos.</summary>
internal sealed class SocialHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["user.checkOnline"] = CheckOnline;
        table["user.checkInactive"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("list", Ids(r).Select(id => (object?)new ExpandoObject { ["networkid"] = id, ["active"] = Known(s, id) }).ToList())));
        table["user.getNetworkInfos"] = (s, r) => Answer(s, r, d => NetworkInfos(d, r));
        table["user.rating"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("ratings", Ratings())));
        table["user.postWall"] = (s, r) => Answer(s, r, d => { d.MoneyRU += 100; return PlayerAnswers.Money(d); });
        table["user.invite"] = (s, r) => Answer(s, r, d => Invite(d, r, "invite"));
        table["friend.inviteEnergy"] = (s, r) => Answer(s, r, d => Invite(d, r, "energy"));
        table["friend.getEnergyInvites"] = (s, r) => Answer(s, r, d => Replies.Make("ok", ("list", server.World.Read(c => Sql.Rows(c,
            "SELECT network_id FROM friend_invites WHERE user_id = $p0 AND kind = 'energy' ORDER BY at", row => (object?)row.GetString(0), d.UserId)))));
        table["common/friendsBlob.get"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("blob", "[]")));
        table["common/invite.sent"] = (s, r) => Answer(s, r, _ => Replies.Make("ok"));
        table["quest.get"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("quests", new List<object?>())));
        table["common/quest.incVar"] = (s, r) => Answer(s, r, d => IncVar(d, r));
        table["quest.snsGroupJoined"] = (s, r) => Answer(s, r, _ => Replies.Make("notInGroup"));
        table["competition.rating"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("ratings", Ratings())));
        table["chat.getNetworkInfo"] = (s, r) => Answer(s, r, d => ChatNetworkInfo(d, r));
        table["chat.mute"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("name", r.ReadText("name"))));
    }

    private void Answer(GameSession session, ExpandoObject request, Func<PlayerData, ExpandoObject> answer) =>
        PlayerAnswers.Answer(server, session, request, answer);

    // an invitation is kept with the friend it goes to, when that friend plays here
    private ExpandoObject Invite(PlayerData caller, ExpandoObject request, string kind)
    {
        var networkId = request.ReadText("networkid");
        if (networkId.Length is 0 or > 64)
        {
            return Replies.Make("badRequest");
        }

        if (server.Players.FindByNetwork(caller.NetworkType, networkId) is { } friend && friend.Id != caller.UserId)
        {
            server.World.Write("friend invite", writer => writer.Execute(
                "INSERT OR REPLACE INTO friend_invites (user_id, network_id, kind, at) VALUES ($p0, $p1, $p2, $p3)",
                friend.Id, caller.NetworkId, kind, DateTimeOffset.UtcNow.ToUnixTimeSeconds()));
        }

        return Replies.Make("ok", ("networkid", networkId));
    }

    private static IEnumerable<string> Ids(ExpandoObject request) =>
        (request["list"] as System.Collections.IList)?.Cast<object?>().Select(o => o?.ToString() ?? string.Empty) ?? [];

    private bool Known(GameSession session, string networkId) =>
        session.Player is { } player && server.Data.FindByNetwork(server.Players, player.NetworkType, networkId) is not null;

    // a friend is online when one of its connections is open; rivals live on the server and always are
    private void CheckOnline(GameSession session, ExpandoObject request) =>
        Answer(session, request, caller =>
        {
            var items = new List<object?>();
            foreach (var id in Ids(request))
            {
                var target = server.Data.FindByNetwork(server.Players, caller.NetworkType, id);
                var on = target is not null
                    && (server.Data.Rivals.Contains(target) || server.Sessions.Any(s => s.Player?.Id == target.UserId));
                items.Add(new ExpandoObject { ["networkid"] = id, ["on"] = on, ["rating"] = target?.Reputation ?? 0 });
            }

            return Replies.Make("ok", ("list", items));
        });

    private ExpandoObject NetworkInfos(PlayerData caller, ExpandoObject request)
    {
        var list = new List<object?>();
        foreach (var id in Ids(request))
        {
            var target = int.TryParse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var userId)
                ? server.Data.FindById(server.Players, userId) : null;
            if (target is not null)
            {
                list.Add(new ExpandoObject { ["id"] = target.UserId, ["info"] = Info(target) });
            }
        }

        return Replies.Make("ok", ("list", list));
    }

    private ExpandoObject ChatNetworkInfo(PlayerData caller, ExpandoObject request)
    {
        var target = server.Data.FindByNetwork(server.Players, request.ReadText("networktype"), request.ReadText("id"));
        return target is null ? Replies.Make("noSuchUser") : Replies.Make("ok", ("networkInfo", Info(target)));
    }

    private static ExpandoObject Info(PlayerData who)
    {
        var info = new ExpandoObject
        {
            ["id"] = who.NetworkId,
            ["networktype"] = who.NetworkType,
            ["first_name"] = who.FirstName.Length > 0 ? who.FirstName : who.Name,
            ["last_name"] = who.LastName,
        };
        if (who.Photo.Length > 0)
        {
            info["photo_medium"] = who.Photo;
        }

        return info;
    }

    private List<object?> Ratings() =>
        server.Data.Rivals.OrderByDescending(r => r.Reputation)
            .Select(r => (object?)new ExpandoObject { ["userid"] = r.UserId, ["networkid"] = r.NetworkId, ["name"] = r.FirstName, ["rating"] = r.Reputation })
            .ToList();

    private static ExpandoObject IncVar(PlayerData data, ExpandoObject request)
    {
        var name = request.ReadText("name");
        if (name.Length == 0)
        {
            return Replies.Make("badRequest");
        }

        data.Variables[name] = data.Variables.GetValueOrDefault(name) + 1;
        return Replies.Make("ok", ("name", name), ("value", data.Variables[name]));
    }
}
