namespace LocalServer.Game.Data;

/// <summary>The shop the local server sells from: a dozen cars across the levels and everything to fit on them.</summary>
public static partial class Catalogue
{
    public static IReadOnlyList<ShopCarModel> Cars { get; } =
    [
        new(101, 1, "Kestrel Hatch 1.4", "car_kestrel", "Small, light and willing.", 980, 75f, 118f, 168, 13.2f, 6200, 9000, 0, 1),
        new(102, 2, "Tundra Sedan 1.6", "car_tundra", "Room for five and a roof rack.", 1120, 98f, 145f, 182, 11.4f, 6400, 16000, 0, 2),
        new(103, 3, "Marlin Coupe 1.8", "car_marlin", "Two doors, no excuses.", 1180, 130f, 172f, 205, 9.3f, 6800, 28000, 0, 4),
        new(104, 4, "Orca GT 2.0", "car_orca", "Grand touring for the rest of us.", 1250, 165f, 210f, 220, 8.1f, 7000, 45000, 0, 6),
        new(105, 5, "Falco RS Turbo", "car_falco", "Boost first, questions later.", 1290, 210f, 290f, 238, 6.9f, 7200, 72000, 0, 9),
        new(106, 6, "Ridgeback V6", "car_ridgeback", "Six cylinders of torque.", 1450, 245f, 330f, 245, 6.4f, 6900, 98000, 0, 12),
        new(107, 7, "Vireo Roadster S", "car_vireo", "Top down, revs up.", 1260, 280f, 300f, 250, 5.4f, 8600, 135000, 0, 14),
        new(108, 8, "Sable Interceptor V8", "car_sable", "Built for long straight roads.", 1620, 320f, 470f, 255, 5.6f, 6500, 150000, 0, 16),
        new(109, 9, "Kaiju Twin-Turbo", "car_kaiju", "Two turbos, one temper.", 1540, 340f, 440f, 262, 5.1f, 7400, 180000, 0, 18),
        new(110, 10, "Tempest GTR", "car_tempest", "All four wheels, all the time.", 1680, 480f, 588f, 295, 3.9f, 7100, 0, 350, 25),
        new(111, 11, "Basilisk V10", "car_basilisk", "Mid-engined and unrepentant.", 1450, 570f, 600f, 320, 3.4f, 8500, 0, 600, 32),
        new(112, 12, "Aurora Hyper X", "car_aurora", "The fastest thing on the street.", 1700, 900f, 1100f, 350, 2.6f, 7000, 0, 1500, 40),
    ];

    /// <summary>Part kinds: type id, string id stem, name and what the tiers add (power, torque, mass, soft price).</summary>
    private static readonly (int Type, string Stem, string Name, float Power, float Torque, int Mass, int Price)[] PartKinds =
    [
        (1, "engine", "Engine internals", 18f, 22f, 0, 6000),
        (2, "turbo", "Turbocharger", 24f, 35f, 6, 8000),
        (3, "intake", "Air intake", 6f, 7f, 0, 2000),
        (4, "exhaust", "Exhaust system", 8f, 9f, -4, 2500),
        (5, "ecu", "Engine control unit", 10f, 12f, 0, 3500),
        (6, "gearbox", "Gearbox", 0f, 15f, -3, 5000),
        (7, "clutch", "Clutch", 0f, 10f, -1, 3000),
        (8, "tires", "Tyres", 0f, 8f, -2, 2200),
        (9, "suspension", "Suspension", 0f, 5f, -5, 2800),
        (10, "brakes", "Brakes", 0f, 0f, -3, 1800),
        (11, "nitro", "Nitrous kit", 30f, 25f, 8, 9000),
        (12, "body", "Lightweight body panels", 0f, 0f, -40, 7000),
    ];

    private static readonly string[] TierNames = ["Street", "Sport", "Race"];

    public static IReadOnlyList<ShopPartModel> Parts { get; } = BuildParts();

    public static ShopCarModel? CarByItem(int itemId) => Cars.FirstOrDefault(c => c.Id == itemId);

    public static ShopCarModel? CarByModel(int modelId) => Cars.FirstOrDefault(c => c.ModelId == modelId);

    public static ShopPartModel? PartByItem(int itemId) => Parts.FirstOrDefault(p => p.Id == itemId);

    private static List<ShopPartModel> BuildParts()
    {
        var parts = new List<ShopPartModel>();
        foreach (var kind in PartKinds)
        {
            for (int tier = 1; tier <= 3; tier++)
            {
                float scale = tier * tier;
                parts.Add(new ShopPartModel(
                    200 + ((kind.Type - 1) * 3) + tier,
                    kind.Type,
                    kind.Stem + "_" + tier.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    TierNames[tier - 1] + " " + kind.Name.ToLowerInvariant(),
                    tier,
                    kind.Power * scale,
                    kind.Torque * scale,
                    kind.Mass * tier,
                    tier == 3 ? 0 : kind.Price * tier * tier,
                    tier == 3 ? 5 + (kind.Price / 1000) : 0,
                    ((tier - 1) * 10) + 1,
                    kind.Type is 8 or 10 or 11));
            }
        }

        return parts;
    }
}
