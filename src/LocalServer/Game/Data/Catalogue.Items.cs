/*
 * Holds the stock of gadgets, wheels, paints and stickers, the part of Catalogue that sits beside
 * the cars and their parts. CatalogueRecords.ShopItems walks each list in the order written here
 * and turns its entries into client records, while the lookups at the end resolve a single entry
 * by id or string id. The lists read no other static list, so they do not depend on the
 * initialization order between the pieces of the partial class. Player inventories are keyed by
 * gadget id, so changing one would detach what players already hold.
 */
namespace LocalServer.Game.Data;

public static partial class Catalogue
{
    // the ids the garage's gadget column and windows ask for by name; the alarm guards a garage against theft
    public static IReadOnlyList<ShopSimpleItem> Gadgets { get; } =
    [
        new(1, ShopGroups.Gadgets, 1, "gadget_nitro", "Nitro", 600, 0, 1, 0),
        new(2, ShopGroups.Gadgets, 2, "gadget_fuel", "Racing fuel", 900, 0, 2, 0),
        new(3, ShopGroups.Gadgets, 3, "gadget_spray", "Spray cans", 300, 0, 1, 0),
        new(4, ShopGroups.Gadgets, 4, "gadget_crowbar", "Crowbar", 1500, 0, 3, 0),
        new(5, ShopGroups.Gadgets, 5, "gadget_toolbox", "Toolbox", 2500, 0, 4, 0),
        new(6, ShopGroups.Gadgets, 6, "gadget_coffee", "Coffee", 0, 1, 1, 0),
        new(7, ShopGroups.Gadgets, 7, "gadget_alarm", "Garage alarm", 0, 5, 6, 0),
    ];

    /// <summary>
    /// The last number is the look sent as diskID, which is not the item id: 306 has look 6. Before
    /// it come the RUR price, the EUR price and the level, so 306 costs 15 EUR at level 15. The
    /// first entry is free and has look 1, the same diskID that CatalogueRecords.Car puts in a
    /// car's attrs.
    /// </summary>
    public static IReadOnlyList<ShopSimpleItem> Disks { get; } =
    [
        new(301, ShopGroups.Disks, 20, "disk_steel", "Steel wheels", 0, 0, 1, 1),
        new(302, ShopGroups.Disks, 20, "disk_five_spoke", "Five-spoke alloys", 3000, 0, 2, 2),
        new(303, ShopGroups.Disks, 20, "disk_mesh", "Mesh wheels", 5500, 0, 5, 3),
        new(304, ShopGroups.Disks, 20, "disk_deep_dish", "Deep-dish wheels", 8000, 0, 8, 4),
        new(305, ShopGroups.Disks, 20, "disk_turbine", "Turbine wheels", 12000, 0, 12, 5),
        new(306, ShopGroups.Disks, 20, "disk_split", "Split-rim wheels", 0, 15, 15, 6),
        new(307, ShopGroups.Disks, 20, "disk_carbon", "Carbon wheels", 0, 40, 25, 7),
        new(308, ShopGroups.Disks, 20, "disk_forged", "Forged racing wheels", 0, 80, 35, 8),
    ];

    /// <summary>
    /// The look goes out as colorID and runs alongside the ids, 401 with look 1 up to 412 with look
    /// 12. White is free and matches the colorID 1 in a car's record. A paint is priced in one
    /// currency and has 0 in the other.
    /// </summary>
    public static IReadOnlyList<ShopSimpleItem> Colors { get; } =
    [
        new(401, ShopGroups.Colors, 21, "color_white", "Arctic white", 0, 0, 1, 1),
        new(402, ShopGroups.Colors, 21, "color_black", "Night black", 1500, 0, 1, 2),
        new(403, ShopGroups.Colors, 21, "color_red", "Signal red", 1500, 0, 1, 3),
        new(404, ShopGroups.Colors, 21, "color_blue", "Ocean blue", 1500, 0, 2, 4),
        new(405, ShopGroups.Colors, 21, "color_yellow", "Taxi yellow", 2000, 0, 3, 5),
        new(406, ShopGroups.Colors, 21, "color_green", "Racing green", 2500, 0, 4, 6),
        new(407, ShopGroups.Colors, 21, "color_orange", "Sunset orange", 3000, 0, 6, 7),
        new(408, ShopGroups.Colors, 21, "color_silver", "Liquid silver", 4000, 0, 8, 8),
        new(409, ShopGroups.Colors, 21, "color_purple", "Midnight purple", 0, 8, 10, 9),
        new(410, ShopGroups.Colors, 21, "color_gold", "Gold flake", 0, 20, 15, 10),
        new(411, ShopGroups.Colors, 21, "color_matte", "Matte graphite", 0, 25, 20, 11),
        new(412, ShopGroups.Colors, 21, "color_chrome", "Mirror chrome", 0, 60, 30, 12),
    ];

