namespace LocalServer.Game.Data;

/// <summary>The achievements the server announces when the player reaches a level of one.</summary>
public static class BadgeRules
{
    public static IReadOnlyList<BadgeRule> All { get; } =
    [
        new(1, "badge_races", "Road warrior", "Drive races against anyone.", [10, 50, 250], f => f.Races),
        new(2, "badge_wins", "Winner", "Win races.", [5, 25, 100], f => f.Wins),
        new(3, "badge_level", "Veteran", "Reach higher levels.", [5, 10, 20], f => f.Level),
        new(4, "badge_garage", "Collector", "Keep more cars in the garage.", [2, 4, 6], f => f.Cars),
    ];
}
