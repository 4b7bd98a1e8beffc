using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// A championship track: where it sits on the map, its distance, who may enter, its three medal
/// rewards, and the rival who holds it until a player beats his time.
/// </summary>
public sealed record ChampionshipTrack(
    int Id, string Name, string Place, int Type, int MinLevel, int CarModelId, int MinEnginePower, int MaxEnginePower,
    bool FuelDisabled, bool NitroDisabled, string Note, IReadOnlyList<(int RU, int EU)> Rewards, int RivalKing, int RivalTimeMs)
{
    /// <summary>The stringID of the gadget the fuel rule is about.</summary>
    public const string FuelGadget = "gadget_fuel";

    /// <summary>Racing fuel lifts a car's power by this much, so the power test divides it back out.</summary>
    public const float FuelFactor = 1.2f;

    public bool LongDistance => Type > 0;

    /// <summary>The track as "track.get" lists it, with the player's medals on it; a track open to every level names none.</summary>
    public ExpandoObject Record(int medal)
    {
        var record = Listed(medal);
        if (MinLevel > 0)
        {
            record["minLevel"] = MinLevel;
        }

        return record;
    }

    private ExpandoObject Listed(int medal) => new()
    {
        ["id"] = Id,
        ["name"] = Name,
        ["clientData"] = Place,
        ["type"] = Type,
        ["medal"] = medal,
        ["carName"] = CarModelId > 0 ? Catalogue.CarByModel(CarModelId)?.Name ?? string.Empty : string.Empty,
        ["carID"] = CarModelId,
        ["minEnginePower"] = MinEnginePower,
        ["maxEnginePower"] = MaxEnginePower,
        ["fuelDisabled"] = FuelDisabled,
        ["nitroDisabled"] = NitroDisabled,
        ["note"] = Note,
        ["rewards"] = Rewards.Select(r => (object?)new ExpandoObject { ["moneyRU"] = r.RU, ["moneyEU"] = r.EU }).ToList(),
    };

    /// <summary>
    /// Why the player may not race here, as the game's error words, checked in the order the map
    /// checks them after the car itself; null when the player may.
    /// </summary>
    public string? Refusal(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.CurrentCar is not { } car || Catalogue.CarByItem(car.ItemId) is not { } model)
        {
            return "noCar";
        }

        if (MinLevel > 0 && PlayerLevels.Of(data.Reputation) < MinLevel)
        {
            return "notEnoughReputation";
        }

        if (CarModelId > 0 && model.ModelId != CarModelId)
        {
            return "wrongCar";
        }

        var fuel = HasFuel(data);
        if (fuel && FuelDisabled)
        {
            return "fuelDisabled";
        }

        var power = UserInfoRecords.CarPower(data, car, model) / (fuel ? FuelFactor : 1f);
        if (power < MinEnginePower)
        {
            return "notEnoughEnginePower";
        }

        return power > MaxEnginePower ? "enginePowerTooHigh" : null;
    }

    public static bool HasFuel(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.Inventory.Any(g => g.Value > 0 && Catalogue.GadgetByItem(g.Key)?.StringId == FuelGadget);
    }
}
