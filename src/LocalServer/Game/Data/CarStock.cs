using LocalServer.Storage;

namespace LocalServer.Game.Data;

/// <summary>How many of each limited car are left: the limit less those the players own now, so a car sold back is for sale again.</summary>
public static class CarStock
{
    public static IReadOnlyDictionary<int, int> Left(WorldDatabase world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var owned = world.Read(c => Sql.Rows(c, "SELECT item_id, COUNT(*) FROM cars GROUP BY item_id", r => (r.GetInt32(0), r.GetInt32(1))))
            .ToDictionary(p => p.Item1, p => p.Item2);
        return Catalogue.Cars.Where(c => c.Limit > 0).ToDictionary(c => c.Id, c => Math.Max(0, c.Limit - owned.GetValueOrDefault(c.Id)));
    }
}
