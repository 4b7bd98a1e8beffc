using LocalServer.Storage;

namespace LocalServer.Game.Race;

/// <summary>One racer's line in the race history: the race, its outcome and what it paid.</summary>
public sealed record RaceHistoryEntry(
    int RaceId, int UserId, bool LongDistance, int OpponentId, bool Won, float TimeMs, int Bet, int Currency,
    int MoneyRU, int MoneyEU, int Reputation, int RatingBefore, int RatingAfter)
{
    /// <summary>Writes the line, dated by the server's clock as the daily quests and the badges read it.</summary>
    public void Write(SqlWriter writer, TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(clock);
        writer.Execute("""
            INSERT INTO race_history (user_id, race_id, at, long_distance, opponent_id, won, time_ms, bet, currency, money_ru, money_eu,
                reputation, rating_before, rating_after)
            VALUES ($p0, $p1, $p2, $p3, $p4, $p5, $p6, $p7, $p8, $p9, $p10, $p11, $p12, $p13)
            """, UserId, RaceId, clock.GetUtcNow().ToUnixTimeSeconds(), LongDistance, OpponentId, Won, (double)TimeMs, Bet, Currency,
            MoneyRU, MoneyEU, Reputation, RatingBefore, RatingAfter);
    }
}
