/*
 * Answers the chat's requests and passes lines and mutes on to other sessions. Join ties a session
 * to a room through Community.Rooms, and Say later looks that room up, so a session must join
 * before it can speak. A public channel's id is its room number, while a negative room number
 * belongs to the clan whose id is that number negated. Join and Say check the login, run their own
 * checks and answer the requester before the lines go out; Mute sends its pushes first and its
 * answer comes last.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// The chat: two public channels and a room for each clan (joined as channel 100), the room's last
/// lines on joining, lines passed on to everyone in the room, and moderators who mute writers.
/// </summary>
internal sealed class ChatHandlers(GameServer server)
{
    public const int MaxText = 300;

    public const int MaxNote = 200;

    /// <summary>Players below this level read the chat but do not write in it.</summary>
    public const int MinLevel = 3;

    /// <summary>The channel id that stands for the player's clan room.</summary>
    public const int ClanChannel = 100;

    public static TimeSpan MuteLength { get; } = TimeSpan.FromHours(1);

    /// <summary>
    /// An id doubles as the room number, so it must not be negative, which Say would read as a clan
    /// room, nor 100, which Join takes as the clan channel before it looks here.
    /// </summary>
    private static readonly (int Id, string Name)[] Channels = [(0, "common"), (1, "trade")];

    private CommunityServices Community => server.Community;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["chat.getChannels"] = (s, r) => Logged(s, r, _ => Replies.Make("ok", ("list", Channels.Select(c => (object?)new ExpandoObject
        {
            ["id"] = c.Id, ["name"] = c.Name, ["isAllowed"] = true,
        }).ToList())));
        table["chat.join"] = Join;
        table["chat.say"] = Say;
        table["chat.getNetworkInfo"] = (s, r) => Logged(s, r, _ => NetworkInfo(r));
        table["chat.mute"] = (s, r) => Logged(s, r, p => Mute(p, r));
    }

    /// <summary>
    /// The answer is worked out in full before it is sent, so whatever the delegate changes or
    /// pushes happens ahead of the reply.
    /// </summary>
    private static void Logged(GameSession session, ExpandoObject request, Func<PlayerState, ExpandoObject> answer) =>
        session.Reply(request, session.Player is { } player ? answer(player) : Replies.Make("notLoggedIn"));

    private void Join(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var id = request.ReadInt("id");
        int room;
        if (id == ClanChannel)
        {
            if (server.Clans.ClanOf(player.Id) is not { } clan)
            {
                session.Reply(request, Replies.Make("notInClan", ("id", id)));
                return;
            }

            room = ChatRooms.ClanRoom(clan.Id);
        }
        else if (Channels.Any(c => c.Id == id))
        {
            room = id;
        }
        else
        {
            session.Reply(request, Replies.Make("noSuchChannel", ("id", id)));
            return;
        }

        Community.Rooms.Join(session, room, server.Sessions);
        session.Reply(request, Replies.Make("ok", ("id", id)));
        // The history follows the reply as a push of its own. It carries the id the client asked
        // for, so a clan member sees 100 and not the room number.
        var lines = Community.Chat.Last(room);
        var senders = Community.Cards.Find(lines.Select(l => l.UserId));
        // Lines whose sender has no card are left out; indexing the senders by such a user would
        // throw and lose the whole history.
        var msgs = lines.Where(l => senders.ContainsKey(l.UserId)).Select(l =>
        {
            var line = Line(l, senders[l.UserId]);
            line["networkInfo"] = Community.Cards.Info(senders[l.UserId]);
            return (object?)line;
        }).ToList();
        session.Send(Pushes.Make("user.list", ("errorCode", "ok"), ("channelID", id), ("msgs", msgs)));
    }

    // the speaker hears the answer first, then the line with everyone in the room
    private void Say(GameSession session, ExpandoObject request)
    {
        ExpandoObject? line = null;
        var room = 0;
        // Speak hands the line out through the captured locals. It stays null on each refusal,
        // including a session that is not logged in, and then nothing is passed on.
        Logged(session, request, player => Speak(session, player, request, out line, out room));
        if (line is null)
        {
            return;
        }

        // Room -7 gives clan 7; rooms 0 and 1 give 0, which means a public channel with no
        // membership check.
        var clanId = room < 0 ? -room : 0;
        foreach (var listener in Community.Rooms.In(room, server.Sessions).ToList())
        {
            // a clan's room speaks to its members only, whoever joined it before leaving
            if (clanId == 0 || server.Clans.ClanIdOf(listener.Player!.Id) == clanId)
            {
                listener.Send(line);
            }
        }
    }

    /// <summary>
    /// Checks room, mute, text with level, and clan membership in that order, and stores the line
    /// only when they all pass. The first check that fails decides the error word.
    /// </summary>
    private ExpandoObject Speak(GameSession session, PlayerState player, ExpandoObject request, out ExpandoObject? line, out int room)
    {
        line = null;
        if (Community.Rooms.RoomOf(session) is not { } joined)
        {
            room = 0;
            return Replies.Make("notInChannel");
        }

        room = joined;
        if (Community.Chat.MuteOf(player.Id, Community.NowMs) is { } mute)
        {
            return Replies.Make("muted", ("msg", mute.Note));
        }

        var text = PlayerText.Clean(request.ReadText("text"), MaxText);
        var data = server.Data.For(player);
        int reputation;
        // The lock covers just the read of the reputation; the level is worked out from the copy,
        // and the chat is called with the lock released.
        lock (data.Lock)
        {
            reputation = data.Reputation;
        }

        // Text that is empty after cleaning and a writer below level 3 get the same answer.
        if (text.Length == 0 || PlayerLevels.Of(reputation) < MinLevel)
        {
            return Replies.Make("notAllowed");
        }

        // Joining proved membership only at that moment, so it is checked again for each line:
        // room -7 needs the writer to be in clan 7 now.
        if (room < 0 && server.Clans.ClanIdOf(player.Id) != -room)
        {
            return Replies.Make("notInClan");
        }

        // The moderator and king marks are stored with the line, so the history shows them as they
        // were when it was said.
        var said = Community.Chat.Add(room, player.Id, text, Community.IsModerator(player.NetworkType, player.NetworkId),
            Community.Championship.IsKing(player.Id), Community.NowMs);
        line = Line(said, PlayerCard.Of(data, player.Gender));
        line["type"] = "chat.add";
        return Replies.Make("ok");
    }

    /// <summary>
    /// Holds the fields common to live and stored lines; Speak adds the message type, Join adds the
    /// sender's network info.
    /// </summary>
    private static ExpandoObject Line(ChatLine line, PlayerCard sender) => new()
    {
        ["isKing"] = line.IsKing,
        ["isMod"] = line.IsMod,
        // milliseconds are beyond the format's 32-bit integers: a float, as the game's time is
        ["date"] = (double)line.AtMs,
        ["text"] = line.Text,
        ["nt"] = sender.NetworkType,
        ["nid"] = sender.NetworkId,
    };

    private ExpandoObject NetworkInfo(ExpandoObject request) =>
        Community.Cards.FindByNetwork(request.ReadText("networktype"), request.ReadText("id")) is { } card
            ? Replies.Make("ok", ("networkInfo", Community.Cards.Info(card)))
            : Replies.Make("noSuchUser");

    private ExpandoObject Mute(PlayerState moderator, ExpandoObject request)
    {
        if (!Community.IsModerator(moderator.NetworkType, moderator.NetworkId))
        {
            return Replies.Make("notModerator");
        }

        var networkType = request.ReadText("networktype");
        // The "name" field carries the network id: it is looked up as one and sent back as "nid".
        var networkId = request.ReadText("name");
        if (server.Players.FindByNetwork(networkType, networkId) is not { } target)
        {
            return Replies.Make("noSuchUser");
        }

        if (target.Id == moderator.Id || Community.IsModerator(target.NetworkType, target.NetworkId))
        {
            return Replies.Make("notAllowed");
        }

        var now = Community.NowMs;
        // A running mute is neither extended nor replaced; the moderator has to wait until it
        // ends.
        if (Community.Chat.MuteOf(target.Id, now) is not null)
        {
            return Replies.Make("muteTimeout");
        }

        var note = PlayerText.Clean(request.ReadText("msg"), MaxNote);
        // The mute is stored as its end time in milliseconds, here 3,600,000 after now.
        Community.Chat.Mute(new ChatMute(target.Id, now + (long)MuteLength.TotalMilliseconds, note, moderator.Id));
        ServerLog.Log("[GameServer] " + PlayerStore.NetworkKey(moderator.NetworkType, moderator.NetworkId) + " muted "
            + PlayerStore.NetworkKey(networkType, networkId));

        // the muted player is told apart; everyone else in the chat sees the rows marked
        var notice = Pushes.Make("chat.mute", ("errorCode", "ok"), ("nid", networkId), ("nt", networkType), ("msg", note));
        foreach (var other in server.Sessions.Where(s => s.Role == ServerRole.Chat && s.Player is { } p && p.Id != target.Id && p.Id != moderator.Id).ToList())
        {
            other.Send(notice);
        }

        var muted = Pushes.Make("chat.muted", ("errorCode", "ok"), ("msg", note));
        // When the push limited to the chat role returns 0, the notice is pushed again without
        // naming a role.
        if (server.Push(target.Id, muted, ServerRole.Chat) == 0)
        {
            server.Push(target.Id, muted);
        }

        return Replies.Make("ok", ("nid", networkId), ("nt", networkType), ("msg", note));
    }
}
