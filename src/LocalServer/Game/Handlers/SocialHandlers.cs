/*
 * Answers what the game asks about other players, and two small requests about the wall and the
 * friends blob. The handlers go through Answer, which passes the caller's data in and sends the
 * reply. CheckOnline and NetworkInfos both read their ids with Ids, but the first takes ids of the
 * caller's social network and the second takes server ids.
 */
using System.Globalization;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Online checks, network infos, wall posts and the friends blob.</summary>
internal sealed class SocialHandlers(GameServer server)
{
    /// <summary>
    /// Bounds the profiles looked up for one request; it is applied after bad and repeated ids are
    /// dropped, so those do not use it up.
    /// </summary>
    private const int MaxIds = 200;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["user.checkOnline"] = CheckOnline;
        table["user.getNetworkInfos"] = (s, r) => Answer(s, r, _ => NetworkInfos(r));
        table["user.postWall"] = (s, r) => Answer(s, r, d => { d.MoneyRU += 100; return PlayerAnswers.Money(d); });
        table["common/friendsBlob.get"] = (s, r) => Answer(s, r, _ => Replies.Make("ok", ("blob", "[]")));
    }

    private void Answer(GameSession session, ExpandoObject request, Func<PlayerData, ExpandoObject> answer) =>
        PlayerAnswers.Answer(server, session, request, answer);

    /// <summary>
    /// A "list" that is not a list gives no ids, and a null entry becomes an empty text.
    /// </summary>
    private static IEnumerable<string> Ids(ExpandoObject request) =>
        (request["list"] as System.Collections.IList)?.Cast<object?>().Select(o => o?.ToString() ?? string.Empty) ?? [];

    // a friend is online when one of its connections is open; rivals live on the server and always are
    private void CheckOnline(GameSession session, ExpandoObject request) =>
        Answer(session, request, caller =>
        {
            var items = new List<object?>();
            foreach (var id in Ids(request))
            {
                // The id is looked up within the caller's own network. One that matches nobody
                // still gets its entry, offline and with rating 0.
                var target = server.Data.FindByNetwork(server.Players, caller.NetworkType, id);
                var on = target is not null
                    && (server.Data.Rivals.Contains(target) || server.Sessions.Any(s => s.Player?.Id == target.UserId));
                items.Add(new ExpandoObject { ["networkid"] = id, ["on"] = on, ["rating"] = target?.Reputation ?? 0 });
            }

            return Replies.Make("ok", ("list", items));
        });

    // the ids are server ids as text; the answer names each with its profile, picture included
    private ExpandoObject NetworkInfos(ExpandoObject request)
    {
        // Text that is no number becomes 0 and is dropped with the negatives: "7", "x", "7", "-3",
        // "12" leaves 7 and 12.
        var ids = Ids(request).Select(id => int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var userId) ? userId : 0)
            .Where(id => id > 0).Distinct().Take(MaxIds).ToList();
        var cards = server.Community.Cards.Find(ids);
        // Ids without a card are left out, and the rest keep the order they were asked in.
        var list = ids.Where(cards.ContainsKey)
            .Select(id => (object?)new ExpandoObject { ["id"] = id, ["info"] = server.Community.Cards.Info(cards[id]) }).ToList();
        return Replies.Make("ok", ("list", list));
    }
}
