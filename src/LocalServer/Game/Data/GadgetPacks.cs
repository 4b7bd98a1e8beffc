namespace LocalServer.Game.Data;

/// <summary>How many of a gadget one purchase brings, and the gadgets the server itself uses up.</summary>
public static class GadgetPacks
{
    public const string Nitro = "gadget_nitro";
    public const string Fuel = "gadget_fuel";
    public const string Coffee = "gadget_coffee";
    public const string Crowbar = "gadget_crowbar";
    public const string Toolbox = "gadget_toolbox";
    public const string Spray = "gadget_spray";
    public const string Alarm = "gadget_alarm";

    private static readonly Dictionary<string, int> Sizes = new(StringComparer.Ordinal)
    {
        [Nitro] = 3,
        [Fuel] = 5,
        [Coffee] = 1,
        [Crowbar] = 3,
        [Toolbox] = 1,
        [Spray] = 5,
        [Alarm] = 1,
    };

    /// <summary>The pack size the catalogue shows as the gadget's amount; 1 for a gadget sold singly.</summary>
    public static int Of(string stringId) => Sizes.GetValueOrDefault(stringId, 1);

    /// <summary>How many of the gadget the player holds.</summary>
    public static int Held(PlayerData data, string stringId)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Catalogue.GadgetByString(stringId) is { } gadget ? data.Inventory.GetValueOrDefault(gadget.Id) : 0;
    }

    /// <summary>Adds gadgets of a catalogue kind; a string id the catalogue does not know adds nothing.</summary>
    public static void Give(PlayerData data, string stringId, int amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (amount > 0 && Catalogue.GadgetByString(stringId) is { } gadget)
        {
            data.Inventory[gadget.Id] = data.Inventory.GetValueOrDefault(gadget.Id) + amount;
        }
    }

    /// <summary>Takes one of the gadget; false when none is held.</summary>
    public static bool UseOne(PlayerData data, string stringId)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Catalogue.GadgetByString(stringId) is not { } gadget || data.Inventory.GetValueOrDefault(gadget.Id) <= 0)
        {
            return false;
        }

        if (--data.Inventory[gadget.Id] == 0)
        {
            data.Inventory.Remove(gadget.Id);
        }

        return true;
    }

    /// <summary>
    /// Spends energy; when there is too little, a held coffee is drunk first (back to full), which is
    /// what buying coffee from the low-energy window is for. False leaves energy and coffee as they were.
    /// </summary>
    public static bool SpendEnergy(PlayerData data, int amount)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Energy < amount && !UseOne(data, Coffee))
        {
            return false;
        }

        if (data.Energy < amount)
        {
            data.Energy = PlayerEnergy.Full;
        }

        data.Energy -= amount;
        return true;
    }
}
