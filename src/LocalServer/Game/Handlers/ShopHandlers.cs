/*
 * Answers the shop's requests: buying by item id, selling and unlocking cars, garage slots and VIP
 * periods. Register puts the request names in the server's table behind PlayerAnswers.Answer,
 * which hands a method the player's data and takes back its reply. Refusals are tested before
 * anything is granted, and a success answers with the player's balance. Buy works out what kind of
 * thing the id names and passes cars on to BuyCar, which sells under a stock lock shared by all
 * buyers. What Buy sells is committed by Keep together with a log line.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Buying, selling and unlocking from the catalogue, car slots and VIP periods.</summary>
internal sealed class ShopHandlers(GameServer server)
{
    /// <summary>The most garage slots a player can have.</summary>
    public const int MaxCarSlots = 50;

    /// <summary>
    /// Held from the stock count to the commit of the sale. Were it let go in between, two buyers
    /// could both see one piece left and both get it.
    /// </summary>
    private readonly object mStockLock = new();

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["shop.buy"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Buy(d, r));
        table["shop.sellCar"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => SellCar(d, r));
        table["shop.unlock"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Unlock(d, r));
        table["shop.buyCarSlot"] = (s, r) => PlayerAnswers.Answer(server, s, r, BuyCarSlot);
        table["premium.buy"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => PremiumBuy(d, r));
    }

    /// <summary>
    /// The id is looked up among cars, then parts, then the simple goods, and the first match
    /// decides how it is sold.
    /// </summary>
    private ExpandoObject Buy(PlayerData data, ExpandoObject request)
    {
        var itemId = request.ReadInt("itemID");
        if (Catalogue.CarByItem(itemId) is { } car)
        {
            return BuyCar(data, car);
        }

        if (Catalogue.PartByItem(itemId) is { } part)
        {
            // The part's own purchase code gives the reply; anything but "ok" goes back as it is,
            // with nothing logged or committed here.
            var bought = PartPurchase.Buy(data, part, server.Data.NextOwnedId);
            if (bought["errorCode"] as string != "ok")
            {
                return bought;
            }

            Keep(data, LogTypes.ShopBuy, ("item", part.Name), ("car", CarName(data)));
            return Bought(data, itemId, ShopGroups.Parts);
        }

        var simple = Catalogue.GadgetByItem(itemId) ?? Catalogue.Disks.FirstOrDefault(d => d.Id == itemId)
            ?? Catalogue.Colors.FirstOrDefault(c => c.Id == itemId) ?? Catalogue.Vinyls.FirstOrDefault(v => v.Id == itemId);
        if (simple is null)
        {
            return Replies.Make("noSuchItem");
        }

        if (!PlayerAnswers.Pay(data, simple.PriceRU, simple.PriceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        // Set once the current car has been changed; it decides whether the log line names a car.
        var forCar = false;
        switch (simple.GroupId)
        {
            case ShopGroups.Gadgets:
                GadgetPacks.Give(data, simple.StringId, GadgetPacks.Of(simple.StringId));
                break;
            case ShopGroups.Disks when data.CurrentCar is { } withDisks:
                // A look the car already has is not listed twice, but it is fitted either way.
                if (!withDisks.Disks.Contains(simple.Look))
                {
                    withDisks.Disks.Add(simple.Look);
                }

                withDisks.DiskId = simple.Look;
                forCar = true;
                break;
            case ShopGroups.Colors when data.CurrentCar is { } painted:
                painted.ColorId = simple.Look;
                forCar = true;
                break;
        }

        if (forCar)
        {
            Keep(data, LogTypes.ShopBuy, ("item", simple.Name), ("car", CarName(data)));
        }
        else
        {
            Keep(data, LogTypes.ShopBuyItem, ("item", simple.Name));
        }

        return Bought(data, itemId, simple.GroupId);
    }

    private ExpandoObject BuyCar(PlayerData data, ShopCarModel car)
    {
        if (data.Cars.Count >= data.CarSlots)
        {
            return Replies.Make("tooManyCars");
        }

        if (CarLocks.IsLocked(car, data))
        {
            return Replies.Make("notEnoughReputation");
        }

        // the last pieces of a limited car go to one buyer each, whoever asks at the same time
        lock (mStockLock)
        {
            // A Limit of 0 means the car is not limited, and the stock is not read. With one piece
            // left, the first buyer commits the sale, and the second, who waited at the lock,
            // finds 0 and is refused before paying.
            if (car.Limit > 0 && CarStock.Left(server.World)[car.Id] <= 0)
            {
                return Replies.Make("maxAmountReached");
            }

            if (!PlayerAnswers.Pay(data, car.PriceRU, car.PriceEU))
            {
                return Replies.Make("notEnoughMoney");
            }

            // Id is this one car's own number, while ItemId points to its model in the catalogue;
            // two cars of one model differ only in Id.
            var owned = new OwnedCar { Id = server.Data.NextOwnedId(), ItemId = car.Id };
            data.Cars.Add(owned);
            data.CurrentCarId = owned.Id;

            // kept under the stock's lock, so the next buyer counts this piece as sold
            Keep(data, LogTypes.ShopBuy, ("item", car.Name), ("car", car.Name));
        }

        return Bought(data, car.Id, ShopGroups.Cars);
    }

    // the purchase and its line in the player's log are one transaction
    private void Keep(PlayerData data, string logType, params (string Name, object? Value)[] values)
    {
        // The time is read once, before the transaction, and the log line carries it.
        var at = data.Now;
        server.Data.Commit(data, "shop.buy", writer => PlayerLog.Add(writer, data.UserId, at, logType, 0, values));
    }

    /// <summary>
    /// Empty when there is no current car or its model is not in the catalogue, so the log line can
    /// still be written.
    /// </summary>
    private static string CarName(PlayerData data) =>
        data.CurrentCar is { } car && Catalogue.CarByItem(car.ItemId) is { } model ? model.Name : string.Empty;

    private static ExpandoObject Bought(PlayerData data, int itemId, int groupId)
    {
        var reply = PlayerAnswers.Money(data);
        reply["itemID"] = itemId;
        reply["groupID"] = groupId;
        return reply;
    }

    private static ExpandoObject SellCar(PlayerData data, ExpandoObject request)
    {
        // The request names the owned car's Id, not its catalogue id. A car whose model is not in
        // the catalogue has no price to work from and is refused like an unknown one.
        var car = data.Cars.Find(c => c.Id == request.ReadInt("id"));
        if (car is null || Catalogue.CarByItem(car.ItemId) is not { } model)
        {
            return Replies.Make("noSuchCar");
        }

        var (valueRU, valueEU) = Prices.CarValue(model);
        data.Cars.Remove(car);
        // Items tied to the car leave with it and add nothing to the payout, which depends on the
        // model alone.
        data.Items.RemoveAll(i => i.CarId == car.Id);
        data.MoneyRU += valueRU;
        data.MoneyEU += valueEU;
        // Selling another car leaves the current one as it is. Otherwise a car with no catalogue
        // model ranks as worth 0, and an empty garage leaves the default id.
        if (data.CurrentCarId == car.Id)
        {
            // the most valuable car left takes its place, as the garage's car list orders them
            data.CurrentCarId = data.Cars.OrderByDescending(c => Catalogue.CarByItem(c.ItemId) is { } m ? CarOrder.Value(Prices.CarValue(m)) : 0L)
                .Select(c => c.Id).FirstOrDefault();
        }

        return PlayerAnswers.Money(data);
    }

    // only a car the player cannot buy yet is unlocked, and only once the car before it is open
    private static ExpandoObject Unlock(PlayerData data, ExpandoObject request)
    {
        var car = Catalogue.CarByItem(request.ReadInt("itemID"));
        if (car is null)
        {
            return Replies.Make("noSuchItem");
        }

        // A car that is already open is answered with the balance and charged nothing.
        if (!CarLocks.IsLocked(car, data))
        {
            return PlayerAnswers.Money(data);
        }

        if (CarLocks.ParentLocked(car, data))
        {
            return Replies.Make("parentLocked");
        }

        if (!PlayerAnswers.Pay(data, 0, Prices.CarUnlockEU(car)))
        {
            return Replies.Make("notEnoughMoney");
        }

        data.UnlockedCars.Add(car.Id);
        return PlayerAnswers.Money(data);
    }

    private static ExpandoObject BuyCarSlot(PlayerData data)
    {
        // At 49 slots the purchase goes through and makes 50; at 50 it is refused before any
        // payment.
        if (data.CarSlots >= MaxCarSlots)
        {
            return Replies.Make("maxAmountReached");
        }

        if (!PlayerAnswers.Pay(data, 0, Prices.CarSlotEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        data.CarSlots++;
        return PlayerAnswers.Money(data);
    }

    private static ExpandoObject PremiumBuy(PlayerData data, ExpandoObject request)
    {
        var type = request.ReadInt("type");
        // The type is an index into both VipDays and VipEU but is checked against VipDays alone,
        // so the two lists must stay equally long.
        if (type < 0 || type >= Prices.VipDays.Count)
        {
            return Replies.Make("badRequest");
        }

        if (!PlayerAnswers.Pay(data, 0, Prices.VipEU[type]))
        {
            return Replies.Make("notEnoughMoney");
        }

        // a new period runs on from the end of the one under way
        var now = data.Now;
        // Times are in seconds, 86400 to a day. For one day bought at 1000, a period ending at
        // 5000 now ends at 91400, while one that ended at 500 gives 87400.
        data.PremiumUntil = Math.Max(now, data.PremiumUntil) + (Prices.VipDays[type] * 86400L);
        return PlayerAnswers.Money(data);
    }
}
