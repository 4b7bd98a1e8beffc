using LocalServer.Game.Data;

namespace LocalServer.Game.Lottery;

/// <summary>
/// What the lottery pays and how often. The amounts are the ones the machine has reels for; on
/// average a spin pays back less than it costs. The item ids are the ones the game knows its
/// gadget prizes by.
/// </summary>
public static class LotteryWheel
{
    public const int NitroItemId = 361;
    public const int FuelItemId = 363;
    public const int CoffeeItemId = 364;

    public static IReadOnlyList<LotteryPrize> Prizes { get; } =
    [
        new("nothing", null, 0, 3400),
        new("moneyRU", null, 20000, 1200),
        new("item", GadgetPacks.Nitro, 1, 1500),
        new("item", GadgetPacks.Fuel, 1, 1200),
        new("item", GadgetPacks.Coffee, 1, 1000),
        new("reputation", null, 100, 1000),
        new("moneyEU", null, 2, 500),
        new("moneyEU", null, 10, 100, Winners: true),
        new("garageSlot", null, 1, 50, Winners: true),
        new("moneyRU", null, 100000, 30, Winners: true),
        new("moneyEU", null, 100, 10, Winners: true, Super: true),
        new("moneyEU", null, 200, 5, Winners: true, Super: true),
        new("car", null, 1, 5, Winners: true, Super: true),
    ];

    public static int TotalWeight { get; } = Prizes.Sum(p => p.Weight);

    /// <summary>The prize a roll of 0 to <see cref="TotalWeight"/> − 1 lands on.</summary>
    public static int IndexOf(int roll)
    {
        var left = roll;
        for (var i = 0; i < Prizes.Count; i++)
        {
            left -= Prizes[i].Weight;
            if (left < 0)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The id the game shows an item prize by: its own for the gadgets it knows.</summary>
    public static int ItemId(string? gadget) => gadget switch
    {
        GadgetPacks.Nitro => NitroItemId,
        GadgetPacks.Fuel => FuelItemId,
        GadgetPacks.Coffee => CoffeeItemId,
        _ => 0,
    };
}
