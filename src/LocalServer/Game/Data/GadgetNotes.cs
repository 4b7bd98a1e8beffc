/*
 * Maps a gadget's string id to the sentence CatalogueRecords.Gadget sends as its note, using the
 * GadgetPacks constants as keys so both tables follow the same ids.
 */
namespace LocalServer.Game.Data;

/// <summary>What each gadget does, as its buy window tells the player.</summary>
public static class GadgetNotes
{
    private static readonly Dictionary<string, string> Notes = new(StringComparer.Ordinal)
    {
        [GadgetPacks.Nitro] = "A shot of nitrous for one race: press N on the straight for a burst of power.",
        [GadgetPacks.Fuel] = "High-octane racing fuel: a little more power for the next race.",
        [GadgetPacks.Spray] = "Paint for the graffiti wall of your garage.",
        [GadgetPacks.Crowbar] = "Needed to take a part from a rival's car in their garage. It may break.",
        [GadgetPacks.Toolbox] = "A full set of tools for work on your car in the garage.",
        [GadgetPacks.Coffee] = "A strong cup of coffee: tops your energy up at once.",
        [GadgetPacks.Alarm] = "Guards your garage: nobody can steal a part while it is on.",
    };

    /// <summary>
    /// An id without a text returns the fallback; the catalogue passes the gadget's name, so a new
    /// gadget shows that until a note is added.
    /// </summary>
    public static string Of(string stringId, string fallback) => Notes.GetValueOrDefault(stringId, fallback);
}
