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

    /// <summary>A quest done: its name and what it paid; a hidden one only makes the game fetch the quests and the player again.</summary>
    public static ExpandoObject QuestCompleted(string name, List<object?> results, bool hidden = false) =>
        Make("quest.completed", ("errorCode", "ok"), ("name", name), ("hasFailed", false), ("results", results),
            ("clientCompletionHidden", hidden));

    /// <summary>A new level, with the energy and reputation the player has now.</summary>
    public static ExpandoObject UserLevel(int level, int energy, int reputation) =>
        Make("user.level", ("errorCode", "ok"), ("level", level), ("energy", energy), ("reputation", reputation));

    /// <summary>The comeback reward credited: the amounts and the balances after them.</summary>
    public static ExpandoObject MoneyOnReturn(int amountRU, int amountEU, int moneyRU, int moneyEU) =>
        Make("user.moneyOnReturn", ("errorCode", "ok"), ("amountRU", amountRU), ("amountEU", amountEU), ("moneyRU", moneyRU), ("moneyEU", moneyEU));

    /// <summary>An achievement reached: its number, texts, kind (which picks its sprite) and level (which picks its tint).</summary>
    public static ExpandoObject BadgeReceived(int id, string stringId, string name, string note, int level) =>
        Make("badge.received", ("errorCode", "ok"), ("id", id), ("stringID", stringId), ("name", name), ("note", note), ("level", level));
}
