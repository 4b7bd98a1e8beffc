/*
 * Sorts clans into five fixed rating bands, looked up by a clan's summed rating or by string id,
 * and turns a band into a reply object.
 */
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>A band of clan ratings, both ends included; clans are ranked within their league.</summary>
public sealed record ClanLeague(int Id, string StringId, string Name, int MinRating, int MaxRating)
{
    /// <summary>The five leagues, the strongest first.</summary>
    public static IReadOnlyList<ClanLeague> All { get; } =
    [
        new(1, "a_league", "A league", 40000, int.MaxValue),
        new(2, "b_league", "B league", 20000, 39999),
        new(3, "c_league", "C league", 10000, 19999),
        new(4, "d_league", "D league", 5000, 9999),
        new(5, "e_league", "E league", 0, 4999),
    ];

    /// <summary>
    /// The bands meet without gaps from 0 up, so 39999 gives b_league and 40000 a_league; only a
    /// negative rating falls through to the last entry, e_league.
    /// </summary>
    public static ClanLeague Of(int rating) => All.FirstOrDefault(l => rating >= l.MinRating && rating <= l.MaxRating) ?? All[^1];

    /// <summary>
    /// Matches case-sensitively on the id that clan replies carry as leagueID; an unknown one gives
    /// null.
    /// </summary>
    public static ClanLeague? Find(string stringId) => All.FirstOrDefault(l => l.StringId == stringId);

    /// <summary>
    /// The top league has no real ceiling, so its maxRating goes out as 2147483647.
    /// </summary>
    public ExpandoObject Record() => new()
    {
        ["id"] = Id,
        ["stringID"] = StringId,
        ["name"] = Name,
        ["minRating"] = MinRating,
        ["maxRating"] = MaxRating,
    };
}
