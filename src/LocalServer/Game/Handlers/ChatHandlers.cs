using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The chat's channel list and what players say, passed on to everyone on the chat connection.</summary>
internal sealed class ChatHandlers(GameServer server)
{
    public const int MaxText = 300;

    /// <summary>Players below this level read the chat but do not write in it.</summary>
    public const int MinLevel = 3;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["chat.getChannels"] = (s, r) => PlayerAnswers.Answer(server, s, r, _ => Replies.Make("ok", ("list", Channels())));
        table["chat.say"] = Say;
    }

    private static List<object?> Channels() =>
    [
        new ExpandoObject { ["id"] = 0, ["name"] = "common", ["isAllowed"] = true },
        new ExpandoObject { ["id"] = 1, ["name"] = "trade", ["isAllowed"] = true },
    ];

    private void Say(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var text = request.ReadText("text").Trim();
        var data = server.Data.For(player);
        int reputation;
        lock (data.Lock)
        {
            reputation = data.Reputation;
        }

        if (text.Length == 0 || PlayerLevels.Of(reputation) < MinLevel)
        {
            session.Reply(request, Replies.Make("notAllowed"));
            return;
        }

        session.Reply(request, Replies.Make("ok"));
        var said = Pushes.Make("chat.add", ("isKing", false), ("isMod", false), ("date", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()),
            ("text", text.Length <= MaxText ? text : text[..MaxText]), ("nt", data.NetworkType), ("nid", data.NetworkId));
        foreach (var other in server.Sessions.Where(s => s.Role == ServerRole.Chat && s.Player is not null).ToList())
        {
            other.Send(said);
        }
    }
}
