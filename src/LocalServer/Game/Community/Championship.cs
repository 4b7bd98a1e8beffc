using LocalServer.Game.Data;
using LocalServer.Game.Handlers;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// Medals and kings of the championship tracks. Each win on a track earns its next medal, bronze to
/// gold, once each with its reward; the king is the gold medallist with the best winning time, and
/// holds the track until someone with gold beats that time.
/// </summary>
public sealed class Championship(GameServer server)
{
    /// <summary>The player's medal on each track raced.</summary>
    public Dictionary<int, int> MedalsOf(int userId) =>
        server.World.Read(c => Sql.Rows(c, "SELECT track_id, medal FROM track_results WHERE user_id = $p0", r => (r.GetInt32(0), r.GetInt32(1)), userId))
            .ToDictionary(t => t.Item1, t => t.Item2);

    public TrackKing? KingOf(ChampionshipTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        var best = server.World.Read(c => Sql.Rows(c,
            "SELECT user_id, best_time_ms FROM track_results WHERE track_id = $p0 AND medal >= 3 ORDER BY best_time_ms, at LIMIT 1",
            r => (r.GetInt32(0), r.GetInt32(1)), track.Id)).Select(t => ((int, int)?)t).FirstOrDefault();
        if (best is { } player && (track.RivalTimeMs <= 0 || player.Item2 < track.RivalTimeMs) && server.Community.Cards.Find(player.Item1) is { } card)
        {
            return new TrackKing(track.Id, card, player.Item2);
        }

        return server.Community.Cards.Find(track.RivalKing) is { } rival ? new TrackKing(track.Id, rival, track.RivalTimeMs) : null;
    }

    public bool IsKing(int userId) => ChampionshipTracks.All.Any(t => KingOf(t)?.Card.UserId == userId);

    /// <summary>The king as "track.get" lists him beside the tracks.</summary>
    public ExpandoObject KingRecord(TrackKing king)
    {
        ArgumentNullException.ThrowIfNull(king);
        return new ExpandoObject
        {
            ["trackID"] = king.TrackId,
            ["networkid"] = king.Card.NetworkId,
            ["networktype"] = king.Card.NetworkType,
            ["networkinfo"] = server.Community.Cards.Info(king.Card),
            ["level"] = king.Card.Level,
            ["resultTime"] = king.TimeMs,
        };
    }

    /// <summary>A won race on the track: the next medal and its money, and the crown when it is earned; call with the player's lock held.</summary>
    public void Win(ChampionshipTrack track, PlayerData data, int timeMs, RaceAftermath after)
    {
        ArgumentNullException.ThrowIfNull(track);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(after);
        var at = server.Community.NowSeconds;
        var (medalBefore, bestBefore) = server.World.Read(c => Sql.Rows(c,
            "SELECT medal, best_time_ms FROM track_results WHERE user_id = $p0 AND track_id = $p1",
            r => (r.GetInt32(0), r.GetInt32(1)), data.UserId, track.Id)).FirstOrDefault();
        var king = KingOf(track);
        var medal = Math.Min(3, medalBefore + 1);
        var best = bestBefore > 0 ? Math.Min(bestBefore, timeMs) : timeMs;
        after.Also(w => w.Execute(
            "INSERT OR REPLACE INTO track_results (user_id, track_id, medal, best_time_ms, at) VALUES ($p0, $p1, $p2, $p3, $p4)",
            data.UserId, track.Id, medal, best, at));

        if (medal > medalBefore)
        {
            var (ru, eu) = track.Rewards[medal - 1];
            data.MoneyRU += ru;
            data.MoneyEU += eu;
            after.Pushes.Add(Pushes.Make("track.reward", ("errorCode", "ok"), ("trackID", track.Id), ("medal", medal), ("amountRU", ru), ("amountEU", eu)));
            after.Also(w => PlayerLog.Add(w, data.UserId, at, LogTypes.TrackMedal, 0, ("track", track.Name), ("medal", medal), ("moneyRU", ru), ("moneyEU", eu)));
        }

        if (medal < 3 || (king is not null && (king.Card.UserId == data.UserId || best >= king.TimeMs)))
        {
            return;
        }

        after.Pushes.Add(Pushes.Make("track.isKing", ("errorCode", "ok"), ("trackID", track.Id), ("resultTime", best)));
        var seconds = (best / 1000.0).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture);
        after.Also(w => PlayerLog.Add(w, data.UserId, at, LogTypes.TrackKing, 0, ("track", track.Name), ("time", seconds)));
        if (king is not null && server.Players.FindById(king.Card.UserId) is not null)
        {
            var name = PlayerLog.NameOf(data);
            after.Also(w => PlayerLog.Add(w, king.Card.UserId, at, LogTypes.TrackKingLost, data.UserId, ("track", track.Name), ("name", name)));
        }
    }
}
