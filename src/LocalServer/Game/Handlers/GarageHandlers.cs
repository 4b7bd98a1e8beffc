/*
 * Changes the parts on the car a player is driving: finishing an installation, raising a grade and
 * restoring worn life. Each command runs through PlayerAnswers.Answer, finds its part by the
 * shop's text id with ItemOf, charges through Pay and only then alters the part. The single-part
 * commands answer with the car's whole part list built by WithItems. Registering this class also
 * registers the actions in a friend's garage.
 */
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Parts on the player's car (install, upgrade, repair); the actions in another player's garage beside them.</summary>
internal sealed class GarageHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["garage.install"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Install(d, r));
        table["garage.upgrade"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Upgrade(d, r));
        table["garage.repair"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Repair(d, r));
        table["garage.repairAll"] = (s, r) => PlayerAnswers.Answer(server, s, r, RepairAll);
        new FriendGarageHandlers(server).Register(table);
    }

    /// <summary>
    /// Looks only at parts on the current car, so a part of the same kind on another car is not
    /// found. The result is null when there is no current car or no such part on it.
    /// </summary>
    private static InstalledItem? ItemOf(PlayerData data, ExpandoObject request)
    {
        var stringId = request.ReadText("stringID");
        return data.CurrentCar is { } car
            ? data.Items.Find(i => i.CarId == car.Id && Catalogue.PartByItem(i.ItemId)?.StringId == stringId)
            : null;
    }

    // the part acted on comes first: the game reads it from the head of the list; a fitted part is known by its shop id
    private static ExpandoObject WithItems(PlayerData data, string stringId)
    {
        var reply = PlayerAnswers.Money(data);
        reply["stringID"] = stringId;
        // The sort key is 0 for the part acted on and 1 for the rest. OrderBy is stable, so the
        // others keep their order behind it.
        reply["carItems"] = data.Items.Where(i => i.CarId == data.CurrentCarId)
            .OrderBy(i => Catalogue.PartByItem(i.ItemId)?.StringId == stringId ? 0 : 1)
            .Select(i => (object?)new ExpandoObject
            {
                ["id"] = i.ItemId,
                ["itemid"] = i.ItemId,
                ["stringID"] = Catalogue.PartByItem(i.ItemId)?.StringId,
                ["groupID"] = ShopGroups.Parts,
                ["lvl"] = i.Grade,
                ["grade"] = i.Grade,
                ["life"] = i.Life,
                ["timeLeft"] = i.TimeLeft,
            }).ToList();
        return reply;
    }

    private static ExpandoObject Install(PlayerData data, ExpandoObject request)
    {
        if (ItemOf(data, request) is not { } item)
        {
            return Replies.Make("noSuchItem");
        }

        // an ad watched to the end pays for it; a part already fitted costs nothing
        if (item.TimeLeft > 0 && request["ads"] is not true && !PlayerAnswers.Pay(data, 0, Prices.FastInstallEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        item.TimeLeft = 0;
        return WithItems(data, request.ReadText("stringID"));
    }

    // a grade at a time up to the top one, each fitted on its own timer
    private static ExpandoObject Upgrade(PlayerData data, ExpandoObject request)
    {
        if (ItemOf(data, request) is not { } item || Catalogue.PartByItem(item.ItemId) is not { } part)
        {
            return Replies.Make("noSuchItem");
        }

        // Both refusals come before the payment, so a part at the top grade or still being fitted
        // costs nothing.
        if (item.Grade >= Prices.TopGrade)
        {
            return Replies.Make("maxAmountReached");
        }

        if (item.TimeLeft > 0)
        {
            return Replies.Make("notIdle");
        }

        // The price is that of the grade to be reached: a part at grade 2 is charged for grade 3.
        var (priceRU, priceEU) = Prices.PartGrade(part, item.Grade + 1);
        if (!PlayerAnswers.Pay(data, priceRU, priceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        item.Grade++;
        // The timer is taken for the grade just raised, so this must follow the increment. While
        // it runs another upgrade is refused; Install sets it to zero early.
        item.TimeLeft = PartTimers.For(part, item.Grade);
        return WithItems(data, part.StringId);
    }

    private static ExpandoObject Repair(PlayerData data, ExpandoObject request)
    {
        if (ItemOf(data, request) is not { } item || Catalogue.PartByItem(item.ItemId) is not { } part)
        {
            return Replies.Make("noSuchItem");
        }

        // The price depends on the part's present state, so it has to be worked out before life
        // goes back to 100.
        if (!PlayerAnswers.Pay(data, Prices.Repair(part, item), 0))
        {
            return Replies.Make("notEnoughMoney");
        }

        item.Life = 100;
        return WithItems(data, request.ReadText("stringID"));
    }

    private static ExpandoObject RepairAll(PlayerData data)
    {
        // The list is fixed before paying, so the parts billed are exactly the parts repaired.
        // Parts already at 100 are left out.
        var worn = data.Items.Where(i => i.CarId == data.CurrentCarId && i.Life < 100).ToList();
        // One payment covers the whole sum, so either every worn part is repaired or none is. A
        // part without a catalogue entry adds nothing to the bill.
        if (!PlayerAnswers.Pay(data, worn.Sum(i => Catalogue.PartByItem(i.ItemId) is { } part ? Prices.Repair(part, i) : 0), 0))
        {
            return Replies.Make("notEnoughMoney");
        }

        worn.ForEach(i => i.Life = 100);
        // Only the money is answered here, without the part list the single-part commands send.
        return PlayerAnswers.Money(data);
    }
}
