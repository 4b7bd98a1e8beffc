/*
 * Turns the amounts a quest pays into reward records for the game; it credits nothing, so
 * QuestBook.Complete adds the money to the player itself.
 */
using static LocalServer.Game.Data.CatalogueRecords;

namespace LocalServer.Game.Data;

/// <summary>What a quest pays, as its record and its "quest.completed" push list it under "results".</summary>
public static class QuestResults
{
    public static List<object?> Of(int moneyRU = 0, int moneyEU = 0, int energy = 0, string? gadget = null, int amount = 0)
    {
        var results = new List<object?>();
        // Amounts of zero or less get no record: Of(1500, 0) lists moneyRU alone.
        if (energy > 0)
        {
            results.Add(Record(("name", "energy"), ("value", energy), ("type", "attr")));
        }

        if (moneyRU > 0)
        {
            results.Add(Record(("name", "moneyRU"), ("value", moneyRU), ("type", "attr")));
        }

        if (moneyEU > 0)
        {
            results.Add(Record(("name", "moneyEU"), ("value", moneyEU), ("type", "attr")));
        }

        // A gadget the catalogue does not know is dropped without an error, leaving the other
        // rewards listed.
        if (amount > 0 && gadget is { } stringId && Catalogue.GadgetByString(stringId) is { } item)
        {
            results.Add(Record(("name", stringId), ("value", amount), ("type", "item"), ("group", "gadgets"), ("id", item.Id), ("itemid", item.Id)));
        }

        return results;
    }
}