    /// <summary>
    /// Stickers, shapes and letters share one group and type id, so only the string id's prefix
    /// tells the families apart. Levels and prices start low again with a new family (512 needs
    /// level 30, 513 level 1), so the list must not be taken as sorted by either.
    /// </summary>
    public static IReadOnlyList<ShopSimpleItem> Vinyls { get; } =
    [
        new(501, ShopGroups.Vinyl, 22, "sticker_stripes", "Racing stripes", 800, 0, 1, 1),
        new(502, ShopGroups.Vinyl, 22, "sticker_number", "Start number", 600, 0, 1, 2),
        new(503, ShopGroups.Vinyl, 22, "sticker_flames", "Flames", 1500, 0, 3, 3),
        new(504, ShopGroups.Vinyl, 22, "sticker_checker", "Chequered flag", 1200, 0, 4, 4),
        new(505, ShopGroups.Vinyl, 22, "sticker_star", "Star", 900, 0, 5, 5),
        new(506, ShopGroups.Vinyl, 22, "sticker_lightning", "Lightning bolt", 1400, 0, 6, 6),
        new(507, ShopGroups.Vinyl, 22, "sticker_tribal", "Tribal swirl", 2000, 0, 8, 7),
        new(508, ShopGroups.Vinyl, 22, "sticker_skull", "Skull", 2500, 0, 10, 8),
        new(509, ShopGroups.Vinyl, 22, "sticker_wing", "Wings", 0, 4, 12, 9),
        new(510, ShopGroups.Vinyl, 22, "sticker_dragon", "Dragon", 0, 8, 15, 10),
        new(511, ShopGroups.Vinyl, 22, "sticker_camo", "Camouflage", 0, 12, 20, 11),
        new(512, ShopGroups.Vinyl, 22, "sticker_crown", "Crown", 0, 20, 30, 12),
        new(513, ShopGroups.Vinyl, 22, "shape_circle", "Circle", 200, 0, 1, 13),
        new(514, ShopGroups.Vinyl, 22, "shape_square", "Square", 200, 0, 1, 14),
        new(515, ShopGroups.Vinyl, 22, "shape_triangle", "Triangle", 200, 0, 1, 15),
        new(516, ShopGroups.Vinyl, 22, "shape_stripe", "Stripe", 300, 0, 1, 16),
        new(517, ShopGroups.Vinyl, 22, "shape_chevron", "Chevron", 300, 0, 2, 17),
        new(518, ShopGroups.Vinyl, 22, "shape_ring", "Ring", 300, 0, 2, 18),
        new(519, ShopGroups.Vinyl, 22, "letter_a", "Letter A", 250, 0, 1, 19),
        new(520, ShopGroups.Vinyl, 22, "letter_e", "Letter E", 250, 0, 1, 20),
        new(521, ShopGroups.Vinyl, 22, "letter_k", "Letter K", 250, 0, 1, 21),
        new(522, ShopGroups.Vinyl, 22, "letter_m", "Letter M", 250, 0, 1, 22),
        new(523, ShopGroups.Vinyl, 22, "letter_t", "Letter T", 250, 0, 1, 23),
        new(524, ShopGroups.Vinyl, 22, "letter_x", "Letter X", 250, 0, 1, 24),
        new(525, ShopGroups.Vinyl, 22, "letter_1", "Number 1", 250, 0, 1, 25),
        new(526, ShopGroups.Vinyl, 22, "letter_7", "Number 7", 250, 0, 1, 26),
        new(527, ShopGroups.Vinyl, 22, "others_heart", "Heart", 700, 0, 3, 27),
        new(528, ShopGroups.Vinyl, 22, "others_target", "Target", 900, 0, 4, 28),
        new(529, ShopGroups.Vinyl, 22, "others_wave", "Wave", 1100, 0, 6, 29),
        new(530, ShopGroups.Vinyl, 22, "others_tyre_tracks", "Tyre tracks", 1300, 0, 7, 30),
        new(531, ShopGroups.Vinyl, 22, "extra_sponsor", "Sponsor stripe", 0, 3, 10, 31),
        new(532, ShopGroups.Vinyl, 22, "extra_splatter", "Paint splatter", 0, 5, 12, 32),
        new(533, ShopGroups.Vinyl, 22, "extra_scales", "Dragon scales", 0, 10, 18, 33),
        new(534, ShopGroups.Vinyl, 22, "extra_circuit", "Circuit board", 0, 15, 24, 34),
    ];

    /// <summary>
    /// The match is exact and case-sensitive, and null means no such sticker. The scan stops at the
    /// first hit, so a repeated string id would hide the later entry.
    /// </summary>
    public static ShopSimpleItem? VinylByString(string stringId) => Vinyls.FirstOrDefault(v => v.StringId == stringId);

    /// <summary>
    /// Takes the item id, not the type id. The two are equal for gadgets (coffee is 6 in both), so
    /// a mix-up would not show here.
    /// </summary>
    public static ShopSimpleItem? GadgetByItem(int itemId) => Gadgets.FirstOrDefault(g => g.Id == itemId);

    /// <summary>
    /// GadgetPacks turns a string id into an inventory key through this: "gadget_coffee" gives item
    /// 6, whose count is Inventory[6]. On null, Held returns 0, Give adds nothing and UseOne
    /// returns false.
    /// </summary>
    public static ShopSimpleItem? GadgetByString(string stringId) => Gadgets.FirstOrDefault(g => g.StringId == stringId);
}
