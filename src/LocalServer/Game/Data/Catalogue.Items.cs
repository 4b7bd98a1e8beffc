namespace LocalServer.Game.Data;

public static partial class Catalogue
{
    public static IReadOnlyList<ShopSimpleItem> Gadgets { get; } =
    [
        new(1, ShopGroups.Gadgets, 1, "nitro_small", "Nitro bottle", 500, 0, 1, 0),
        new(2, ShopGroups.Gadgets, 1, "nitro_big", "Nitro tank", 0, 3, 5, 0),
        new(3, ShopGroups.Gadgets, 2, "energy_drink", "Energy drink", 300, 0, 1, 0),
        new(4, ShopGroups.Gadgets, 3, "repair_kit", "Repair kit", 1200, 0, 3, 0),
        new(5, ShopGroups.Gadgets, 4, "radar_detector", "Radar detector", 2500, 0, 6, 0),
        new(6, ShopGroups.Gadgets, 5, "lucky_charm", "Lucky charm", 0, 5, 8, 0),
        new(7, ShopGroups.Gadgets, 6, "garage_alarm", "Garage alarm", 4000, 0, 10, 0),
        new(8, ShopGroups.Gadgets, 7, "launch_control", "Launch control", 0, 10, 12, 0),
        new(9, ShopGroups.Gadgets, 8, "gadget_fuel", "Racing fuel", 0, 4, 6, 0),
    ];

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
    ];

    public static ShopSimpleItem? GadgetByItem(int itemId) => Gadgets.FirstOrDefault(g => g.Id == itemId);
}
