using LocalServer.Game.Data;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Engine tuning (rev limit, gear set, engine bonus), wheels, liveries and the upload key.</summary>
internal sealed class CustomizeHandlers(GameServer server)
{
    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["customize.setRPM"] = (s, r) => Answer(s, r, d => SetRpm(d, r));
        table["customize.buyRPM"] = (s, r) => Answer(s, r, BuyRpm);
        table["customize.setMaxSpeed"] = (s, r) => Answer(s, r, d => SetMaxSpeed(d, r));
        table["customize.buyMomentBonus"] = (s, r) => Answer(s, r, BuyMomentBonus);
        table["customize.resetMomentBonus"] = (s, r) => Answer(s, r, ResetMomentBonus);
        table["customize.setDisks"] = (s, r) => Answer(s, r, d => SetDisks(d, r));
        table["customize.getKey"] = (s, r) => Answer(s, r, d => Replies.Make("ok", ("key", server.UploadKeys.Issue(d.UserId))));
        table["vinyl.get"] = (s, r) => Answer(s, r, GetVinyl);
        table["vinyl.set"] = (s, r) => Answer(s, r, d => SetVinyl(d, r));
    }

    private void Answer(GameSession session, ExpandoObject request, Func<PlayerData, ExpandoObject> answer) =>
        PlayerAnswers.Answer(server, session, request, answer);

    private static (OwnedCar Car, ShopCarModel Model)? Current(PlayerData data) =>
        data.CurrentCar is { } car && Catalogue.CarByItem(car.ItemId) is { } model ? (car, model) : null;

    // the model's own rev limit, or a whole thousand above it up to the highest one bought
    private static ExpandoObject SetRpm(PlayerData data, ExpandoObject request)
    {
        if (Current(data) is not var (car, model))
        {
            return Replies.Make("noCar");
        }

        var rpm = request.ReadInt("rpm");
        var (_, maxMax) = UserInfoRecords.Rpm(car, model);
        if (rpm != model.RpmMax && (rpm % 1000 != 0 || rpm < model.RpmMax || rpm > maxMax))
        {
            return Replies.Make("badRequest");
        }

        car.RpmMax = rpm;
        return PlayerAnswers.Money(data);
    }

    // buys the next rev limit: the first thousand above what the car has
    private static ExpandoObject BuyRpm(PlayerData data)
    {
        if (Current(data) is not var (car, model))
        {
            return Replies.Make("noCar");
        }

        var (_, maxMax) = UserInfoRecords.Rpm(car, model);
        var next = ((maxMax / 1000) + 1) * 1000;
        if (next > Prices.TopRpm)
        {
            return Replies.Make("maxAmountReached");
        }

        if (!PlayerAnswers.Pay(data, 0, Prices.Rpm(next)))
        {
            return Replies.Make("notEnoughMoney");
        }

        car.RpmMaxMax = next;
        return PlayerAnswers.Money(data);
    }

    // the gearing moves the top speed up to a tenth of the model's either way: shorter gears pull harder
    private static ExpandoObject SetMaxSpeed(PlayerData data, ExpandoObject request)
    {
        if (Current(data) is not var (car, model))
        {
            return Replies.Make("noCar");
        }

        var speed = request.ReadInt("speed");
        if (Math.Abs(speed - model.MaxSpeed) > model.MaxSpeed / 10)
        {
            return Replies.Make("badRequest");
        }

        if (!PlayerAnswers.Pay(data, 0, Prices.GearSetEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        car.MaxSpeed = speed;
        return PlayerAnswers.Money(data);
    }

    private static ExpandoObject BuyMomentBonus(PlayerData data)
    {
        if (data.CurrentCar is not { } car)
        {
            return Replies.Make("noCar");
        }

        if (car.MomentBonus + Prices.MomentBonusStep > Prices.MomentBonusMax)
        {
            return Replies.Make("maxAmountReached");
        }

        if (!PlayerAnswers.Pay(data, 0, Prices.EngineUnitEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        car.MomentBonus += Prices.MomentBonusStep;
        return PlayerAnswers.Money(data);
    }

    private static ExpandoObject ResetMomentBonus(PlayerData data)
    {
        if (data.CurrentCar is not { } car)
        {
            return Replies.Make("noCar");
        }

        car.MomentBonus = 0;
        return PlayerAnswers.Money(data);
    }

    private static ExpandoObject SetDisks(PlayerData data, ExpandoObject request)
    {
        if (data.CurrentCar is not { } car || !car.Disks.Contains(request.ReadInt("id")))
        {
            return Replies.Make("noSuchItem");
        }

        car.DiskId = request.ReadInt("id");
        return PlayerAnswers.Money(data);
    }

    private ExpandoObject GetVinyl(PlayerData data)
    {
        var car = data.CurrentCar;

        // the editor addresses its view pictures by the group it reads here, and uploads them
        // while its first save is on the way: the car has its group from the first look
        if (car is { VinylId: 0 })
        {
            car.VinylId = server.Data.NextOwnedId();
            server.Data.Commit(data, "vinyl.get");
        }

        var vinylId = car?.VinylId ?? 0;
        var stickers = vinylId > 0 ? server.World.Read(c => VinylRows.Load(c, vinylId)) : [];
        var model = car is null ? 1 : Catalogue.CarByItem(car.ItemId)?.ModelId ?? 1;
        return Replies.Make("ok", ("carVinylID", vinylId), ("carVinylParams", LocalServer.Pictures.Vinyl.VinylViews.Params(model)), ("list", stickers));
    }

    // additions cost their catalogue price, as the editor adds it up; changes and removals are free.
    // Only catalogue stickers are kept: a record naming anything else refuses the whole save.
    private ExpandoObject SetVinyl(PlayerData data, ExpandoObject request)
    {
        if (data.CurrentCar is not { } car)
        {
            return Replies.Make("noCar");
        }

        var added = (request["listAdd"] as System.Collections.IList)?.OfType<ExpandoObject>().ToList() ?? [];
        var removed = (request["listRemove"] as System.Collections.IList)?.Cast<object?>().OfType<int>().ToList() ?? [];
        var changed = (request["listChange"] as System.Collections.IList)?.OfType<ExpandoObject>().ToList() ?? [];
        var priceRU = 0;
        var priceEU = 0;
        foreach (var sticker in added.Concat(changed))
        {
            if (Catalogue.VinylByString(sticker.ReadText("stringID")) is not { } vinyl)
            {
                return Replies.Make("noSuchItem", ("stringID", sticker.ReadText("stringID")));
            }

            // the record's group id follows the catalogue, whatever the record said
            sticker["vinylID"] = vinyl.Look;
            if (added.Contains(sticker))
            {
                priceRU += vinyl.PriceRU;
                priceEU += vinyl.PriceEU;
            }
        }

        if (!PlayerAnswers.Pay(data, priceRU, priceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        car.VinylSet = true;
        car.VinylId = car.VinylId == 0 ? server.Data.NextOwnedId() : car.VinylId;
        var vinylId = car.VinylId;

        // the stickers go in the same transaction as the money they cost
        server.Data.Commit(data, "vinyl.set", writer => VinylRows.Apply(writer, data.UserId, vinylId, added, removed, changed));
        return Replies.Make("ok", ("moneyRU", data.MoneyRU), ("moneyEU", data.MoneyEU), ("carVinylID", car.VinylId));
    }
}
