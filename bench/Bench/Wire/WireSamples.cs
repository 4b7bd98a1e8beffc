/*
 * Builds the two records that the read benchmarks turn into text. SmallRequest is a flat record of
 * constants, while CatalogueReply nests lists of items, each with its own attribute record from
 * Attributes. One seeded Random is passed through all the calls, so the order of the draws is part
 * of the data: adding, removing or moving one changes the values that come after it.
 */
using System.Globalization;
using Velkor;

namespace Bench.Wire;

/// <summary>Seeded sample messages: a shop-catalogue reply of about 60 KB of Haxe text, and a small request.</summary>
internal static class WireSamples
{
    private static readonly string[] Words =
        ["Turbo", "Street", "Sport", "Racing", "Nitro", "Drift", "Кобра", "Молния", "Classic", "GT", "Carbon", "Stage"];

    public static ExpandoObject SmallRequest()
    {
        var request = new ExpandoObject();
        request["messageType"] = "shop.buy";
        request["itemID"] = 1042;
        request["groupID"] = 3;
        request["carID"] = 17;
        request["amount"] = 1;
        request["currency"] = "EUR";
        request["msgID"] = 5123;
        return request;
    }

    public static ExpandoObject CatalogueReply()
    {
        // The fixed seed makes repeated calls give the same catalogue, which keeps results
        // comparable between runs.
        var random = new Random(20261226);
        var reply = new ExpandoObject();
        reply["messageType"] = "shop.get";
        reply["errorCode"] = "ok";
        reply["msgID"] = 41;

        var groups = new List<object?>();
        string[] groupNames = ["gadgets", "cars", "parts", "disks", "colors", "vinyl"];
        for (int i = 0; i < groupNames.Length; i++)
        {
            var group = new ExpandoObject();
            // Ids follow the order of the names, 1 for gadgets to 6 for vinyl, and must match the
            // group numbers passed to Items below.
            group["id"] = i + 1;
            group["name"] = groupNames[i];
            groups.Add(group);
        }
        reply["groups"] = groups;
        // The six lists hold 333 items together, parts being the longest with 135.
        reply["cars"] = Items(random, 34, 2, isCar: true);
        reply["parts"] = Items(random, 135, 3, isCar: false);
        reply["disks"] = Items(random, 48, 4, isCar: false);
        reply["colors"] = Items(random, 36, 5, isCar: false);
        reply["vinyls"] = Items(random, 60, 6, isCar: false);
        reply["gadgets"] = Items(random, 20, 1, isCar: false);
        return reply;
    }

    private static List<object?> Items(Random random, int count, int groupID, bool isCar)
    {
        var items = new List<object?>(count);
        for (int i = 0; i < count; i++)
        {
            var item = new ExpandoObject();
            // Each group has its own block of a thousand ids, so parts run from 3000 to 3134. Ids
            // stay unique across groups while a list has no more than 1000 items.
            item["id"] = (groupID * 1000) + i;
            item["itemid"] = random.Next(1, 5000);
            item["name"] = Words[random.Next(Words.Length)] + " " + Words[random.Next(Words.Length)] + " " + i.ToString(CultureInfo.InvariantCulture);
            // About one note in four is Cyrillic, so the readers meet text outside ASCII as well.
            // The extra draw happens for each item, whichever text is chosen.
            item["note"] = random.Next(4) == 0 ? "Описание " + i.ToString(CultureInfo.InvariantCulture) : "Better grip and faster shifts";
            item["stringID"] = "item_" + groupID.ToString(CultureInfo.InvariantCulture) + "_" + i.ToString(CultureInfo.InvariantCulture);
            item["typeID"] = random.Next(1, 12);
            item["slotID"] = random.Next(0, 8);
            item["groupID"] = groupID;
            item["isDisabled"] = random.Next(10) == 0;
            item["isBreakable"] = random.Next(2) == 0;
            if (isCar)
            {
                item["mass"] = random.Next(900, 2200);
                item["maxSpeed"] = random.Next(180, 340);
                // Gives 3 to 12 with two decimals. The cast stores a float, where Math.Round alone
                // would store a double.
                item["timeTo100kph"] = (float)Math.Round(3 + (random.NextDouble() * 9), 2);
                item["enginePower"] = (float)Math.Round(90 + (random.NextDouble() * 600), 1);
                item["engineMoment"] = (float)Math.Round(120 + (random.NextDouble() * 700), 1);
                item["maxRating"] = random.Next(100, 2000);
                item["minRating"] = random.Next(0, 100);
            }
            item["attrs"] = Attributes(random, groupID, isCar);
            items.Add(item);
        }
        return items;
    }

    private static ExpandoObject Attributes(Random random, int groupID, bool isCar)
    {
        var attrs = new ExpandoObject();
        if (isCar)
        {
            attrs["carID"] = random.Next(1, 80);
        }
        // Both branches become float, because the conditional converts its int branch to the type
        // of the other. About a third of the values are therefore whole numbers held as floats.
        attrs["reputation"] = random.Next(0, 3) == 0 ? random.Next(0, 90000) : (float)Math.Round(random.NextDouble() * 5000, 2);
        attrs["priceEU"] = random.Next(0, 400);
        attrs["priceRU"] = random.Next(500, 2_500_000);
        attrs["maxAmount"] = random.Next(1, 10);
        attrs["addToShop"] = 1;
        attrs["minReputationLevel"] = random.Next(1, 60);
        attrs["stealChance"] = (float)Math.Round(random.NextDouble(), 3);
        // Group 3 is the parts list. Its mass can be negative, from -40 to 19 since the upper
        // bound is exclusive, and canUpgrade is the number 0 or 1, unlike the boolean onSale.
        if (groupID == 3)
        {
            attrs["enginePower"] = (float)Math.Round(random.NextDouble() * 40, 1);
            attrs["canUpgrade"] = random.Next(2);
            attrs["mass"] = random.Next(-40, 20);
        }
        attrs["onSale"] = random.Next(8) == 0;
        return attrs;
    }
}
