using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Achievements and quests: "badge.get", "quest.get", the social group check, the quest variables
/// the game counts up (an ad watched among them), and the account move beside them. The chain's,
/// the daily and the ad quests are paid here, once each, and told with a "quest.completed" push
/// listing what they paid; the starter pack is paid by its purchase and told the same way.
/// </summary>
internal sealed class ProgressHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["badge.get"] = BadgeGet;
        table["quest.get"] = (s, r) => Quests(s, r, d => true);
        table["quest.snsGroupJoined"] = (s, r) => Quests(s, r, d => QuestBook.JoinGroup(d, r.ReadText("name")));
        table["common/quest.incVar"] = IncVar;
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
        List<(string Name, List<object?> Results)> finished;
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
        foreach (var (name, results) in finished)
        {
            server.Push(player.Id, Pushes.QuestCompleted(name, results));
        }
    }

    // an ad's variable pays the ad's reward; any other counts up
    private void IncVar(GameSession session, ExpandoObject request)
    {
        var name = request.ReadText("name");
        List<object?>? paid = null;
        PlayerAnswers.Answer(server, session, request, data =>
        {
            if (name.Length is 0 or > 64)
            {
                return Replies.Make("badRequest");
            }

            paid = OfferQuests.Reward(data, name);
            if (paid is { Count: 0 })
            {
                return Replies.Make("maxAmountReached", ("name", name));
            }

            if (paid is null)
            {
                data.Variables[name] = data.Variables.GetValueOrDefault(name) + 1;
            }

            var reply = PlayerAnswers.Money(data);
            reply["name"] = name;
            reply["value"] = data.Variables[name];
            return reply;
        });

        if (paid is { Count: > 0 } && session.Player is { } player)
        {
            server.Push(player.Id, Pushes.QuestCompleted(name, paid, hidden: true));
        }
    }
}
