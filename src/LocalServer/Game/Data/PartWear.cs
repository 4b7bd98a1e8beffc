namespace LocalServer.Game.Data;

/// <summary>What a race takes out of the parts that wear: tyres, brakes and the nitrous kit of the car raced.</summary>
public static class PartWear
{
    /// <summary>Points of life a race takes from a part kind, by the part's type id.</summary>
    private static readonly Dictionary<int, int> PerRace = new()
    {
        [PartKinds.Tires] = 6,
        [PartKinds.Brakes] = 4,
        [PartKinds.Nitro] = 8,
    };

    /// <summary>Wears the fitted, breakable parts of the current car; a long race wears them twice as much.</summary>
    public static void AfterRace(PlayerData data, bool longDistance)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var item in data.Items.Where(i => i.CarId == data.CurrentCarId && i.TimeLeft <= 0))
        {
            if (Catalogue.PartByItem(item.ItemId) is { Breakable: true } part)
            {
                var wear = PerRace.GetValueOrDefault(part.TypeId, 3) * (longDistance ? 2 : 1);
                item.Life = Math.Max(0, item.Life - wear);
            }
        }
    }
}
