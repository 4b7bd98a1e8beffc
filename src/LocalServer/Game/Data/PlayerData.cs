namespace LocalServer.Game.Data;

/// <summary>
/// One player's game: money, cars, fitted parts, gadgets and counters. Sessions of the same player
/// run on different threads; they take <see cref="Lock"/>, and a change is kept with
/// <see cref="GameData.Commit"/> before the lock is let go.
/// </summary>
public sealed class PlayerData
{
    public required int UserId { get; init; }

    public required string Name { get; init; }

    public required string NetworkType { get; init; }

    public required string NetworkId { get; init; }

    public string FirstName { get; set; } = string.Empty;

    public string LastName { get; set; } = string.Empty;

    /// <summary>The avatar address of the player's social profile.</summary>
    public string Photo { get; set; } = string.Empty;

    public object Lock { get; } = new();

    public int MoneyRU { get; set; }

    public int MoneyEU { get; set; }

    public int Energy { get; set; } = 100;

    public int Reputation { get; set; }

    /// <summary>Race rating, and the races and wins behind it.</summary>
    public int Rating { get; set; } = 1000;

    public int Races { get; set; }

    public int Wins { get; set; }

    public int CarSlots { get; set; } = 3;

    /// <summary>Unix seconds when VIP ends; 0 or past: none.</summary>
    public long PremiumUntil { get; set; }

    public List<OwnedCar> Cars { get; } = [];

    public int CurrentCarId { get; set; }

    public List<InstalledItem> Items { get; } = [];

    /// <summary>Gadgets owned: shop item id to amount.</summary>
    public Dictionary<int, int> Inventory { get; } = [];

    public OrderedDictionary<string, int> Variables { get; } = new(StringComparer.Ordinal);

    /// <summary>Next tutorial step by tutorial name, as the client writes it.</summary>
    public OrderedDictionary<string, int> TutorialStage { get; } = new(StringComparer.Ordinal);

    /// <summary>Catalogue cars unlocked before their level.</summary>
    public SortedSet<int> UnlockedCars { get; } = [];

    public int LoginCount { get; set; }

    /// <summary>Day of the daily-reward cycle, 1 to 7; 0 before the first reward.</summary>
    public int RewardDay { get; set; }

    /// <summary>Days since 1 January of year 1 (UTC) of the last daily reward; 0 before it.</summary>
    public int LastRewardDay { get; set; }

    /// <summary>Unix seconds from which the lottery's free spin is there again.</summary>
    public long FreeSpinAt { get; set; }

    /// <summary>Lottery spins so far; picks the next prize.</summary>
    public int Spins { get; set; }

    /// <summary>Unix seconds the parts' <see cref="InstalledItem.TimeLeft"/> were last counted down to; 0 before any.</summary>
    public long TimersAt { get; set; }

    /// <summary>Unix seconds of the player's last login or command; a long absence earns the comeback reward.</summary>
    public long LastSeenAt { get; set; }

    /// <summary>Unix seconds the player's game was started; the starter offer runs from here.</summary>
    public long StartedAt { get; set; }

    /// <summary>The clock the player's timers and periods read.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Paid real money at least once.</summary>
    public bool HasPaid => Variables.GetValueOrDefault(HasPaidVariable) > 0;

    public const string HasPaidVariable = "_hasPayed";

    /// <summary>The connection that was already sent its first info, so it is pushed once per connection; not kept.</summary>
    public int InfoPushedSession { get; set; }

    /// <summary>What was last written, to write only what changed since; null for players the world does not keep.</summary>
    internal Storage.PlayerSnapshot? Saved { get; set; }

    public bool IsPremium(long now) => PremiumUntil > now;

    public OwnedCar? CurrentCar => Cars.Find(c => c.Id == CurrentCarId);
}
