/*
 * Builds the commands for the shop catalogue, car purchases, race challenges, sticker changes and
 * online checks. Each method packs its input with Args and passes it to Send, and the replies come
 * back through Response. Two values are left behind for those replies: the purchase context,
 * written before its command goes out, and the count of online-check portions, which OnCheckOnline
 * counts down again.
 */
using Velkor;
using Velkor.Utils;

public partial class Request
{
    public static void ShopGetCarList() => ShopGet("cars");

    public static void ShopGetPartList() => ShopGet("parts");

    public static void ShopGetVinylsList() => ShopGet("vinyl");

    /// <summary>The gadgets of the catalogue; the groups first when a fresh garage knows none.</summary>
    public static void ShopGetGadgetList()
    {
        if (ShopModule.GetGroupID("gadgets") == 0)
        {
            Send("shop.get");
            return;
        }

        ShopGet("gadgets");
    }

    public static void ShopBuyCar(DC_ShopCar car)
    {
        ArgumentNullException.ThrowIfNull(car);
        // Set before the send so that the reply finds the car; ShopBuy clears the field for other
        // items, as both use "shop.buy".
        Response.bought_car = car;
        Send("shop.buy", Args(("itemID", car.itemid)));
    }

    public static void RaceChallenge(DC_RaceChallenge raceData)
    {
        ArgumentNullException.ThrowIfNull(raceData);
        Send("race.challenge", Args(
            ("networkid", raceData.networkid), ("raceType", raceData.raceType), ("betCurrency", raceData.betCurrency), ("bet", raceData.bet)));
    }

    public static void RaceRefuse(DC_RaceChallenged raceData) => SendChallenged("race.refuse", raceData);

    public static void RaceAccept(DC_RaceChallenged raceData) => SendChallenged("race.accept", raceData);

    /// <summary>The records are the editor's float form, as the stickers export themselves.</summary>
    public static void VinylSet(IEnumerable<ExpandoObject>? list_add, IEnumerable<int>? list_remove, IEnumerable<ExpandoObject>? list_change)
    {
        // The context is the pair [EU total, RU total] of the car in the open sticker editor; with
        // no editor or no car it is [0, 0].
        var car = VinylScreen.Instance?.car;
        LastRequestPurchaseInfo = new object[] { car?.TotalPriceEU ?? 0, car?.TotalPriceRU ?? 0 };
        Send("vinyl.set", Args(
            ("listAdd", Stickers(list_add)),
            ("listRemove", (list_remove ?? []).Cast<object?>().ToList()),
            ("listChange", Stickers(list_change)),
            ("get", new List<object?> { "moneyRU", "moneyEU" })));
    }

    public static void UserCheckOnline(DC_CheckOnlineSend reqData)
    {
        ArgumentNullException.ThrowIfNull(reqData);
        Debug.Log(("UserCheckOnline(DC_CheckOnlineSend reqData): " + reqData.count.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .SetFormating("color:green;style:b;"));
        var ids = reqData.list ?? [];

        // a count beyond the list would send holes; the list bounds what can be asked
        var count = Math.Min(reqData.count, ids.Count);
        // With 120 ids this sends portions of 50, 50 and 20, starting at 0, 50 and 100. A count of
        // zero or less sends nothing.
        for (var index = 0; index < count; index += 50)
        {
            var portion = Math.Min(count - index, 50);
            Send("user.checkOnline", Args(("count", portion), ("list", ids.GetRange(index, portion).Cast<object?>().ToList())));
            // OnCheckOnline takes one off for each reply and reports the end at zero, so each
            // portion must add exactly one.
            CheckOnlinePortionsCount++;
        }
    }

    private static void ShopGet(string groupName) =>
        Send("shop.get", Args(("offset", 0), ("groupID", ShopModule.GetGroupID(groupName))));

    /// <summary>
    /// Refusing and accepting send the challenge's own fields back; only the command differs.
    /// </summary>
    private static void SendChallenged(string command, DC_RaceChallenged raceData)
    {
        ArgumentNullException.ThrowIfNull(raceData);
        Send(command, Args(
            ("challengerID", raceData.challengerID), ("networkid", raceData.networkid), ("raceType", raceData.raceType),
            ("betCurrency", raceData.betCurrency), ("bet", raceData.bet)));
    }

    /// <summary>
    /// A null list becomes an empty one, so the server gets a list in either case.
    /// </summary>
    private static List<object?> Stickers(IEnumerable<ExpandoObject>? stickers) => (stickers ?? []).Cast<object?>().ToList();
}
