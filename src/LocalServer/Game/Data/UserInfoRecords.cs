using Velkor;
using static LocalServer.Game.Data.CatalogueRecords;

namespace LocalServer.Game.Data;

/// <summary>The "user.info" reply of a player: profile, money, cars with their figures, fitted parts, gadgets.</summary>
public static class UserInfoRecords
{
    // power share of a fitted part by its grade
    private static readonly float[] GradePower = [0.6f, 1.0f, 1.1f, 1.1f, 1.1f];

    /// <summary>The reply members, with the parts' timers counted down first; call with the player's lock held.</summary>
    public static ExpandoObject Build(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        PartTimers.Settle(player);
        var reply = Record(("errorCode", "ok"));
        reply["name"] = player.Name;
        reply["infoUID"] = player.UserId;
        reply["id"] = player.UserId;
        reply["networkid"] = player.NetworkId;
        reply["networktype"] = player.NetworkType;
        reply["moneyRU"] = player.MoneyRU;
        reply["moneyEU"] = player.MoneyEU;
        reply["energy"] = player.Energy;
        reply["reputation"] = player.Reputation;
        reply["level"] = PlayerLevels.Of(player.Reputation);
        reply["isModerator"] = false;
        var now = player.Now;
        reply["isPremium"] = player.IsPremium(now);
        reply["premiumLeft"] = (float)Math.Max(0, player.PremiumUntil - now);
        reply["carSlots"] = player.CarSlots;
        reply["carSlotPrice"] = Prices.CarSlotEU;
        reply["carItemInstallPrice"] = Prices.FastInstallEU;
        reply["grade3minPower"] = 20;
        reply["grade3minMoment"] = 30;
        reply["appPrizesCount"] = 0;
        reply["clanID"] = 0;
        reply["variables"] = player.Variables
            .Select(v => (object?)Record(("name", v.Key), ("stringid", v.Key), ("value", v.Value))).ToList();
        reply["inventory"] = player.Inventory
            .Select(g => Catalogue.GadgetByItem(g.Key) is { } gadget ? Inventory(gadget, g.Value) : null)
            .Where(g => g is not null).Cast<object?>().ToList();
        reply["garageDisabled"] = new List<object?>();
        reply["cars"] = player.Cars.Select(c => (object?)CarData(player, c)).ToList();
        // the parts of the car in use: the game sums their rating and looks them up by kind and by shop id
        reply["carItems"] = player.Items.Where(i => i.CarId == player.CurrentCarId)
            .Select(i => CarItem(player, i)).Where(i => i is not null).Cast<object?>().ToList();
        if (player.CurrentCar is { } current && Catalogue.CarByItem(current.ItemId) is { } model)
        {
            AddCurrentCar(reply, player, current, model);
        }

        return reply;
    }

    /// <summary>The members that describe the current car, also sent by "user.setCurrentCar".</summary>
    public static void AddCurrentCar(ExpandoObject reply, PlayerData player, OwnedCar car, ShopCarModel model)
    {
        ArgumentNullException.ThrowIfNull(reply);
        var figures = Figures(player, car, model);
        reply["currentCarID"] = car.Id;
        reply["carID"] = model.ModelId;
        reply["carName"] = model.Name;
        reply["carPower"] = figures.Power;
        reply["carMoment"] = figures.Torque;
        reply["carMass"] = figures.Mass;
        reply["carMaxSpeed"] = figures.MaxSpeed;
        reply["carRating"] = figures.Rating;
        reply["carMaxRating"] = model.MaxRating;
        reply["carTransmissionCoefs"] = model.Gears.Select(g => (object?)g).ToList();
        reply["carColorID"] = car.ColorId;
        reply["carDiskID"] = car.DiskId;
        reply["carVinylID"] = car.VinylId;
        reply["carVinylSet"] = car.VinylSet;
        reply["carDisks"] = car.Disks.Select(d => (object?)d).ToList();
        var (valueRU, valueEU) = Prices.CarValue(model);
        reply["carMoneyRU"] = valueRU;
        reply["carMoneyEU"] = valueEU;
    }

