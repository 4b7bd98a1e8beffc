using LocalServer.Storage;
using Microsoft.Data.Sqlite;

namespace LocalServer.Game.Data;

/// <summary>
/// The four daily actions in another player's garage: their ids (those "garageDisabled" names), the
/// pushes they send, their limits, and what each one has been used for today.
/// </summary>
public static class GarageActions
{
    public const int Beer = 1;
    public const int Tyre = 2;
    public const int Cops = 5;
    public const int Money = 10;

    public const int GiftMoneyRU = 100;
    public const int BeerEnergy = 10;
    public const int TyreWear = 25;
    public const int CopsReputation = 5;
    public const int ActionEnergy = 5;

    /// <summary>Gifts one garage takes in a day, and beers one player hands out in a day.</summary>
    public const int BeerReceivedMax = 10;
    public const int MoneyReceivedMax = 5;
    public const int BeerSentMax = 20;

    /// <summary>The level a player needs to give money.</summary>
    public const int MoneyMinLevel = 2;

    public static IReadOnlyList<int> All { get; } = [Beer, Tyre, Cops, Money];

    /// <summary>The push the other player gets for an action.</summary>
    public static string PushOf(int action) => action switch
    {
        Beer => "garage.beerReceived",
        Tyre => "garage.tirePunctured",
        Cops => "garage.copsCalled",
        _ => "garage.receiveMoney",
    };

    /// <summary>Days since 1970 (UTC): the limits start afresh each day.</summary>
    public static int Day(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return (int)(clock.GetUtcNow().ToUnixTimeSeconds() / 86400);
    }

    /// <summary>Seconds until the next day starts.</summary>
    public static int SecondsLeftToday(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return (int)(86400 - (clock.GetUtcNow().ToUnixTimeSeconds() % 86400));
    }

    /// <summary>The actions the viewer cannot take in the target's garage today, lowest id first.</summary>
    public static List<int> Disabled(SqliteConnection connection, int viewerId, int targetId, int day)
    {
        var off = new SortedSet<int>(Sql.Rows(connection,
            "SELECT action FROM garage_actions WHERE actor_id = $p0 AND target_id = $p1 AND day = $p2",
            r => r.GetInt32(0), viewerId, targetId, day));
        if (Received(connection, targetId, Beer, day) >= BeerReceivedMax)
        {
            off.Add(Beer);
        }

        if (Received(connection, targetId, Money, day) >= MoneyReceivedMax)
        {
            off.Add(Money);
        }

        return [.. off];
    }

    public static bool Done(SqliteConnection connection, int actorId, int targetId, int action, int day) =>
        Sql.Long(connection, "SELECT COUNT(*) FROM garage_actions WHERE actor_id = $p0 AND target_id = $p1 AND action = $p2 AND day = $p3",
            actorId, targetId, action, day) > 0;

    public static long Received(SqliteConnection connection, int targetId, int action, int day) =>
        Sql.Long(connection, "SELECT COUNT(*) FROM garage_actions WHERE target_id = $p0 AND action = $p1 AND day = $p2", targetId, action, day);

    public static long Sent(SqliteConnection connection, int actorId, int action, int day) =>
        Sql.Long(connection, "SELECT COUNT(*) FROM garage_actions WHERE actor_id = $p0 AND action = $p1 AND day = $p2", actorId, action, day);

    public static void Record(SqlWriter writer, int actorId, int targetId, int action, int day)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Execute("INSERT OR IGNORE INTO garage_actions (actor_id, target_id, action, day) VALUES ($p0, $p1, $p2, $p3)",
            actorId, targetId, action, day);
    }
}
