/*
 * Fills a table that maps clan command names to handlers working on the clans held in the store.
 * Most commands pass through Locked: it demands a logged-in player, builds the answer under the
 * store's lock, writes the collected ClanChange in one go, then replies and pushes with the lock
 * released. Commands reserved for the clan's leader add the Leader check inside that lock. Create
 * takes its own path because founding costs money: it also holds the founder's data lock and
 * commits the payment together with the clan.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Clans kept in the world: founding, the own clan or the one asked to join, other clans, leagues and
/// their top lists, search, requests, leadership and leaving. A command's change is one transaction;
/// the players it concerns are told by push when they are online.
/// </summary>
internal sealed partial class ClanHandlers(GameServer server)
{
    public const int MaxRequests = 30;

    /// <summary>
    /// Caps the rows of both the league top list and the search result.
    /// </summary>
    public const int MaxList = 50;

    public const int MinName = 3;

    public const int MaxName = 24;

    public const int MaxNote = 500;

    private readonly ClanRecords mRecords = new(server.Community.Cards);

    private ClanStore Clans => server.Clans;

    private IEnumerable<Clan> All => Clans.All.Values;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        // No invites are looked up: a logged-in player gets an empty list.
        table["common/clan.invites"] = (s, r) => Locked(s, r, (_, _) => Replies.Make("ok", ("list", new List<object?>())));
        table["common/clan.get"] = (s, r) => Locked(s, r, (id, _) => Get(id, r));
        table["common/clan.getLeagues"] = (s, r) => Locked(s, r, (_, _) => Replies.Make("ok", ("list", ClanLeague.All.Select(l => (object?)l.Record()).ToList())));
        table["common/clan.top"] = (s, r) => Locked(s, r, (_, _) => Top(r));
        table["common/clan.search"] = (s, r) => Locked(s, r, (_, _) => Search(r));
        table["common/clan.create"] = Create;
        table["common/clan.addRequest"] = (s, r) => Locked(s, r, (id, c) => AddRequest(id, r.ReadInt("clanID"), c));
        table["common/clan.removeRequest"] = (s, r) => Locked(s, r, RemoveRequest);
        table["common/clan.getRequests"] = (s, r) => Locked(s, r, (id, _) => Leader(id, Requests));
        // The userID is read only after Leader has let the caller through, so a player who doesn't
        // lead a clan gets the same refusal whatever id was sent.
        table["common/clan.acceptRequest"] = (s, r) => Locked(s, r, (id, c) => Leader(id, clan => Accept(clan, r.ReadInt("userID"), c)));
        table["common/clan.refuseRequest"] = (s, r) => Locked(s, r, (id, c) => Leader(id, clan => Refuse(clan, r.ReadInt("userID"), c)));
        table["common/clan.kick"] = (s, r) => Locked(s, r, (id, c) => Leader(id, clan => Kick(clan, id, r.ReadInt("userID"), c)));
        table["common/clan.setLeader"] = (s, r) => Locked(s, r, (id, c) => Leader(id, clan => SetLeader(clan, id, r.ReadInt("userID"), c)));
        table["common/clan.setNote"] = (s, r) => Locked(s, r, (id, c) => Leader(id, clan => SetNote(clan, r.ReadText("note"), c)));
        table["common/clan.leave"] = (s, r) => Locked(s, r, Leave);
        table["common/clan.delete"] = (s, r) => Locked(s, r, (id, c) => Leader(id, clan => Delete(clan, c)));
    }

    /// <summary>A name as the founder typed it, without control characters; null when it is too short or too long.</summary>
    public static string? CleanName(string name)
    {
        // One character beyond the limit is kept so that an over-long name still shows as such: 30
        // typed letters come back as 25 and are refused, not silently shortened to 24.
        var kept = PlayerText.Clean(name, MaxName + 1);
        return kept.Length is >= MinName and <= MaxName ? kept : null;
    }

    private static string CleanNote(string note) => PlayerText.Clean(note, MaxNote, keepLineBreaks: true);

    /// <summary>
    /// Runs one command from login check to pushes. The answer function gets the player's id and an
    /// empty change to fill; it must do its reading and changing of clans before it returns, while
    /// the lock is held.
    /// </summary>
    private void Locked(GameSession session, ExpandoObject request, Func<int, ClanChange, ExpandoObject> answer)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var change = new ClanChange();
        ExpandoObject reply;
        lock (Clans.Lock)
        {
            reply = answer(player.Id, change);
            // A command that recorded nothing, such as a lookup, causes no world write. The write
            // happens inside the lock, so changes reach the world in the order they were made.
            if (change.Any)
            {
                server.World.Write("clan", change.Write);
            }
        }

        // Reply and pushes wait until the lock is free, so sending them does not hold up other
        // clan commands. If the write throws, neither goes out.
        session.Reply(request, reply);
        foreach (var (userId, push) in change.Pushes)
        {
            server.Push(userId, push);
        }
    }

    /// <summary>
    /// Takes the first clan that lists the player, which relies on a player being a member of one
    /// clan at most; Founding keeps to that by refusing anyone who already has one.
    /// </summary>
    private Clan? MemberClan(int userId) => All.FirstOrDefault(c => c.Members.Contains(userId));

    private Clan? AskedClan(int userId) => All.FirstOrDefault(c => c.Requests.Contains(userId));

    /// <summary>
    /// No clan gives notInClan, a clan led by someone else gives notLeader, and act runs only for
    /// the leader, with the clan already found.
    /// </summary>
    private ExpandoObject Leader(int userId, Func<Clan, ExpandoObject> act) =>
        MemberClan(userId) is { } clan ? clan.Leader == userId ? act(clan) : Replies.Make("notLeader") : Replies.Make("notInClan");

    // the own clan, else the one the player asked to join, else none; another clan by its id
    private ExpandoObject Get(int userId, ExpandoObject request)
    {
        ExpandoObject reply;
        // Only a positive whole number asks for a particular clan; zero or a negative id falls
        // through to the player's own clan.
        if (request["clanID"] is int id && id > 0)
        {
            reply = Clans.All.GetValueOrDefault(id) is { } asked ? Clan(asked, asked.Requests.Contains(userId)) : Replies.Make("noSuchClan");
        }
        else if (MemberClan(userId) is { } own)
        {
            reply = Clan(own, false);
        }
        else
        {
            reply = AskedClan(userId) is { } pending ? Clan(pending, true) : Replies.Make("notInClan");
        }

        // The prices are added to whatever reply was built, refusals included, so a player without
        // a clan still learns what founding one takes.
        if (request["get"] is System.Collections.IList wanted)
        {
            if (wanted.Contains("clan.createPriceEU"))
            {
                reply["clan.createPriceEU"] = Prices.ClanCreateEU;
            }

            if (wanted.Contains("clan.createMinLevel"))
            {
                reply["clan.createMinLevel"] = Prices.ClanCreateMinLevel;
            }
        }

        return reply;
    }

    private ExpandoObject Clan(Clan clan, bool isRequest)
    {
        var reply = Replies.Make("ok");
        mRecords.Fill(reply, clan, isRequest);
        return reply;
    }

    private ExpandoObject Top(ExpandoObject request)
    {
        if (ClanLeague.Find(request.ReadText("leagueID")) is not { } league)
        {
            return Replies.Make("noSuchLeague");
        }

        // The cut comes last: taking 50 before the league filter would lose clans of a lower
        // league that rank behind 50 stronger ones.
        var ranked = mRecords.Ranked(All).Where(c => ClanLeague.Of(c.Rating) == league).Take(MaxList);
        return Replies.Make("ok", ("leagueID", league.StringId), ("list", ClanRecords.Rows(ranked)));
    }

    private ExpandoObject Search(ExpandoObject request)
    {
        var name = request.ReadText("name").Trim();
        // Every name contains the empty text, so without this check a blank search would match all
        // clans.
        if (name.Length == 0)
        {
            return Replies.Make("ok", ("list", new List<object?>()));
        }

        var found = All.Where(c => c.Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        return Replies.Make("ok", ("list", ClanRecords.Rows(mRecords.Ranked(found).Take(MaxList))));
    }

    private void Create(GameSession session, ExpandoObject request)
    {
        if (session.Player is not { } player)
        {
            session.Reply(request, Replies.Make("notLoggedIn"));
            return;
        }

        var name = CleanName(request.ReadText("name"));
        var data = server.Data.For(player);
        ExpandoObject reply;
        // The clans' lock is taken before the player's. Code that needs both must keep this order,
        // or two threads can each hold the lock the other waits for.
        lock (Clans.Lock)
        lock (data.Lock)
        {
            reply = Founding(data, name, CleanNote(request.ReadText("note")));
        }

        session.Reply(request, reply);
    }

    // called with the clans' and the founder's locks held
    private ExpandoObject Founding(PlayerData data, string? name, string note)
    {
        if (name is null)
        {
            return Replies.Make("badName");
        }

        if (MemberClan(data.UserId) is not null)
        {
            return Replies.Make("alreadyInClan");
        }

        if (PlayerLevels.Of(data.Reputation) < Prices.ClanCreateMinLevel)
        {
            return Replies.Make("levelTooLow", ("minLevel", Prices.ClanCreateMinLevel));
        }

        // Case is ignored, so "Wolves" blocks "wolves". The clans' lock spans this check and the
        // later Add, so two founders cannot both pass with one name.
        if (All.Any(c => string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase)))
        {
            return Replies.Make("nameExists");
        }

        // Payment is the last check, so a founding refused for any other reason costs nothing.
        if (!PlayerAnswers.Pay(data, 0, Prices.ClanCreateEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        // a founder stops waiting for another clan's answer
        var change = new ClanChange();
        // The filter itself does the removal: Remove returns true only where a request stood, so
        // the loop both withdraws the requests and collects the clans that must be saved.
        foreach (var asked in All.Where(c => c.Requests.Remove(data.UserId)))
        {
            change.Touched.Add(asked);
        }

        var clan = new Clan { Id = Clans.NextId(), Name = name, Note = note, Leader = data.UserId };
        // The leader must be a member too, because Leader finds the clan through Members before it
        // compares the leader's id.
        clan.Members.Add(data.UserId);
        change.Touched.Add(clan);
        // The money, the withdrawn requests and the new clan are saved by one commit. The clan
        // joins the store only afterwards, so a commit that throws leaves it out of the lists.
        server.Data.Commit(data, "clan", change.Write);
        Clans.Add(clan);
        return Replies.Make("ok", ("clanID", clan.Id), ("moneyEU", data.MoneyEU));
    }
}