    /// <summary>
    /// The rev limit the car runs with and the highest one it may choose: the model's own until a
    /// thousand above it is bought, then whole thousands. The record's 0 for "the model's own" is <see cref="OwnedCar.RpmMaxMax"/> as kept.
    /// </summary>
    public static (int Max, int MaxMax) Rpm(OwnedCar car, ShopCarModel model)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(model);
        var maxMax = Math.Max(car.RpmMaxMax, model.RpmMax);
        return (car.RpmMax > 0 ? Math.Min(car.RpmMax, maxMax) : model.RpmMax, maxMax);
    }

    /// <summary>The car's power with its fitted parts, the figure "user.info" sends as carPower.</summary>
    public static float CarPower(PlayerData player, OwnedCar car, ShopCarModel model) => Figures(player, car, model).Power;

    private static ExpandoObject CarData(PlayerData player, OwnedCar car)
    {
        var model = Catalogue.CarByItem(car.ItemId)!;
        var f = Figures(player, car, model);
        var (rpmMax, _) = Rpm(car, model);
        var moment = Moments(player, car, model);
        var (valueRU, valueEU) = Prices.CarValue(model);
        return Record(
            ("name", model.Name),
            ("id", car.Id),
            ("modelID", model.ModelId),
            ("hasVinyl", car.VinylId > 0),
            ("vinylID", car.VinylId),
            ("vinylSet", car.VinylSet),
            ("mass", f.Mass),
            ("enginePower", f.Power),
            ("engineMoment", f.Torque),
            ("momentBase", moment.Base),
            ("momentModel", model.Torque),
            ("momentBonus", (float)car.MomentBonus),
            ("momentMax", moment.Max),
            ("momentAbsoluteMax", moment.AbsoluteMax),
            ("rpmMax", rpmMax),
            ("rpmMaxModel", model.RpmMax),
            ("rpmMaxMax", car.RpmMaxMax),
            ("maxSpeed", f.MaxSpeed),
            ("modelMaxSpeed", model.MaxSpeed),
            ("colorID", car.ColorId),
            ("diskID", car.DiskId),
            ("priceRU", valueRU),
            ("priceEU", valueEU),
            ("numItems", player.Items.Count(i => i.CarId == car.Id)),
            ("vinylRaceScaleX", 1f),
            ("vinylRaceScaleY", 1f),
            ("vinylRaceOffsetX", 0),
            ("vinylRaceOffsetY", 0));
    }

    private static ExpandoObject? CarItem(PlayerData player, InstalledItem item)
    {
        if (Catalogue.PartByItem(item.ItemId) is not { } part || player.Cars.Find(c => c.Id == item.CarId) is not { } car)
        {
            return null;
        }

        var attrs = (ExpandoObject)Part(part)["attrs"]!;
        attrs["carID"] = Catalogue.CarByItem(car.ItemId)!.ModelId;
        attrs["dontSell"] = 0;
        attrs["fastInstall"] = 1;
        return Record(
            ("name", part.Name),
            ("id", part.Id),
            ("itemid", part.Id),
            ("stringID", part.StringId),
            ("typeID", part.TypeId),
            ("groupID", ShopGroups.Parts),
            ("slotID", part.TypeId),
            ("grade", item.Grade),
            ("life", item.Life),
            ("isBreakable", part.Breakable),
            ("lvl", part.Tier),
            ("exp", 0),
            ("mexp", 100),
            ("timeLeft", item.TimeLeft),
            ("repairPrice", Prices.Repair(part, item)),
            ("attrs", attrs));
    }

    private static ExpandoObject Inventory(ShopSimpleItem gadget, int amount)
    {
        var record = Gadget(gadget);
        record["amount"] = amount;
        return record;
    }

    /// <summary>
    /// The car's torque before its engine-unit bonus, the most the bonus can take it to, and the most
    /// any car of the model can reach (every part at the top grade and the full bonus).
    /// </summary>
    public static (float Base, float Max, float AbsoluteMax) Moments(PlayerData player, OwnedCar car, ShopCarModel model)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(model);
        var full = 1f + (Prices.MomentBonusMax * 0.01f);
        var fitted = Fitted(player, car, model).Torque;
        var best = model.Torque + Catalogue.Parts.Where(p => p.CarModelId == model.ModelId).Sum(p => p.Torque * GradePower[Prices.TopGrade]);
        return (fitted, fitted * full, best * full);
    }

    /// <summary>Power, torque (with the engine-unit bonus), mass, top speed and rating of an owned car with the parts fitted and ready.</summary>
    public static (float Power, float Torque, int Mass, int MaxSpeed, int Rating) Figures(PlayerData player, OwnedCar car, ShopCarModel model)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(model);
        var (power, torque, mass) = Fitted(player, car, model);
        int rating = (int)(power * 10f + torque * 2f - mass * 0.5f + 1000f);
        torque *= 1f + (car.MomentBonus * 0.01f);
        // the top speed is the gearing's: the model's own, or up to a tenth less for quicker gears
        return (power, torque, mass, car.MaxSpeed > 0 ? car.MaxSpeed : model.MaxSpeed, rating);
    }

    private static (float Power, float Torque, int Mass) Fitted(PlayerData player, OwnedCar car, ShopCarModel model)
    {
        float power = model.Power;
        float torque = model.Torque;
        int mass = model.Mass;
        foreach (var item in player.Items.Where(i => i.CarId == car.Id && i.TimeLeft == 0))
        {
            if (Catalogue.PartByItem(item.ItemId) is { } part)
            {
                float share = GradePower[Math.Clamp(item.Grade, 0, GradePower.Length - 1)];
                power += part.Power * share;
                torque += part.Torque * share;
                mass += part.Mass;
            }
        }

        return (power, torque, mass);
    }
}
