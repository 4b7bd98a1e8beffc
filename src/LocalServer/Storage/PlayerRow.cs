namespace LocalServer.Storage;

/// <summary>The player's own row, as last written.</summary>
internal sealed record PlayerRow(
    string FirstName, string LastName, string Photo, int MoneyRU, int MoneyEU, int Energy, int Reputation, int Rating,
    int Races, int Wins, int CarSlots, long PremiumUntil, int CurrentCarId, int LoginCount, int RewardDay, int LastRewardDay,
    long FreeSpinAt, int Spins, string TutorialStage, string UnlockedCars, long TimersAt, long LastSeenAt, long StartedAt);
