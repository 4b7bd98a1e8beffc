/*
 * Serves the two lottery commands, both run through PlayerAnswers.Answer, so the player's lock is
 * held while they work and the player's state is committed afterwards. Roll checks and charges the
 * spin, draws a prize, turns it into what this player can take, and writes log lines and winner
 * rows with the new balances. Get reads those winner rows back and joins them to player cards.
 * Both build prize records with the same helper, so a prize looks alike in a spin's reply and in
 * the winners list.
 */
using System.Globalization;
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using LocalServer.Game.Lottery;
using LocalServer.Storage;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// The lottery: a spin for EUR, a spin for RUR, and a free spin once the cooldown is over. Big
/// prizes enter the winners list of the last day; the latest super prize names the super winner.
/// </summary>
internal sealed class LotteryHandlers(GameServer server)
{
    private const int WinnersShown = 20;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["gamble.get"] = (s, r) => PlayerAnswers.Answer(server, s, r, Get);
        table["gamble.roll"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => Roll(d, r));
    }

    private ExpandoObject Get(PlayerData data)
    {
        var now = data.Now;
        // The window is the last 86400 seconds, not the calendar day; id breaks ties between
        // prizes won in the same second.
        var rows = server.World.Read(c => Sql.Rows(c, """
            SELECT user_id, prize_type, prize_id, amount, is_super, at FROM lottery_winners WHERE at >= $p0 ORDER BY at DESC, id DESC LIMIT $p1
            """, Winner, now - 86400, WinnersShown));
        // No time limit here, so the super winner may be older than the winners listed beside it.
        var super = server.World.Read(c => Sql.Rows(c,
            "SELECT user_id, prize_type, prize_id, amount, is_super, at FROM lottery_winners WHERE is_super = 1 ORDER BY at DESC, id DESC LIMIT 1", Winner));
        // the winners are read as others see them, so no other player's lock is taken under this one's
        var cards = server.Community.Cards.Find(rows.Concat(super).Select(w => w.UserId));
        // timeLeft is in seconds and stops at zero: a free spin due at 1000 gives 600 when now is
        // 400, and 0 when now is 1200. Winners without a card are dropped, so the list can be
        // shorter than the rows read.
        var reply = Replies.Make(
            "ok",
            ("timeLeft", (float)Math.Max(0, data.FreeSpinAt - now)),
            ("winnersList", rows.Select(w => WinnerRecord(w, cards)).Where(w => w is not null).ToList()));
        // The member is left out when no super prize is recorded or its winner has no card.
        if (super.Count > 0 && WinnerRecord(super[0], cards) is { } superWinner)
        {
            reply["superWinner"] = superWinner;
        }

        return reply;
    }

    /// <summary>
    /// Columns are read by position, so both SELECT lists in Get must keep this order.
    /// </summary>
    private static (int UserId, string Type, int Id, int Amount, bool Super, long At) Winner(Microsoft.Data.Sqlite.SqliteDataReader r) =>
        (r.GetInt32(0), r.GetString(1), r.GetInt32(2), r.GetInt32(3), r.GetInt32(4) != 0, r.GetInt64(5));

    /// <summary>
    /// Returns null when the winner has no card, and callers must filter that out. The row keeps no
    /// string id, so it is worked out again from type and id.
    /// </summary>
    private object? WinnerRecord((int UserId, string Type, int Id, int Amount, bool Super, long At) row, Dictionary<int, PlayerCard> cards)
    {
        if (!cards.TryGetValue(row.UserId, out var who))
        {
            return null;
        }

        return new ExpandoObject
        {
            ["networkid"] = who.NetworkId,
            ["time"] = DateTimeOffset.FromUnixTimeSeconds(row.At).UtcDateTime.ToString("HH:mm", CultureInfo.InvariantCulture),
            ["networkinfo"] = server.Community.Cards.Info(who),
            ["prize"] = Prize(row.Type, row.Id, row.Amount, StringIdOf(row.Type, row.Id), winners: true, row.Super),
            ["reputation"] = who.Reputation,
        };
    }

    private ExpandoObject Roll(PlayerData data, ExpandoObject request)
    {
        var type = request.ReadInt("type");
        var now = data.Now;
        if (type is < 0 or > 2)
        {
            return Replies.Make("badRequest");
        }

        // Type 0 costs EUR, type 1 costs RUR and type 2 is free, held back only by the cooldown.
        var (priceRU, priceEU) = type switch { 0 => (0, Prices.LotterySpinEU), 1 => (Prices.LotterySpinRU, 0), _ => (0, 0) };
        if (type == 2 && data.FreeSpinAt > now)
        {
            return Replies.Make("timeout");
        }

        // The last refusal: every earlier return leaves the player unchanged, and from here on the
        // spin is paid for and must end in a prize record.
        if (!PlayerAnswers.Pay(data, priceRU, priceEU))
        {
            return Replies.Make("notEnoughMoney");
        }

        // Only a free spin restarts the cooldown, counted from this spin; paid spins leave it
        // alone.
        if (type == 2)
        {
            data.FreeSpinAt = now + (long)Prices.FreeSpinCooldown.TotalSeconds;
        }

        data.Spins++;
        var prize = LotteryWheel.Prizes[server.LotteryDraws.Next()];
        var prizes = new List<object?>();
        var won = new List<(string Type, int Id, int Amount, ExpandoObject Record)>();
        // One draw can pay two entries, a slot and a car; both then carry the draw's winners and
        // super flags.
        foreach (var (kind, id, amount) in Pay(data, prize))
        {
            var record = Prize(kind, id, amount, StringIdOf(kind, id), prize.Winners, prize.Super);
            won.Add((kind, id, amount, record));
            prizes.Add(record);
        }

        // the prize, its line in the player's log and its place among the winners are one transaction
        server.Data.Commit(data, "gamble.roll", writer =>
        {
            // An empty draw is still shown in the reply but leaves no log line and no winner row.
            foreach (var (kind, id, amount, record) in won.Where(w => w.Type != "nothing"))
            {
                PlayerLog.Add(writer, data.UserId, now, LogTypes.LotteryPrize, 0, ("prize", record));
                if (prize.Winners)
                {
                    writer.Execute("INSERT INTO lottery_winners (user_id, prize_type, prize_id, amount, is_super, at) VALUES ($p0, $p1, $p2, $p3, $p4, $p5)",
                        data.UserId, kind, id, amount, prize.Super, now);
                }
            }
        });

        // Read after the prize is credited, so the balances include both the price and the
        // winnings.
        var reply = PlayerAnswers.Money(data);
        reply["prizes"] = prizes;
        return reply;
    }

    // what the prize comes to for this player: a slot the garage cannot take becomes its price in EUR,
    // a car for a full garage brings the slot with it
    private List<(string Type, int Id, int Amount)> Pay(PlayerData data, LotteryPrize prize)
    {
        var paid = new List<(string Type, int Id, int Amount)>();
        switch (prize.Type)
        {
            case "moneyRU":
                data.MoneyRU += prize.Amount;
                paid.Add((prize.Type, 0, prize.Amount));
                break;
            case "moneyEU":
                data.MoneyEU += prize.Amount;
                paid.Add((prize.Type, 0, prize.Amount));
                break;
            case "reputation":
                data.Reputation += prize.Amount;
                paid.Add((prize.Type, 0, prize.Amount));
                break;
            // An item whose gadget is not in the catalogue fails this guard and ends in the
            // default case as "nothing".
            case "item" when Catalogue.GadgetByString(prize.Gadget ?? string.Empty) is { } gadget:
                GadgetPacks.Give(data, gadget.StringId, prize.Amount);
                paid.Add((prize.Type, LotteryWheel.ItemId(prize.Gadget), prize.Amount));
                break;
            // Must stand before the plain slot and car cases. At the slot limit a slot always
            // turns into EUR, but a car does so only when no place is free.
            case "garageSlot" or "car" when data.CarSlots >= ShopHandlers.MaxCarSlots && (prize.Type == "garageSlot" || data.Cars.Count >= data.CarSlots):
                data.MoneyEU += Prices.CarSlotEU;
                paid.Add(("moneyEU", 0, Prices.CarSlotEU));
                break;
            case "garageSlot":
                data.CarSlots++;
                paid.Add((prize.Type, 0, 1));
                break;
            case "car":
                // A full garage gets here only below the slot limit, so the extra slot cannot pass
                // it: 3 cars in 3 slots become 4 slots, then 4 cars, with the slot listed first.
                if (data.Cars.Count >= data.CarSlots)
                {
                    data.CarSlots++;
                    paid.Add(("garageSlot", 0, 1));
                }

                // Chosen before the car is added, since the choice looks at the cars already
                // owned.
                var car = PrizeCar(data);
                data.Cars.Add(new OwnedCar { Id = server.Data.NextOwnedId(), ItemId = car.Id });
                paid.Add((prize.Type, car.Id, 1));
                break;
            default:
                paid.Add(("nothing", 0, 0));
                break;
        }

        return paid;
    }

    // the best car the player may drive and does not have yet; the dearest when every one is owned
    private static ShopCarModel PrizeCar(PlayerData data)
    {
        var level = PlayerLevels.Of(data.Reputation);
        // Level 0 is treated as 1, so a beginner is offered level 1 cars too. The fallback below
        // needs at least one car to pass this filter.
        var open = Catalogue.Cars.Where(c => c.Limit == 0 && c.Level <= Math.Max(level, 1)).ToList();
        // "Best" means last in catalogue order, so the result depends on how the catalogue is
        // sorted.
        return open.LastOrDefault(c => !data.Cars.Exists(o => o.ItemId == c.Id)) ?? open[^1];
    }

    /// <summary>
    /// Falls back to the type word when the id is unknown, so a record always has a string id.
    /// </summary>
    private static string StringIdOf(string type, int id) => type switch
    {
        "item" => id switch { LotteryWheel.NitroItemId => GadgetPacks.Nitro, LotteryWheel.FuelItemId => GadgetPacks.Fuel, LotteryWheel.CoffeeItemId => GadgetPacks.Coffee, _ => type },
        "car" => Catalogue.CarByItem(id)?.StringId ?? type,
        _ => type,
    };

    /// <summary>
    /// One flag drives both postWall and addToWinners, while isSuper goes out as 1 or 0 rather than
    /// a boolean.
    /// </summary>
    private static ExpandoObject Prize(string type, int id, int amount, string stringId, bool winners, bool super) =>
        new()
        {
            ["stringID"] = stringId,
            ["price"] = 0f,
            ["type"] = type,
            ["id"] = id,
            ["amount"] = amount,
            ["postWall"] = winners,
            ["addToWinners"] = winners,
            ["isSuper"] = super ? 1 : 0,
        };
}
