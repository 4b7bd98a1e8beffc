namespace LocalServer.Game.Data;

/// <summary>The shop the local server sells from: a dozen cars across the levels, two of them in limited numbers, and a set of parts for each.</summary>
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
        new(109, 9, "Kaiju Twin-Turbo", "car_kaiju", "Two turbos, one temper.", 1540, 340f, 440f, 262, 5.1f, 7400, 180000, 0, 18, Limit: 25),
        new(110, 10, "Tempest GTR", "car_tempest", "All four wheels, all the time.", 1680, 480f, 588f, 295, 3.9f, 7100, 0, 350, 25),
        new(111, 11, "Basilisk V10", "car_basilisk", "Mid-engined and unrepentant.", 1450, 570f, 600f, 320, 3.4f, 8500, 0, 600, 32),
        new(112, 12, "Aurora Hyper X", "car_aurora", "The fastest thing on the street.", 1700, 900f, 1100f, 350, 2.6f, 7000, 0, 1500, 40, Limit: 10),
    ];

    public static IReadOnlyList<ShopPartModel> Parts { get; } = BuildParts();

    public static ShopCarModel? CarByItem(int itemId) => Cars.FirstOrDefault(c => c.Id == itemId);

    public static ShopCarModel? CarByModel(int modelId) => Cars.FirstOrDefault(c => c.ModelId == modelId);

    public static ShopPartModel? PartByItem(int itemId) => Parts.FirstOrDefault(p => p.Id == itemId);

    /// <summary>The part of a kind made for a catalogue car; null for a car or kind the shop does not have.</summary>
    public static ShopPartModel? PartFor(int carItemId, int kind) =>
        CarByItem(carItemId) is { } car ? PartByItem(PartId(car.ModelId, kind)) : null;

    /// <summary>The car that must be open before this one can be unlocked: the one listed before it; none for the first.</summary>
    public static ShopCarModel? ParentOf(ShopCarModel car)
    {
        var index = Cars.ToList().IndexOf(car);
        return index > 0 ? Cars[index - 1] : null;
    }

    private static int PartId(int modelId, int kind) => 2000 + (modelId * 20) + kind;

    // each car has its own set, one part of each kind, listed group by group as the parts shop shows them
    private static List<ShopPartModel> BuildParts()
    {
        var parts = new List<ShopPartModel>();
        foreach (var car in Cars)
        {
            var worthRU = car.PriceRU > 0 ? car.PriceRU : car.PriceEU * 400;
            foreach (var kind in PartKinds.All)
            {
                var priceRU = kind.Exclusive ? 0 : Math.Max(500, (int)Math.Round(worthRU * kind.PriceShare / 100f) * 100);
                parts.Add(new ShopPartModel(
                    PartId(car.ModelId, kind.Type),
                    kind.Type,
                    kind.StringId,
                    kind.Name,
                    1,
                    MathF.Round(car.Power * kind.PowerShare, 1),
                    MathF.Round(car.Torque * kind.TorqueShare, 1),
                    (int)MathF.Round(car.Mass * kind.MassShare),
                    priceRU,
                    kind.Exclusive ? 5 + car.Level : 0,
                    car.Level,
                    kind.Breakable,
                    car.ModelId));
            }
        }

        return parts;
    }
}
