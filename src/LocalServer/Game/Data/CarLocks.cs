namespace LocalServer.Game.Data;

/// <summary>
/// Which catalogue cars a player may buy. A car above the player's level is locked until the
/// player reaches it or unlocks it for EUR; it can be unlocked only once the car before it is open.
/// </summary>
public static class CarLocks
{
    public static bool IsLocked(ShopCarModel car, PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(car);
        ArgumentNullException.ThrowIfNull(player);
        return car.Level > PlayerLevels.Of(player.Reputation) && !player.UnlockedCars.Contains(car.Id);
    }

    /// <summary>The car before it is still locked, so this one cannot be unlocked yet.</summary>
    public static bool ParentLocked(ShopCarModel car, PlayerData player) =>
        Catalogue.ParentOf(car) is { } parent && IsLocked(parent, player);
}
