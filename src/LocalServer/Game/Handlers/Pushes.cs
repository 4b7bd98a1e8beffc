using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>The pushes the game reacts to, ready for <see cref="GameServer.Push"/>; tests send them at will.</summary>
public static class Pushes
{
    public static ExpandoObject Make(string type, params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        record["type"] = type;
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        return record;
    }

    /// <summary>A garage notice naming the player who acted.</summary>
    public static ExpandoObject FromPlayer(string type, PlayerData who)
    {
        ArgumentNullException.ThrowIfNull(who);
        return Make(type, ("networkid", who.NetworkId), ("networktype", who.NetworkType));
    }

    public static ExpandoObject ReputationChanged(PlayerData who, bool isPlus) =>
        Make("garage.reputationChanged", ("networkid", who.NetworkId), ("networktype", who.NetworkType), ("isPlus", isPlus));

    public static ExpandoObject ItemStolen(string item) => Make("garage.itemStolen", ("item", item));

    public static ExpandoObject QuestCompleted(string name, bool failed = false) =>
        Make("quest.completed", ("errorCode", "ok"), ("name", name), ("hasFailed", failed));

    public static ExpandoObject UserLevel(int level) => Make("user.level", ("errorCode", "ok"), ("level", level));

    public static ExpandoObject MoneyOnReturn(int moneyRU, int moneyEU) =>
        Make("user.moneyOnReturn", ("errorCode", "ok"), ("moneyRU", moneyRU), ("moneyEU", moneyEU));

    public static ExpandoObject BadgeReceived(string stringId, int level) =>
        Make("badge.received", ("errorCode", "ok"), ("stringID", stringId), ("level", level));
}
