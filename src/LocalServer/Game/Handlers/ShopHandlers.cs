using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Buying, selling and unlocking from the catalogue, car slots and VIP periods.</summary>
internal sealed class ShopHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["shop.buy"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Buy(d, r));
        table["shop.sellCar"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => SellCar(d, r));
        table["shop.unlock"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Unlock(d, r));
        table["shop.buyCarSlot"] = (s, r) => PlayerAnswers.Answer(server, s, r, BuyCarSlot);
        table["premium.buy"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => PremiumBuy(d, r));
    }

    private ExpandoObject Buy(PlayerData data, ExpandoObject request)
    {
        var itemId = request.ReadInt("itemID");
        if (Catalogue.CarByItem(itemId) is { } car)
        {
            if (data.Cars.Count >= data.CarSlots)
            {
                return Replies.Make("tooManyCars");
            }

            if (!PlayerAnswers.Pay(data, car.PriceRU, car.PriceEU))
            {
                return Replies.Make("notEnoughMoney");
            }

            var owned = new OwnedCar { Id = server.Data.NextOwnedId(), ItemId = car.Id };
            data.Cars.Add(owned);
            data.CurrentCarId = owned.Id;
            return Bought(data, itemId, ShopGroups.Cars);
        }

        if (Catalogue.PartByItem(itemId) is { } part)
        {
            if (data.CurrentCar is not { } current)
            {
                return Replies.Make("noCar");
            }

            // a part that can be upgraded comes at its first grade, for that grade's price
            var (priceRU, priceEU) = Prices.PartGrade(part, 0);
            if (!PlayerAnswers.Pay(data, priceRU, priceEU))
            {
                return Replies.Make("notEnoughMoney");
            }

            data.Items.RemoveAll(i => i.CarId == current.Id && Catalogue.PartByItem(i.ItemId)?.TypeId == part.TypeId);
            data.Items.Add(new InstalledItem { Id = server.Data.NextOwnedId(), ItemId = part.Id, CarId = current.Id });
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

        switch (simple.GroupId)
        {
            case ShopGroups.Gadgets:
                data.Inventory[simple.Id] = data.Inventory.GetValueOrDefault(simple.Id) + 1;
                break;
            case ShopGroups.Disks when data.CurrentCar is { } withDisks:
                if (!withDisks.Disks.Contains(simple.Look))
                {
                    withDisks.Disks.Add(simple.Look);
                }

                withDisks.DiskId = simple.Look;
                break;
            case ShopGroups.Colors when data.CurrentCar is { } painted:
                painted.ColorId = simple.Look;
                break;
        }

        return Bought(data, itemId, simple.GroupId);
    }

    private static ExpandoObject Bought(PlayerData data, int itemId, int groupId)
    {
        var reply = PlayerAnswers.Money(data);
        reply["itemID"] = itemId;
        reply["groupID"] = groupId;
        return reply;
    }

    private static ExpandoObject SellCar(PlayerData data, ExpandoObject request)
    {
        var car = data.Cars.Find(c => c.Id == request.ReadInt("id"));
        if (car is null || Catalogue.CarByItem(car.ItemId) is not { } model)
        {
            return Replies.Make("noSuchCar");
        }

        var (valueRU, valueEU) = Prices.CarValue(model);
        data.Cars.Remove(car);
        data.Items.RemoveAll(i => i.CarId == car.Id);
        data.MoneyRU += valueRU;
        data.MoneyEU += valueEU;
        if (data.CurrentCarId == car.Id)
        {
            data.CurrentCarId = data.Cars.Count > 0 ? data.Cars[0].Id : 0;
        }

        return PlayerAnswers.Money(data);
    }

    private static ExpandoObject Unlock(PlayerData data, ExpandoObject request)
    {
        var car = Catalogue.CarByItem(request.ReadInt("itemID"));
        if (car is null)
        {
            return Replies.Make("noSuchItem");
        }

        if (data.UnlockedCars.Contains(car.Id))
        {
            return PlayerAnswers.Money(data);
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
        if (type < 0 || type >= Prices.VipDays.Count)
        {
            return Replies.Make("badRequest");
        }

        if (!PlayerAnswers.Pay(data, 0, Prices.VipEU[type]))
        {
            return Replies.Make("notEnoughMoney");
        }

        // a new period runs on from the end of the one under way
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        data.PremiumUntil = Math.Max(now, data.PremiumUntil) + (Prices.VipDays[type] * 86400L);
        return PlayerAnswers.Money(data);
    }
}
