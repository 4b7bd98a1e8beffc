namespace LocalServer.Game.Data;

/// <summary>
/// What the server keeps of one player's game for its run: money, cars, fitted parts, gadgets and
/// counters. Sessions of the same player run on different threads; they take <see cref="Lock"/>.
/// </summary>
public sealed class PlayerData
{
    public required int UserId { get; init; }

    public required string Name { get; init; }

    public required string NetworkType { get; init; }

    public required string NetworkId { get; init; }

    public string FirstName { get; init; } = string.Empty;

    public string LastName { get; init; } = string.Empty;

    public object Lock { get; } = new();

    public int MoneyRU { get; set; }

    public int MoneyEU { get; set; }

    public int Energy { get; set; } = 100;

    public int Reputation { get; set; }

    public int CarSlots { get; set; } = 3;

    public bool IsPremium { get; set; }

    public float PremiumLeft { get; set; }

    public List<OwnedCar> Cars { get; } = [];

    public int CurrentCarId { get; set; }

    public List<InstalledItem> Items { get; } = [];

    /// <summary>Gadgets owned: shop item id to amount.</summary>
    public Dictionary<int, int> Inventory { get; } = [];

    public OrderedDictionary<string, int> Variables { get; } = new(StringComparer.Ordinal);

    public int LoginCount { get; set; }

    /// <summary>Day of the daily-reward cycle, 1 to 7; 0 before the first reward.</summary>
    public int RewardDay { get; set; }

    public bool DailyRewardTaken { get; set; }

    /// <summary>The connection that was already sent its first info, so it is pushed once per connection.</summary>
    public int InfoPushedSession { get; set; }

    public OwnedCar? CurrentCar => Cars.Find(c => c.Id == CurrentCarId);
}

/// <summary>A car a player owns: which catalogue car, and how it is dressed.</summary>
public sealed class OwnedCar
{
    public required int Id { get; init; }

    public required int ItemId { get; init; }

    public int ColorId { get; set; } = 1;

    public int DiskId { get; set; } = 1;

    public int VinylId { get; set; }

    public bool VinylSet { get; set; }

    /// <summary>Wheel sets bought for this car.</summary>
    public List<int> Disks { get; } = [1];
}

/// <summary>A part fitted to an owned car.</summary>
public sealed class InstalledItem
{
    public required int Id { get; init; }

    public required int ItemId { get; init; }

    public required int CarId { get; init; }

    public int Grade { get; set; }

    public int Life { get; set; } = 100;

    /// <summary>Seconds until the part is delivered; 0 when fitted.</summary>
    public int TimeLeft { get; set; }
}
