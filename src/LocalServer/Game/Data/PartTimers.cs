namespace LocalServer.Game.Data;

/// <summary>
/// The installation timers of fitted parts. A part bought or upgraded for RUR takes a while to fit,
/// longer at each grade; one paid in EUR, and the top grade, is there at once. Time left is counted
/// down from what the world kept, so a restart or a long absence loses none of it.
/// </summary>
public static class PartTimers
{
    /// <summary>Seconds the fitting of grade 0, 1 and 2 takes.</summary>
    public static IReadOnlyList<int> InstallSeconds { get; } = [120, 300, 600];

    public static int For(ShopPartModel part, int grade)
    {
        ArgumentNullException.ThrowIfNull(part);
        return part.PriceEU > 0 || grade >= Prices.TopGrade ? 0 : InstallSeconds[Math.Clamp(grade, 0, InstallSeconds.Count - 1)];
    }

    /// <summary>Counts every timer down to the player's clock; call with the player's lock held. A clock that went back counts nothing.</summary>
    public static void Settle(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var now = data.Now;
        if (data.TimersAt > 0 && now > data.TimersAt)
        {
            var elapsed = now - data.TimersAt;
            foreach (var item in data.Items.Where(i => i.TimeLeft > 0))
            {
                item.TimeLeft = (int)Math.Max(0, item.TimeLeft - elapsed);
            }
        }

        data.TimersAt = Math.Max(data.TimersAt, now);
    }
}
