using LocalServer.Storage;
using Microsoft.Data.Sqlite;
using Velkor;
using static LocalServer.Game.Data.CatalogueRecords;

namespace LocalServer.Game.Data;

/// <summary>
/// The quests: a chain the player works through one quest at a time, and a daily quest that comes
/// back each day. Progress is worked out from what the world keeps (counters, race history, groups
/// joined); a finished quest is marked in the player's variables and pays once.
/// </summary>
public static class QuestBook
{
    public const string GroupName = "ravenbolt_racing";
    private const string DoneVariable = "quest.done.";
    private const string DailyVariable = "quest.dailyDay";
    private const string GroupVariable = "group.";

    public static IReadOnlyList<QuestDefinition> Chain { get; } =
    [
        new(101, "warmup", "Warm up\\nDrive your first races", false, ["race"], [new("var", string.Empty, "race.count", 3)], 1000, 0),
        new(102, "trophies", "First trophies\\nWin races against anyone", false, ["race"], [new("var", string.Empty, "race.win", 5)], 2500, 0),
        new(103, "club", "Join the club\\nJoin the game's group on your network", false, ["social"],
            [new("snsGroup", "Join the group", "snsGroup", 1, GroupName)], 0, 2),
        new(104, "second_car", "A second car\\nBuy another car", false, ["garage"], [new("var", string.Empty, "garage.cars", 2)], 5000, 0),
        new(105, "level5", "Street name\\nReach level 5", false, ["level"], [new("var", string.Empty, "user.level", 5)], 0, 5),
    ];

    public static QuestDefinition Daily { get; } =
        new(201, "daily_run", "Daily run\\nRace today", true, ["race", "daily"],
            [new("var", "Races today", "race.today", 5), new("var", "Wins today", "race.todayWins", 2)], 1500, 0);

    /// <summary>Marks the social group as joined; false for a group no quest names.</summary>
    public static bool JoinGroup(PlayerData data, string group)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!Chain.Concat([Daily]).SelectMany(q => q.Tasks).Any(t => t.Group == group))
        {
            return false;
        }

        data.Variables[GroupVariable + group] = 1;
        return true;
    }

    /// <summary>The quests shown now: the first unfinished one of the chain and today's daily one when not yet done.</summary>
    public static List<QuestDefinition> Open(PlayerData data, int day)
    {
        ArgumentNullException.ThrowIfNull(data);
        var open = new List<QuestDefinition>();
        if (Chain.FirstOrDefault(q => data.Variables.GetValueOrDefault(DoneVariable + q.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)) == 0) is { } next)
        {
            open.Add(next);
        }

        if (data.Variables.GetValueOrDefault(DailyVariable) != day)
        {
            open.Add(Daily);
        }

        return open;
    }

    /// <summary>Pays and marks every open quest whose tasks are all done; the names of those finished and what each paid.</summary>
    public static List<(string Name, List<object?> Results)> Complete(SqliteConnection connection, PlayerData data, int day)
    {
        var done = new List<(string Name, List<object?> Results)>();
        for (var quest = Open(data, day).Find(q => IsDone(connection, data, day, q)); quest is not null; quest = Open(data, day).Find(q => IsDone(connection, data, day, q)))
        {
            data.MoneyRU += quest.PrizeRU;
            data.MoneyEU += quest.PrizeEU;
            if (quest.IsDaily)
            {
                data.Variables[DailyVariable] = day;
            }
            else
            {
                data.Variables[DoneVariable + quest.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = 1;
            }

            done.Add((quest.Name, Results(quest)));
        }

        return done;
    }

    /// <summary>The "quest.get" answer: the open quests, then the offer quests the game keeps out of the quest list.</summary>
    public static ExpandoObject Reply(SqliteConnection connection, PlayerData data, int day, int secondsLeftToday)
    {
        var quests = Open(data, day).Select(q => (object?)QuestRecord(connection, data, day, q)).ToList();
        quests.AddRange(OfferQuests.Records(data));
        return Record(
            ("errorCode", "ok"),
            ("questAmount", quests.Count),
            ("timeLeft", (float)secondsLeftToday),
            ("userQuests", quests));
    }

    private static List<object?> Results(QuestDefinition quest) => QuestResults.Of(quest.PrizeRU, quest.PrizeEU);

    private static bool IsDone(SqliteConnection connection, PlayerData data, int day, QuestDefinition quest) =>
        quest.Tasks.All(t => Progress(connection, data, day, t) >= t.MaxValue);

    private static ExpandoObject QuestRecord(SqliteConnection connection, PlayerData data, int day, QuestDefinition quest) =>
        Record(
            ("id", quest.Id),
            ("chainid", quest.IsDaily ? 0 : 1),
            ("name", quest.Name),
            ("note", quest.Note),
            ("isDaily", quest.IsDaily),
            ("isVisible", true),
            ("tags", quest.Tags.Select(t => (object?)t).ToList()),
            ("vars", quest.Tasks.Select(t => (object?)Record(
                ("type", t.Type),
                ("name", t.Name),
                ("stringID", t.StringId),
                ("value", t.Group is { } group ? group : Math.Min(t.MaxValue, Progress(connection, data, day, t))),
                ("maxValue", t.MaxValue),
                ("condValue", 0f))).ToList()),
            ("results", Results(quest)));

    private static int Progress(SqliteConnection connection, PlayerData data, int day, QuestTask task) => task.StringId switch
    {
        "race.count" => data.Races,
        "race.win" => data.Wins,
        "garage.cars" => data.Cars.Count,
        "user.level" => PlayerLevels.Of(data.Reputation),
        "race.today" => (int)Sql.Long(connection, "SELECT COUNT(*) FROM race_history WHERE user_id = $p0 AND at >= $p1", data.UserId, day * 86400L),
        "race.todayWins" => (int)Sql.Long(connection, "SELECT COUNT(*) FROM race_history WHERE user_id = $p0 AND at >= $p1 AND won = 1", data.UserId, day * 86400L),
        "snsGroup" => data.Variables.GetValueOrDefault(GroupVariable + task.Group),
        _ => data.Variables.GetValueOrDefault(task.StringId),
    };
}
