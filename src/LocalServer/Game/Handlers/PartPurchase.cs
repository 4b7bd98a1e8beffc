using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Buying a part of the shop: it is fitted to the current car at grade 0 and ready when its timer runs out.</summary>
internal static class PartPurchase
{
    public static ExpandoObject Buy(PlayerData data, ShopPartModel part, Func<int> nextId)
    {
        if (data.CurrentCar is not { } car || Catalogue.CarByItem(car.ItemId) is not { } model)
        {
            return Replies.Make("noCar");
        }

        if (part.CarModelId != model.ModelId)
        {
            return Replies.Make("wrongCar");
        }

        // one part of a kind per car: a fitted one is upgraded, not bought again
        if (data.Items.Exists(i => i.CarId == car.Id && Catalogue.PartByItem(i.ItemId)?.TypeId == part.TypeId))
        {
            return Replies.Make("maxAmountReached");
        }

        var (priceRU, priceEU) = Prices.PartGrade(part, 0);
        if (!PlayerAnswers.Pay(data, priceRU, priceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        data.Items.Add(new InstalledItem { Id = nextId(), ItemId = part.Id, CarId = car.Id, TimeLeft = PartTimers.For(part, 0) });
        return PlayerAnswers.Money(data);
    }
}
