using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Achievements and quests: "badge.get", "quest.get", the social group check, and the account move beside them.</summary>
internal sealed class ProgressHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["badge.get"] = BadgeGet;
        table["quest.get"] = (s, r) => Quests(s, r, d => true);
        table["quest.snsGroupJoined"] = (s, r) => Quests(s, r, d => QuestBook.JoinGroup(d, r.ReadText("name")));
        new AccountMoveHandlers(server).Register(table);
    }

    // anyone's figures may be looked at: the window shows a visited friend's too
    private void BadgeGet(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var target = request["id"] is int id ? server.Data.FindById(server.Players, id) : server.Data.For(player);
        if (target is null)
        {
            session.Reply(request, Replies.Make("noSuchUser", ("id", request["id"])));
            return;
        }

        ExpandoObject reply;
        lock (target.Lock)
        {
            reply = server.World.Read(c => BadgeTable.Reply(c, target, server.Clock));
        }

        session.Reply(request, reply);
    }

    // each answer first pays the quests that are done; the player is told of each by a push
    private void Quests(GameSession session, ExpandoObject request, Func<PlayerData, bool> before)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var data = server.Data.For(player);
        var day = GarageActions.Day(server.Clock);
        ExpandoObject reply;
        List<string> finished;
        lock (data.Lock)
        {
            if (!before(data))
            {
                session.Reply(request, Replies.Make("notInGroup"));
                return;
            }

            finished = server.World.Read(c => QuestBook.Complete(c, data, day));
            server.Data.Commit(data, request.ReadText("messageType"));
            reply = server.World.Read(c => QuestBook.Reply(c, data, day, GarageActions.SecondsLeftToday(server.Clock)));
        }

        session.Reply(request, reply);
        foreach (var name in finished)
        {
            server.Push(player.Id, Pushes.QuestCompleted(name));
        }
    }
}
