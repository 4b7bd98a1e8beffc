/*
 * The membership side of the clan commands: asking to join, the answer to that, kicking, handing
 * over, leaving and closing. Each method checks its conditions, edits the clan in memory and notes
 * on the ClanChange what must be stored, logged or pushed; nothing is written or sent here. A user
 * id moves from a clan's Requests to its Members through Accept, and leaves Members through Kick
 * or Leave. A clan that is edited but not added to the change would differ from what is stored.
 */
using LocalServer.Game.Community;
using Velkor;

namespace LocalServer.Game.Handlers;

internal sealed partial class ClanHandlers
{
    // a player waits for one clan's answer at a time
    private ExpandoObject AddRequest(int userId, int clanId, ClanChange change)
    {
        if (MemberClan(userId) is not null)
        {
            return Replies.Make("alreadyInClan");
        }

        if (AskedClan(userId) is not null)
        {
            return Replies.Make("hasRequest");
        }

        if (Clans.All.GetValueOrDefault(clanId) is not { } clan)
        {
            return Replies.Make("noSuchClan");
        }

        if (clan.Members.Count >= ClanRecords.MaxUsers)
        {
            return Replies.Make("maxUsers");
        }

        if (clan.Requests.Count >= MaxRequests)
        {
            return Replies.Make("tooManyRequests");
        }

        clan.Requests.Add(userId);
        change.Touched.Add(clan);
        change.Push(clan.Leader, "common/clan.newRequest", clan.Id, ("userID", userId));
        return Replies.Make("ok", ("clanID", clan.Id));
    }

    private ExpandoObject RemoveRequest(int userId, ClanChange change)
    {
        // The filter itself does the removal: Remove returns true only for a clan that held the
        // request, so the loop sees just those. Running the query a second time would find none.
        foreach (var clan in All.Where(c => c.Requests.Remove(userId)))
        {
            change.Touched.Add(clan);
        }

        // The count stands for this removal only if the change arrives with no clan touched yet.
        return change.Touched.Count > 0 ? Replies.Make("ok") : Replies.Make("noRequest");
    }

    private ExpandoObject Requests(Clan clan)
    {
        var known = server.Community.Cards.Find(clan.Requests);
        // Askers without a card are left out of the list, though their requests stay in the clan.
        return Replies.Make("ok", ("clanID", clan.Id),
            ("list", clan.Requests.Where(known.ContainsKey).Select(u => (object?)ClanRecords.User(known[u])).ToList()));
    }

    private ExpandoObject Accept(Clan clan, int userId, ClanChange change)
    {
        if (!clan.Requests.Contains(userId))
        {
            return Replies.Make("noSuchUser");
        }

        // The asker may have joined a clan since asking. The request is then dropped and the clan
        // marked for storing, even though the answer is an error.
        if (MemberClan(userId) is not null)
        {
            clan.Requests.Remove(userId);
            change.Touched.Add(clan);
            return Replies.Make("alreadyInClan");
        }

        // Checked again here because the clan can fill up after the request was made; the request
        // is kept, so it can be accepted once there is room.
        if (clan.Members.Count >= ClanRecords.MaxUsers)
        {
            return Replies.Make("maxUsers");
        }

        clan.Requests.Remove(userId);
        clan.Members.Add(userId);
        change.Touched.Add(clan);
        change.Push(userId, "common/clan.accepted", clan.Id);
        Log(change, userId, LogTypes.ClanAccepted, clan);
        return Replies.Make("ok", ("userID", userId));
    }

    private ExpandoObject Refuse(Clan clan, int userId, ClanChange change)
    {
        if (!clan.Requests.Remove(userId))
        {
            return Replies.Make("noSuchUser");
        }

        change.Touched.Add(clan);
        change.Push(userId, "common/clan.refused", clan.Id);
        return Replies.Make("ok", ("userID", userId));
    }

    private ExpandoObject Kick(Clan clan, int leaderId, int userId, ClanChange change)
    {
        // The leader test comes first, so Remove never runs for the leader and the clan keeps a
        // leader who is a member.
        if (userId == leaderId || !clan.Members.Remove(userId))
        {
            return Replies.Make("noSuchUser");
        }

        change.Touched.Add(clan);
        change.Push(userId, "common/clan.kicked", clan.Id);
        Log(change, userId, LogTypes.ClanKicked, clan);
        return Replies.Make("ok", ("userID", userId));
    }

    private ExpandoObject SetLeader(Clan clan, int leaderId, int userId, ClanChange change)
    {
        if (userId == leaderId || !clan.Members.Contains(userId))
        {
            return Replies.Make("noSuchUser");
        }

        clan.Leader = userId;
        change.Touched.Add(clan);
        change.Push(userId, "common/clan.isLeader", clan.Id);
        Log(change, userId, LogTypes.ClanLeader, clan);
        return Replies.Make("ok", ("leaderID", userId));
    }

    private static ExpandoObject SetNote(Clan clan, string note, ClanChange change)
    {
        clan.Note = CleanNote(note);
        change.Touched.Add(clan);
        return Replies.Make("ok", ("note", clan.Note));
    }

    // the last member out closes the clan; a leader who goes hands over to the strongest member left
    private ExpandoObject Leave(int userId, ClanChange change)
    {
        if (MemberClan(userId) is not { } clan)
        {
            return Replies.Make("notInClan");
        }

        // Removed before the successor is sought, so the one leaving cannot be picked again.
        clan.Members.Remove(userId);
        if (clan.Members.Count == 0)
        {
            Clans.Remove(clan);
            change.Removed.Add(clan);
            return Replies.Make("ok");
        }

        if (clan.Leader == userId)
        {
            var known = server.Community.Cards.Find(clan.Members);
            // A member without a card counts as rating 0. The sort is stable, so with ratings 900,
            // 1500 and 1500 the first of the two at 1500 takes over. The empty clan was handled
            // above, so First has a member to return.
            clan.Leader = clan.Members.OrderByDescending(m => known.TryGetValue(m, out var card) ? card.Rating : 0).First();
            change.Push(clan.Leader, "common/clan.isLeader", clan.Id);
            Log(change, clan.Leader, LogTypes.ClanLeader, clan);
        }

        change.Touched.Add(clan);
        return Replies.Make("ok");
    }

    private ExpandoObject Delete(Clan clan, ClanChange change)
    {
        // One remaining member does not block the closing; others have to leave or be kicked
        // first.
        if (clan.Members.Count > 1)
        {
            return Replies.Make("clanNotEmpty");
        }

        // Those still waiting are told they were refused, as their requests go with the clan.
        foreach (var asking in clan.Requests)
        {
            change.Push(asking, "common/clan.refused", clan.Id);
        }

        Clans.Remove(clan);
        change.Removed.Add(clan);
        return Replies.Make("ok");
    }

    private void Log(ClanChange change, int userId, string type, Clan clan)
    {
        // Time and name are read now because the delegate runs later, in Write; the log line keeps
        // the values of the moment the command ran.
        var at = server.Community.NowSeconds;
        var name = clan.Name;
        change.Also.Add(w => PlayerLog.Add(w, userId, at, type, 0, ("clan", name)));
    }
}
