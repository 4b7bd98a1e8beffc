using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// The party's boards: race rating, reputation won in races today, reputation, and the best times
/// over both distances; players from the world and the rival drivers side by side.
/// </summary>
public sealed class RatingBoards(GameServer server)
{
    /// <summary>Rows per board; the game shows six, the player's own among them.</summary>
    public const int Rows = 10;

    private static readonly string Card = string.Join(", ", PlayerCards.Columns.Split(", ").Select(c => "p." + c));

    public IReadOnlyList<(PlayerCard Card, int Value)> Reputation() =>
        Merge(Query("SELECT " + PlayerCards.Columns + ", reputation FROM players ORDER BY reputation DESC, id LIMIT $p0", Rows),
            server.Community.Cards.Rivals.Select(r => (r, r.Reputation)), higherIsBetter: true);

    public IReadOnlyList<(PlayerCard Card, int Value)> Rating() =>
        Merge(Query("SELECT " + PlayerCards.Columns + ", rating FROM players ORDER BY rating DESC, id LIMIT $p0", Rows),
            server.Community.Cards.Rivals.Select(r => (r, r.Rating)), higherIsBetter: true);

    public IReadOnlyList<(PlayerCard Card, int Value)> GainedToday() =>
        Query("SELECT " + Card + ", SUM(h.reputation) AS gained FROM race_history h JOIN players p ON p.id = h.user_id "
            + "WHERE h.at >= $p1 GROUP BY h.user_id HAVING gained > 0 ORDER BY gained DESC, p.id LIMIT $p0", Rows, server.Community.DayStart);

    /// <summary>The best times in milliseconds over 402 m (false) or 1600 m (true), fastest first.</summary>
    public IReadOnlyList<(PlayerCard Card, int Value)> BestTimes(bool longDistance) =>
        Query("SELECT " + Card + ", CAST(ROUND(MIN(h.time_ms)) AS INTEGER) AS best FROM race_history h JOIN players p ON p.id = h.user_id "
            + "WHERE h.long_distance = $p1 AND h.time_ms > 0 GROUP BY h.user_id ORDER BY best, p.id LIMIT $p0", Rows, longDistance);

    public int GainedToday(int userId) =>
        (int)server.World.Read(c => Sql.Long(c, "SELECT SUM(reputation) FROM race_history WHERE user_id = $p0 AND at >= $p1", userId, server.Community.DayStart));

    /// <summary>The player's best time in milliseconds over the distance; 0 before a finished race.</summary>
    public int BestTime(int userId, bool longDistance) =>
        (int)server.World.Read(c => Sql.Long(c,
            "SELECT CAST(ROUND(MIN(time_ms)) AS INTEGER) FROM race_history WHERE user_id = $p0 AND long_distance = $p1 AND time_ms > 0", userId, longDistance));

    /// <summary>A board row as the game reads it.</summary>
    public ExpandoObject Row(PlayerCard card, int value)
    {
        ArgumentNullException.ThrowIfNull(card);
        return new ExpandoObject
        {
            ["name"] = (card.FirstName + " " + card.LastName).Trim() is { Length: > 0 } name ? name : card.Name,
            ["networkid"] = card.NetworkId,
            ["rating"] = value,
            ["userid"] = card.UserId,
            ["networkinfo"] = server.Community.Cards.Info(card),
        };
    }

    private static List<(PlayerCard Card, int Value)> Merge(
        IEnumerable<(PlayerCard Card, int Value)> players, IEnumerable<(PlayerCard Card, int Value)> rivals, bool higherIsBetter)
    {
        var all = players.Concat(rivals);
        var ordered = higherIsBetter ? all.OrderByDescending(r => r.Value) : all.OrderBy(r => r.Value);
        return [.. ordered.ThenBy(r => r.Card.UserId).Take(Rows)];
    }

    private List<(PlayerCard Card, int Value)> Query(string sql, params object?[] values) =>
        server.World.Read(c => Sql.Rows(c, sql, r => (PlayerCards.Read(r), r.GetInt32(10)), values));
}
