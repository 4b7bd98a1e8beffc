using LocalServer.Game.Handlers;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// The tournament's points and winners. A round that has ended is settled the next time anybody
/// asks for the rating or signs in: its best player gets the prize, once, with the round's winner kept.
/// </summary>
public sealed class Tournament(GameServer server)
{
    private readonly object mSettleLock = new();

    public long Round => TournamentRules.RoundAt(server.Community.NowSeconds);

    public int SecondsLeft => (int)(((Round + 1) * TournamentRules.RoundSeconds) - server.Community.NowSeconds);

    /// <summary>A point for the round; call inside the change that pays the race.</summary>
    public void AddPoint(SqlWriter writer, long round, int userId, long at)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Execute(
            "INSERT INTO tournament_points (round, user_id, points, at) VALUES ($p0, $p1, 1, $p2) "
            + "ON CONFLICT (round, user_id) DO UPDATE SET points = points + 1, at = $p2",
            round, userId, at);
    }

    /// <summary>The round's standing, best first; of equal points, who got there first.</summary>
    public IReadOnlyList<(int UserId, int Points)> Standing(long round, int count) =>
        server.World.Read(c => Sql.Rows(c, "SELECT user_id, points FROM tournament_points WHERE round = $p0 ORDER BY points DESC, at LIMIT $p1",
            r => (r.GetInt32(0), r.GetInt32(1)), round, count));

    public int PointsOf(int userId, long round) =>
        (int)server.World.Read(c => Sql.Long(c, "SELECT points FROM tournament_points WHERE round = $p0 AND user_id = $p1", round, userId));

    /// <summary>The last round's winner, when there was one.</summary>
    public (int UserId, int Points)? LastWinner() =>
        server.World.Read(c => Sql.Rows(c, "SELECT user_id, points FROM tournament_winners ORDER BY round DESC LIMIT 1",
            r => ((int, int)?)(r.GetInt32(0), r.GetInt32(1)))).FirstOrDefault();

    /// <summary>Pays the winners of ended rounds not paid yet.</summary>
    public void SettleEnded()
    {
        lock (mSettleLock)
        {
            var current = Round;
            var ended = server.World.Read(c => Sql.Rows(c,
                "SELECT DISTINCT round FROM tournament_points WHERE round < $p0 AND round NOT IN (SELECT round FROM tournament_winners) ORDER BY round",
                r => r.GetInt64(0), current));
            foreach (var round in ended)
            {
                Settle(round);
            }
        }
    }

    private void Settle(long round)
    {
        var (userId, points) = Standing(round, 1)[0];
        if (server.Players.FindById(userId) is not { } player)
        {
            server.World.Write("tournament round", w => w.Execute(
                "INSERT INTO tournament_winners (round, user_id, points) VALUES ($p0, $p1, $p2)", round, userId, points));
            return;
        }

        var data = server.Data.For(player);
        var at = server.Community.NowSeconds;
        lock (data.Lock)
        {
            data.MoneyRU += TournamentRules.PrizeRU;
            data.MoneyEU += TournamentRules.PrizeEU;
            server.Data.Commit(data, "tournament prize", w =>
            {
                w.Execute("INSERT INTO tournament_winners (round, user_id, points) VALUES ($p0, $p1, $p2)", round, userId, points);
                PlayerLog.Add(w, userId, at, LogTypes.TournamentWin, 0, ("points", points), ("moneyRU", TournamentRules.PrizeRU),
                    ("moneyEU", TournamentRules.PrizeEU));
            });
        }

        server.Push(userId, Pushes.Make("competition.winner", ("errorCode", "ok"), ("points", points),
            ("rewardMoneyRU", TournamentRules.PrizeRU), ("rewardMoneyEU", TournamentRules.PrizeEU)));
    }
}
