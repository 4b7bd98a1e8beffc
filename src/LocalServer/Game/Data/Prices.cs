namespace LocalServer.Game.Data;

/// <summary>
/// Every price the server charges beside the catalogue items' own. The catalogue, the calendar, the
/// player records and the served texts are all written from here, so what the game shows is what
/// is taken.
/// </summary>
public static class Prices
{
    /// <summary>One more garage slot, in EUR.</summary>
    public const int CarSlotEU = 20;

    /// <summary>Finishing a part's installation at once, in EUR.</summary>
    public const int FastInstallEU = 2;

    public const int LotterySpinEU = 1;

    public const int LotterySpinRU = 10000;

    /// <summary>Setting the gearing's top speed, in EUR.</summary>
    public const int GearSetEU = 5;

    /// <summary>One step of the engine unit's torque bonus, in EUR.</summary>
    public const int EngineUnitEU = 12;

    /// <summary>Torque bonus in percent that one engine-unit step adds, and the most it can reach.</summary>
    public const int MomentBonusStep = 10;

    public const int MomentBonusMax = 50;

    /// <summary>Founding a clan, in EUR, and the level a founder needs.</summary>
    public const int ClanCreateEU = 50;

    public const int ClanCreateMinLevel = 5;

    /// <summary>What a friend called back to the game pays the one who called, in EUR.</summary>
    public const int FriendRewardEU = 2;

    /// <summary>The highest rev limit a car can be given.</summary>
    public const int TopRpm = 10000;

    /// <summary>Days and EUR price of the three VIP periods.</summary>
    public static IReadOnlyList<int> VipDays { get; } = [1, 7, 30];

    public static IReadOnlyList<int> VipEU { get; } = [10, 25, 60];

    /// <summary>EUR price of a rev limit of 6000, 7000, ... 10000.</summary>
    public static IReadOnlyList<int> RpmEU { get; } = [5, 10, 15, 20, 30];

    /// <summary>Seconds between the lottery's free spins.</summary>
    public static TimeSpan FreeSpinCooldown { get; } = TimeSpan.FromHours(8);

    /// <summary>Share of a part's RUR price that each grade costs, grade 0 first.</summary>
    private static readonly float[] GradeShares = [0.2f, 0.3f, 0.5f, 1.0f, 1.1f];

    /// <summary>The top grade of a part; reaching it costs one EUR.</summary>
    public const int TopGrade = 3;

    /// <summary>The price of a rev limit, in EUR; 0 for one that is not sold.</summary>
    public static int Rpm(int rpm) => rpm % 1000 == 0 && rpm is >= 6000 and <= TopRpm ? RpmEU[(rpm / 1000) - 6] : 0;

    /// <summary>What taking a part to a grade costs; buying a part that can be upgraded is taking it to grade 0.</summary>
    public static (int RU, int EU) PartGrade(ShopPartModel part, int grade)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (grade == TopGrade)
        {
            return (0, 1);
        }

        if (part.PriceEU != 0)
        {
            return (0, part.PriceEU);
        }

        // rounded the way the game rounds it, in single precision
        var share = GradeShares[Math.Clamp(grade, 0, GradeShares.Length - 1)];
        return ((int)((share * part.PriceRU) + 0.5f), 0);
    }

    /// <summary>Unlocking a car before its level, in EUR.</summary>
    public static int CarUnlockEU(ShopCarModel car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return Math.Max(5, car.Level * 3);
    }

    /// <summary>What a car is worth to its owner, and what selling it pays: half the shop price.</summary>
    public static (int RU, int EU) CarValue(ShopCarModel car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return (car.PriceRU / 2, car.PriceEU / 2);
    }

    /// <summary>Repairing a fitted part, in RUR: ten a point of wear; parts that do not break cost nothing.</summary>
    public static int Repair(ShopPartModel part, InstalledItem item)
    {
        ArgumentNullException.ThrowIfNull(part);
        ArgumentNullException.ThrowIfNull(item);
        return part.Breakable ? Math.Max(0, 100 - item.Life) * 10 : 0;
    }
}
