using LocalServer.Storage;
using Microsoft.Data.Sqlite;
using Velkor;
using static LocalServer.Game.Data.CatalogueRecords;

namespace LocalServer.Game.Data;

/// <summary>
/// The achievements of the user info window and the race figures beside them, all worked out from
/// what the world keeps: the player's counters and race history. A badge climbs bronze, silver,
/// gold as its count passes each of its three marks; each step is also announced as it is reached.
/// </summary>
public static class BadgeTable
{
    /// <summary>Drag strip lengths in kilometres: a quarter mile and half a mile.</summary>
    public const double ShortKm = 0.402;
    public const double LongKm = 0.804;

    public static IReadOnlyList<Badge> Badges { get; } =
    [
        new(1, "badge_races", "Road warrior", "Drive races against anyone.", [10, 50, 250], f => f.Races),
        new(2, "badge_wins", "Winner", "Win races.", [5, 25, 100], f => f.Wins),
        new(3, "badge_level", "Veteran", "Reach higher levels.", [5, 10, 20], f => f.Level),
        new(4, "badge_garage", "Collector", "Keep more cars in the garage.", [2, 4, 6], f => f.Cars),
        new(5, "badge_mileage", "Long haul", "Drive kilometres on the strip.", [10, 100, 500], f => f.Mileage),
    ];

    /// <summary>The player's figures; the newest races left out, for the figures as they stood before them.</summary>
    public static PlayerFigures Figures(SqliteConnection connection, PlayerData player, int newestLeftOut = 0)
    {
        ArgumentNullException.ThrowIfNull(player);
        var (shortRaces, longRaces) = Sql.Rows(connection, """
            SELECT COUNT(*) - COALESCE(SUM(long_distance), 0), COALESCE(SUM(long_distance), 0)
            FROM (SELECT long_distance FROM race_history WHERE user_id = $p0 ORDER BY id DESC LIMIT -1 OFFSET $p1)
            """, r => (r.GetInt64(0), r.GetInt64(1)), player.UserId, Math.Max(0, newestLeftOut))[0];
        return new PlayerFigures(player.Races, player.Wins, PlayerLevels.Of(player.Reputation), player.Cars.Count,
            (int)((shortRaces * ShortKm) + (longRaces * LongKm)));
    }

    /// <summary>The "badge.get" answer for a player; call with the player's lock held.</summary>
    public static ExpandoObject Reply(SqliteConnection connection, PlayerData player, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(clock);
        var firstAt = Sql.Long(connection, "SELECT COALESCE(MIN(at), 0) FROM race_history WHERE user_id = $p0", player.UserId);
        var best = new[] { 0, 1 }.Select(longDistance => (int)Math.Round(Sql.Rows(connection,
            "SELECT MIN(time_ms) FROM race_history WHERE user_id = $p0 AND long_distance = $p1 AND time_ms > 0",
            r => r.IsDBNull(0) ? 0d : r.GetDouble(0), player.UserId, longDistance)[0])).ToArray();
        var figures = Figures(connection, player);
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        return Record(
            ("errorCode", "ok"),
            ("id", player.UserId),
            ("raceCount", player.Races),
            ("raceWinPercentage", player.Races > 0 ? player.Wins * 100 / player.Races : 0),
            ("age", firstAt > 0 ? (int)((now - firstAt) / 86400) : 0),
            ("bestRaceResult0", best[0]),
            ("bestRaceResult1", best[1]),
            ("raceReactionTime", 0),
            ("raceMileage", figures.Mileage),
            ("badges", Badges.Select(b => (object?)b.Record(b.Count(figures))).ToList()));
    }
}
