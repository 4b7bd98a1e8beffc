using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// Clans as the game reads them. A member's rating is the member's race rating; the clan's is the
/// sum of its members', and decides its league.
/// </summary>
public sealed class ClanRecords(PlayerCards cards)
{
    public const int MaxUsers = 20;

    public static int Rating(Clan clan, IReadOnlyDictionary<int, PlayerCard> known)
    {
        ArgumentNullException.ThrowIfNull(clan);
        ArgumentNullException.ThrowIfNull(known);
        return clan.Members.Sum(m => known.TryGetValue(m, out var card) ? card.Rating : 0);
    }

    /// <summary>A member or a player asking to join.</summary>
    public static ExpandoObject User(PlayerCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return new ExpandoObject
        {
            ["networkid"] = card.NetworkId,
            ["networktype"] = card.NetworkType,
            ["reputation"] = card.Reputation,
            ["id"] = card.UserId,
            ["rating"] = card.Rating,
        };
    }

    /// <summary>The members and clan fields of a "common/clan.get" reply: leader first, then by rating.</summary>
    public void Fill(ExpandoObject reply, Clan clan, bool isRequest)
    {
        ArgumentNullException.ThrowIfNull(reply);
        ArgumentNullException.ThrowIfNull(clan);
        var known = cards.Find(clan.Members);
        var members = clan.Members.Where(known.ContainsKey).Select(m => known[m])
            .OrderByDescending(c => c.UserId == clan.Leader).ThenByDescending(c => c.Rating).ThenBy(c => c.UserId);
        var rating = Rating(clan, known);
        reply["clanID"] = clan.Id;
        reply["id"] = clan.Id;
        reply["name"] = clan.Name;
        reply["note"] = clan.Note;
        reply["leaderID"] = clan.Leader;
        reply["maxUsers"] = MaxUsers;
        reply["rating"] = rating;
        reply["leagueID"] = ClanLeague.Of(rating).StringId;
        reply["isRequest"] = isRequest;
        reply["list"] = members.Select(c => (object?)User(c)).ToList();
    }

    /// <summary>Rows of a top or search list, in the order given.</summary>
    public static List<object?> Rows(IEnumerable<(Clan Clan, int Rating)> clans) =>
        [.. clans.Select(c => (object?)new ExpandoObject
        {
            ["id"] = c.Clan.Id,
            ["name"] = c.Clan.Name,
            ["users"] = c.Clan.Members.Count,
            ["maxusers"] = MaxUsers,
            ["rating"] = c.Rating,
        })];

    /// <summary>Every clan with its rating, the strongest first.</summary>
    public List<(Clan Clan, int Rating)> Ranked(IEnumerable<Clan> clans)
    {
        var all = clans.ToList();
        var known = cards.Find(all.SelectMany(c => c.Members));
        return [.. all.Select(c => (c, Rating(c, known))).OrderByDescending(c => c.Item2).ThenBy(c => c.c.Id)];
    }
}
