using LocalServer.Game.Data;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Stealing a part from a friend's car with a crowbar. The checks run in the order of the error
/// words the garage shows; a crowbar may break, and a try may fail, by the server's chance draw.
/// </summary>
internal sealed class PartTheft(GameServer server)
{
    public const int StealEnergy = 10;
    public const int DailySteals = 3;
    public const double CrowbarBreaks = 0.15;

    /// <summary>How long a friend's garage is left alone after a try there.</summary>
    public static TimeSpan Pause { get; } = TimeSpan.FromHours(12);

    /// <summary>The thief's and the friend's locks are held.</summary>
    public (ExpandoObject Reply, ExpandoObject? Push) Steal(PlayerData thief, PlayerData friend, ExpandoObject request)
    {
        var stringId = request.ReadText("stringID");
        var carId = request.ReadInt("carID");
        var item = friend.Items.Find(i => i.CarId == carId && Catalogue.PartByItem(i.ItemId)?.StringId == stringId);
        var part = item is null ? null : Catalogue.PartByItem(item.ItemId);
        var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        var (today, lastHere) = server.World.Read(c => (
            Sql.Long(c, "SELECT COUNT(*) FROM steals WHERE thief_id = $p0 AND at >= $p1", thief.UserId, now - (now % 86400)),
            Sql.Long(c, "SELECT MAX(at) FROM steals WHERE thief_id = $p0 AND victim_id = $p1", thief.UserId, friend.UserId)));
        var refusal =
            GadgetPacks.Held(thief, GadgetPacks.Crowbar) <= 0 ? "noStealItem"
            : item is null || part is null || item.TimeLeft > 0 || thief.CurrentCar is null ? "cannotSteal"
            : today >= DailySteals ? "dailyStealLimitReached"
            : GadgetPacks.Held(friend, GadgetPacks.Alarm) > 0 ? "hasAlarmItem"
            : FriendGarageHandlers.IsKing(server, friend) ? "isKing"
            : lastHere > 0 && now - lastHere < (long)Pause.TotalSeconds ? "tooSoon"
            : !GadgetPacks.SpendEnergy(thief, StealEnergy) ? "notEnoughEnergy"
            : null;
        if (refusal is not null)
        {
            return (Replies.Make(refusal), null);
        }

        // an exclusive part is bolted on harder: the same draw fails more often on it
        var draw = server.Script.NextChance();
        var outcome = draw < CrowbarBreaks ? "crowbarBroken" : draw < CrowbarBreaks + (part!.PriceEU > 0 ? 0.3 : 0.1) ? "stealFailed" : "ok";
        var money = 0;
        if (outcome != "stealFailed")
        {
            GadgetPacks.UseOne(thief, GadgetPacks.Crowbar);
        }

        if (outcome == "ok")
        {
            money = MoneyFor(part!);
            friend.Items.Remove(item!);
            // parts are made for one car model: on the thief's car it becomes that car's part of the kind
            thief.Items.RemoveAll(i => i.CarId == thief.CurrentCarId && Catalogue.PartByItem(i.ItemId)?.TypeId == part!.TypeId);
            thief.Items.Add(new InstalledItem
            {
                Id = server.Data.NextOwnedId(), ItemId = Catalogue.PartFor(thief.CurrentCar!.ItemId, part!.TypeId)?.Id ?? item!.ItemId,
                CarId = thief.CurrentCarId, Grade = item!.Grade, Life = item.Life,
            });
            thief.MoneyRU += money;
        }

        server.Data.Commit(thief, "garage.steal", writer => writer.Execute(
            "INSERT INTO steals (thief_id, victim_id, item_id, outcome, money_ru, at) VALUES ($p0, $p1, $p2, $p3, $p4, $p5)",
            thief.UserId, friend.UserId, item!.ItemId, outcome, money, now), other: friend);
        if (outcome != "ok")
        {
            return (Replies.Make(outcome), null);
        }

        var reply = PlayerAnswers.Money(thief);
        reply["stringID"] = stringId;
        reply["moneyStolen"] = money;
        return (reply, Pushes.ItemStolen(part!.Name));
    }

    /// <summary>What the thief gets for a part beside the part: the catalogue's steal money, at least 50.</summary>
    public static int MoneyFor(ShopPartModel part)
    {
        ArgumentNullException.ThrowIfNull(part);
        return Math.Max(50, part.PriceRU / 4);
    }
}
