using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Clans kept in the world: creation, membership, requests, leader and note, leagues and lists.</summary>
internal sealed class ClanHandlers(GameServer server)
{
    public const int CreatePriceEU = 50;
    public const int CreateMinLevel = 5;
    private const int MaxUsers = 20;

    private readonly List<Clan> mTouched = [];

    private ClanStore Clans => server.Clans;

    private IEnumerable<Clan> All => Clans.All.Values;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["common/clan.invites"] = (s, r) => Locked(s, r, _ => Replies.Make("ok", ("list", new List<object?>())));
        table["common/clan.get"] = (s, r) => Locked(s, r, id => Get(id, r));
        table["common/clan.top"] = (s, r) => Locked(s, r, _ => Replies.Make("ok", ("list", List(_ => true))));
        table["common/clan.search"] = (s, r) => Locked(s, r, _ => Replies.Make("ok", ("list", List(c => c.Name.Contains(r.ReadText("name"), StringComparison.OrdinalIgnoreCase)))));
        table["common/clan.getLeagues"] = (s, r) => Locked(s, r, _ => Replies.Make("ok", ("leagues", Leagues())));
        table["common/clan.create"] = Create;
        table["common/clan.addRequest"] = (s, r) => Locked(s, r, id => AddRequest(id, r));
        table["common/clan.removeRequest"] = (s, r) => Locked(s, r, RemoveRequest);
        table["common/clan.acceptRequest"] = (s, r) => Locked(s, r, id => Leader(id, clan => Accept(clan, r.ReadInt("userID"))));
        table["common/clan.refuseRequest"] = (s, r) => Locked(s, r, id => Leader(id, clan => Touch(clan, clan.Requests.Remove(r.ReadInt("userID")))));
        table["common/clan.kick"] = (s, r) => Locked(s, r, id => Leader(id, clan => Touch(clan, clan.Members.Remove(r.ReadInt("userID")))));
        table["common/clan.getRequests"] = (s, r) => Locked(s, r, id => Leader(id, clan => Replies.Make("ok", ("requests", clan.Requests.Select(u => (object?)new ExpandoObject { ["id"] = u }).ToList()))));
        table["common/clan.setNote"] = (s, r) => Locked(s, r, id => Leader(id, clan => { clan.Note = r.ReadText("note"); return Touch(clan, true); }));
        table["common/clan.setLeader"] = (s, r) => Locked(s, r, id => Leader(id, clan => SetLeader(clan, r.ReadInt("userID"))));
        table["common/clan.leave"] = (s, r) => Locked(s, r, Leave);
        table["common/clan.delete"] = (s, r) => Locked(s, r, id => Leader(id, clan => { Clans.Remove(clan); return Replies.Make("ok"); }));
    }

    private void Locked(GameSession session, ExpandoObject request, Func<int, ExpandoObject> answer)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        ExpandoObject reply;
        lock (Clans.Lock)
        {
            mTouched.Clear();
            reply = answer(player.Id);
            foreach (var clan in mTouched.Distinct().Where(c => Clans.All.ContainsKey(c.Id)))
            {
                Clans.Save(clan);
            }

            mTouched.Clear();
        }

        session.Reply(request, reply);
    }

    // marks the clan to be written once the answer is made; an unchanged clan answers that nobody was found
    private ExpandoObject Touch(Clan clan, bool changed)
    {
        if (!changed)
        {
            return Replies.Make("noSuchUser");
        }

        mTouched.Add(clan);
        return Replies.Make("ok");
    }

    private Clan? ClanOf(int userId) => All.FirstOrDefault(c => c.Members.Contains(userId));

    private ExpandoObject Leader(int userId, Func<Clan, ExpandoObject> act) =>
        ClanOf(userId) is { } clan ? clan.Leader == userId ? act(clan) : Replies.Make("notLeader") : Replies.Make("notInClan");

    private ExpandoObject Get(int userId, ExpandoObject request)
    {
        var clan = request["clanID"] is int id ? Clans.All.GetValueOrDefault(id) : ClanOf(userId);
        if (clan is null)
        {
            var reply = Replies.Make("notInClan");
            if (request["get"] is not null)
            {
                reply["clan.createPriceEU"] = CreatePriceEU;
                reply["clan.createMinLevel"] = CreateMinLevel;
            }

            return reply;
        }

        return Replies.Make("ok", ("clanID", clan.Id), ("name", clan.Name), ("note", clan.Note), ("leaderID", clan.Leader),
            ("maxUsers", MaxUsers), ("users", clan.Members.Select(u => (object?)new ExpandoObject { ["id"] = u }).ToList()));
    }

    private void Create(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var name = request.ReadText("name").Trim();
        var data = server.Data.For(player);
        ExpandoObject reply;
        lock (Clans.Lock)
        lock (data.Lock)
        {
            if (name.Length == 0 || All.Any(c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase)))
            {
                reply = Replies.Make("nameExists");
            }
            else if (ClanOf(player.Id) is not null)
            {
                reply = Replies.Make("alreadyInClan");
            }
            else if (!PlayerAnswers.Pay(data, 0, CreatePriceEU))
            {
                reply = Replies.Make("notEnoughMoney");
            }
            else
            {
                var clan = new Clan { Id = Clans.NextId(), Name = name, Note = request.ReadText("note"), Leader = player.Id };
                clan.Members.Add(player.Id);
                server.Data.Commit(data, "clan", writer => ClanStore.Write(writer, clan));
                Clans.Add(clan);
                reply = Replies.Make("ok", ("clanID", clan.Id), ("moneyEU", data.MoneyEU));
            }
        }

        session.Reply(request, reply);
    }

    private ExpandoObject AddRequest(int userId, ExpandoObject request)
    {
        if (ClanOf(userId) is not null)
        {
            return Replies.Make("alreadyInClan");
        }

        if (Clans.All.GetValueOrDefault(request.ReadInt("clanID")) is not { } clan)
        {
            return Replies.Make("noSuchClan");
        }

        clan.Requests.Add(userId);
        mTouched.Add(clan);
        return Replies.Make("ok", ("clanID", clan.Id));
    }

    private ExpandoObject RemoveRequest(int userId)
    {
        foreach (var clan in All.Where(c => c.Requests.Remove(userId)))
        {
            mTouched.Add(clan);
        }

        return Replies.Make("ok");
    }

    private ExpandoObject Accept(Clan clan, int userId)
    {
        if (!clan.Requests.Remove(userId) || ClanOf(userId) is not null)
        {
            return Replies.Make("noSuchUser");
        }

        if (clan.Members.Count >= MaxUsers)
        {
            return Replies.Make("maxAmountReached");
        }

        clan.Members.Add(userId);
        mTouched.Add(clan);
        server.Push(userId, Pushes.Make("common/clan.accepted", ("errorCode", "ok"), ("clanID", clan.Id)));
        return Replies.Make("ok");
    }

    private ExpandoObject SetLeader(Clan clan, int userId)
    {
        if (!clan.Members.Contains(userId))
        {
            return Replies.Make("noSuchUser");
        }

        clan.Leader = userId;
        mTouched.Add(clan);
        return Replies.Make("ok", ("leaderID", userId));
    }

    private ExpandoObject Leave(int userId)
    {
        if (ClanOf(userId) is not { } clan)
        {
            return Replies.Make("notInClan");
        }

        clan.Members.Remove(userId);
        if (clan.Members.Count == 0)
        {
            Clans.Remove(clan);
            return Replies.Make("ok");
        }

        if (clan.Leader == userId)
        {
            clan.Leader = clan.Members[0];
        }

        mTouched.Add(clan);
        return Replies.Make("ok");
    }

    private List<object?> List(Func<Clan, bool> filter) =>
        All.Where(filter).Select(c => (object?)new ExpandoObject
        {
            ["id"] = c.Id, ["name"] = c.Name, ["users"] = c.Members.Count, ["maxusers"] = MaxUsers, ["rating"] = 0,
        }).ToList();

    private static List<object?> Leagues() =>
    [
        new ExpandoObject { ["id"] = 1, ["stringID"] = "bronze", ["name"] = "Bronze", ["minRating"] = 0, ["maxRating"] = 9999 },
        new ExpandoObject { ["id"] = 2, ["stringID"] = "silver", ["name"] = "Silver", ["minRating"] = 10000, ["maxRating"] = 49999 },
        new ExpandoObject { ["id"] = 3, ["stringID"] = "gold", ["name"] = "Gold", ["minRating"] = 50000, ["maxRating"] = int.MaxValue },
    ];
}
