using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Race;

/// <summary>Race car records built from the catalogue's cars: what the physics model needs and the car's look.</summary>
public static class RaceCars
{
    private const float FinalDrive = 3.9f;

    /// <summary>The race record of a catalogue car; <paramref name="momentFactor"/> makes a bot weaker or stronger.</summary>
    public static ExpandoObject Make(ShopCarModel model, float momentFactor = 1f)
    {
        ArgumentNullException.ThrowIfNull(model);
        var car = new ExpandoObject();
        car["name"] = model.Name;
        car["modelID"] = model.ModelId;
        car["colorID"] = 1;
        car["diskID"] = 1;
        car["vinylID"] = 0;
        car["mass"] = model.Mass;
        car["cx"] = 0.32f;
        car["crossSect"] = 2.1f;
        car["rpmMin"] = 800;
        car["rpmMax"] = model.RpmMax;
        car["rpmDamage"] = model.RpmMax - 200;
        car["rpmExtraMin"] = model.RpmMax * 4 / 10;
        car["rpmExtraMax"] = model.RpmMax * 8 / 10;
        var gears = model.Gears;
        car["numTransmissions"] = gears.Count;
        var ratios = new List<object?> { FinalDrive };
        ratios.AddRange(gears.Select(g => (object?)(g / 100f)));
        car["transmissions"] = ratios;
        car["wheelDiameter"] = 24;
        car["engineMoment"] = model.Torque * momentFactor;
        car["transmissionKPD"] = 0.8f;
        car["enginePower"] = model.Power * momentFactor;
        car["vinylRaceOffsetX"] = 0f;
        car["vinylRaceOffsetY"] = 0f;
        car["vinylRaceScaleX"] = 1f;
        car["vinylRaceScaleY"] = 1f;
        return car;
    }

    /// <summary>A catalogue car by position, for bots and tests.</summary>
    public static ExpandoObject Make(int index, float momentFactor = 1f) =>
        Make(Catalogue.Cars[Math.Abs(index) % Catalogue.Cars.Count], momentFactor);

    /// <summary>
    /// The player's current car as it stands in the garage: model, paint, wheels and livery, with the
    /// parts that are fitted and ready, the rev limit chosen, the gearing and the engine-unit bonus.
    /// </summary>
    public static ExpandoObject ForPlayer(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (player.Lock)
        {
            var owned = player.CurrentCar;
            var model = (owned is null ? null : Catalogue.CarByItem(owned.ItemId)) ?? Catalogue.Cars[0];
            var car = Make(model);
            if (owned is null)
            {
                return car;
            }

            PartTimers.Settle(player);
            car["colorID"] = owned.ColorId;
            car["diskID"] = owned.DiskId;
            car["vinylID"] = owned.VinylSet ? owned.VinylId : 0;
            var figures = UserInfoRecords.Figures(player, owned, model);
            car["enginePower"] = figures.Power;
            car["engineMoment"] = figures.Torque;
            car["mass"] = figures.Mass;
            var (rpmMax, _) = UserInfoRecords.Rpm(owned, model);
            car["rpmMax"] = rpmMax;
            car["rpmDamage"] = rpmMax - 200;
            car["rpmExtraMin"] = rpmMax * 4 / 10;
            car["rpmExtraMax"] = rpmMax * 8 / 10;

            // a lower top speed is shorter gearing: every ratio grows by the same share
            var gearing = (float)model.MaxSpeed / figures.MaxSpeed;
            car["transmissions"] = ((List<object?>)car["transmissions"]!).Select((r, i) => (object?)(i == 0 ? r : (float)r! * gearing)).ToList();
            return car;
        }
    }
}
