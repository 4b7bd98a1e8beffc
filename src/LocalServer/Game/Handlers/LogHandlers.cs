using System.Globalization;
using Velkor;
using Velkor.Quill;

namespace LocalServer.Game.Handlers;

/// <summary>
/// The player's event log, a page at a time, newest first. An entry about another player carries
/// that player's profile as Haxe text, the way the game reads it.
/// </summary>
internal sealed class LogHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table) => table["log.get"] = Get;

    private void Get(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var offset = Math.Max(0, request.ReadInt("offset"));
        var page = server.Community.Log.Page(player.Id, offset);
        var others = server.Community.Cards.Find(page.Where(e => e.OtherId != 0).Select(e => e.OtherId));
        var zone = TimeZoneInfo.Local;
        var list = new List<object?>();
        foreach (var entry in page)
        {
            var record = new ExpandoObject
            {
                ["type"] = entry.Type,
                ["params"] = entry.Params,
                ["date"] = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(entry.At), zone).ToString("dd.MM.yyyy HH:mm", CultureInfo.InvariantCulture),
            };
            if (others.TryGetValue(entry.OtherId, out var other))
            {
                record["infostr"] = HaxeSerializer.Run(new ExpandoObject { ["data"] = server.Community.Cards.Info(other) });
            }

            list.Add(record);
        }

        session.Reply(request, Replies.Make("ok", ("offset", offset), ("list", list)));
    }
}
