/*
 * Turns a player's rows into a PlayerData and writes back only the differences. InsertAccount must
 * come first, because Save updates the players row and never creates it. Load fills the object and
 * leaves a PlayerSnapshot of it in data.Saved; Save takes a new snapshot, compares the two table
 * by table and returns the new one. Lists without a table of their own (disks, unlocked cars,
 * tutorial stages) travel as text, built in Snapshot and parsed by Numbers and WithTexts, so the
 * writing and the reading side must change together.
 */
using System.Globalization;
using System.Text;
using LocalServer.Game;
using LocalServer.Game.Data;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Players and what they own, read from and written to the world's tables.</summary>
internal static class PlayerRows
{
    /// <summary>
    /// Only the account's columns are given; the others take the defaults of the schema. Among them
    /// is started = 0, so Load answers null for this player until the first Save.
    /// </summary>
    public static void InsertAccount(SqlWriter writer, PlayerState player) =>
        writer.Execute(
            "INSERT INTO players (id, name, network_type, network_id, password_hash, gender) VALUES ($p0, $p1, $p2, $p3, $p4, $p5)",
            player.Id, player.Name, player.NetworkType, player.NetworkId, player.PasswordHash, player.Gender);

    /// <summary>
    /// Reads who the players are and nothing of their game; Load takes one of these accounts to
    /// read the rest.
    /// </summary>
    public static List<PlayerState> Accounts(SqliteConnection connection) =>
        Sql.Rows(connection, "SELECT id, name, network_type, network_id, password_hash, gender FROM players", r => new PlayerState
        {
            Id = r.GetInt32(0),
            Name = r.GetString(1),
            NetworkType = r.GetString(2),
            NetworkId = r.GetString(3),
            PasswordHash = r.GetString(4),
            Gender = r.GetInt32(5),
        });

    /// <summary>The player's game as kept; null when it was never started.</summary>
    public static PlayerData? Load(SqliteConnection connection, PlayerState account)
    {
        // Null comes from two cases: no row with this id, or a row whose started is still 0.
        // Columns are read by position, so a new one belongs at the end of the SELECT or the
        // numbers below must move. Columns 19 and 20 are missing from the initializer because they
        // are packed texts, which WithTexts unpacks.
        var data = Sql.Rows(connection, """
            SELECT started, first_name, last_name, photo, money_ru, money_eu, energy, reputation, rating, races, wins, car_slots,
                premium_until, current_car_id, login_count, reward_day, last_reward_day, free_spin_at, spins, tutorial_stage, unlocked_cars,
                timers_at, last_seen_at, started_at
            FROM players WHERE id = $p0
            """, r => r.GetInt32(0) == 0 ? null : new PlayerData
        {
            UserId = account.Id,
            Name = account.Name,
            NetworkType = account.NetworkType,
            NetworkId = account.NetworkId,
            FirstName = r.GetString(1),
            LastName = r.GetString(2),
            Photo = r.GetString(3),
            MoneyRU = r.GetInt32(4),
            MoneyEU = r.GetInt32(5),
            Energy = r.GetInt32(6),
            Reputation = r.GetInt32(7),
            Rating = r.GetInt32(8),
            Races = r.GetInt32(9),
            Wins = r.GetInt32(10),
            CarSlots = r.GetInt32(11),
            PremiumUntil = r.GetInt64(12),
            CurrentCarId = r.GetInt32(13),
            LoginCount = r.GetInt32(14),
            RewardDay = r.GetInt32(15),
            LastRewardDay = r.GetInt32(16),
            FreeSpinAt = r.GetInt64(17),
            Spins = r.GetInt32(18),
            TimersAt = r.GetInt64(21),
            LastSeenAt = r.GetInt64(22),
            StartedAt = r.GetInt64(23),
        }.WithTexts(r.GetString(19), r.GetString(20)), account.Id).FirstOrDefault();
        if (data is null)
        {
            return null;
        }

        data.Cars.AddRange(Sql.Rows(connection, """
            SELECT id, item_id, color_id, disk_id, disks, vinyl_id, vinyl_set, rpm_max, rpm_max_max, max_speed, moment_bonus
            FROM cars WHERE user_id = $p0 ORDER BY id
            """, r =>
        {
            var car = new OwnedCar
            {
                Id = r.GetInt32(0), ItemId = r.GetInt32(1), ColorId = r.GetInt32(2), DiskId = r.GetInt32(3),
                VinylId = r.GetInt32(5), VinylSet = r.GetInt32(6) != 0, RpmMax = r.GetInt32(7), RpmMaxMax = r.GetInt32(8),
                MaxSpeed = r.GetInt32(9), MomentBonus = r.GetInt32(10),
            };
            // Whatever a new OwnedCar holds in Disks is dropped first, so that the list is exactly
            // the stored one.
            car.Disks.Clear();
            car.Disks.AddRange(Numbers(r.GetString(4)));
            return car;
        }, account.Id));
        data.Items.AddRange(Sql.Rows(connection,
            "SELECT id, car_id, item_id, grade, life, time_left FROM car_items WHERE user_id = $p0 ORDER BY id",
            r => new InstalledItem
            {
                Id = r.GetInt32(0), CarId = r.GetInt32(1), ItemId = r.GetInt32(2), Grade = r.GetInt32(3), Life = r.GetInt32(4), TimeLeft = r.GetInt32(5),
            }, account.Id));
        foreach (var (item, amount) in Sql.Rows(connection, "SELECT item_id, amount FROM inventory WHERE user_id = $p0 ORDER BY item_id",
            r => (r.GetInt32(0), r.GetInt32(1)), account.Id))
        {
            data.Inventory[item] = amount;
        }

        // The order matters here: position is the place each variable had when it was saved, and
        // adding them in that order rebuilds the same sequence.
        foreach (var (name, value) in Sql.Rows(connection, "SELECT name, value FROM variables WHERE user_id = $p0 ORDER BY position",
            r => (r.GetString(0), r.GetInt32(1)), account.Id))
        {
            data.Variables[name] = value;
        }

        // This is the baseline for the next Save. Without it every row would count as changed and
        // be written again.
        data.Saved = Snapshot(data);
        return data;
    }

    /// <summary>Writes what changed since the last write; returns what is now kept.</summary>
    public static PlayerSnapshot Save(SqlWriter writer, PlayerData data)
    {
        // The snapshot is taken before any statement runs. The data must not change until Save
        // returns, since the variables further down are read from the live object and not from the
        // snapshot.
        var now = Snapshot(data);
        var old = data.Saved;
        // PlayerRow is a record of plain values, so != compares field by field, and one changed
        // field rewrites the whole row. Setting started = 1 is what lets Load find the game later.
        // The name, password hash and gender are not written here.
        if (old is null || old.Player != now.Player)
        {
            var p = now.Player;
            writer.Execute("""
                UPDATE players SET started = 1, first_name = $p1, last_name = $p2, photo = $p3, money_ru = $p4, money_eu = $p5,
                    energy = $p6, reputation = $p7, rating = $p8, races = $p9, wins = $p10, car_slots = $p11, premium_until = $p12,
                    current_car_id = $p13, login_count = $p14, reward_day = $p15, last_reward_day = $p16, free_spin_at = $p17,
                    spins = $p18, tutorial_stage = $p19, unlocked_cars = $p20, timers_at = $p21, last_seen_at = $p22, started_at = $p23
                WHERE id = $p0
                """, data.UserId, p.FirstName, p.LastName, p.Photo, p.MoneyRU, p.MoneyEU, p.Energy, p.Reputation, p.Rating, p.Races,
                p.Wins, p.CarSlots, p.PremiumUntil, p.CurrentCarId, p.LoginCount, p.RewardDay, p.LastRewardDay, p.FreeSpinAt,
                p.Spins, p.TutorialStage, p.UnlockedCars, p.TimersAt, p.LastSeenAt, p.StartedAt);
        }

        // Cars and parts are keyed by id alone, so a row that exists is replaced and a new one
        // inserted by the same statement.
        SaveRows(writer, old?.Cars, now.Cars, "cars", (id, c) => writer.Execute("""
            INSERT OR REPLACE INTO cars (id, user_id, item_id, color_id, disk_id, disks, vinyl_id, vinyl_set, rpm_max, rpm_max_max, max_speed, moment_bonus)
            VALUES ($p0, $p1, $p2, $p3, $p4, $p5, $p6, $p7, $p8, $p9, $p10, $p11)
            """, id, data.UserId, c.ItemId, c.ColorId, c.DiskId, c.Disks, c.VinylId, c.VinylSet, c.RpmMax, c.RpmMaxMax, c.MaxSpeed, c.MomentBonus));
        SaveRows(writer, old?.Items, now.Items, "car_items", (id, i) => writer.Execute("""
            INSERT OR REPLACE INTO car_items (id, user_id, car_id, item_id, grade, life, time_left) VALUES ($p0, $p1, $p2, $p3, $p4, $p5, $p6)
            """, id, data.UserId, i.CarId, i.ItemId, i.Grade, i.Life, i.TimeLeft));
        // Both sides are sorted by item id, so a mere difference in dictionary order does not
        // count as a change. Any real difference rewrites the player's whole inventory, which also
        // removes items that are gone.
        if (old is null || !old.Inventory.OrderBy(e => e.Key).SequenceEqual(now.Inventory.OrderBy(e => e.Key)))
        {
            writer.Execute("DELETE FROM inventory WHERE user_id = $p0", data.UserId);
            foreach (var (item, amount) in now.Inventory)
            {
                writer.Execute("INSERT INTO inventory (user_id, item_id, amount) VALUES ($p0, $p1, $p2)", data.UserId, item, amount);
            }
        }

        // The variables are compared as one text in their own order, so a changed order alone is
        // enough to write them again.
        if (old is null || old.Variables != now.Variables)
        {
            writer.Execute("DELETE FROM variables WHERE user_id = $p0", data.UserId);
            // Numbers the variables 0, 1, 2 and so on, as Load sorts by this column to restore
            // their order.
            var position = 0;
            foreach (var (name, value) in data.Variables)
            {
                writer.Execute("INSERT INTO variables (user_id, position, name, value) VALUES ($p0, $p1, $p2, $p3)", data.UserId, position++, name, value);
            }
        }

        // data.Saved is not touched here, so the caller decides when this becomes the baseline. If
        // the transaction is rolled back, the old baseline still matches the file and the same
        // changes are found again.
        return now;
    }

    /// <summary>
    /// Copies everything into values and texts that later changes to the player do not reach. Load
    /// and Save both use it, so a field left out here would never be seen as changed.
    /// </summary>
    public static PlayerSnapshot Snapshot(PlayerData data)
    {
        var player = new PlayerRow(
            data.FirstName, data.LastName, data.Photo, data.MoneyRU, data.MoneyEU, data.Energy, data.Reputation, data.Rating,
            data.Races, data.Wins, data.CarSlots, data.PremiumUntil, data.CurrentCarId, data.LoginCount, data.RewardDay,
            data.LastRewardDay, data.FreeSpinAt, data.Spins, Pairs(data.TutorialStage), string.Join(',', data.UnlockedCars),
            data.TimersAt, data.LastSeenAt, data.StartedAt);
        // ToDictionary throws on a repeated key, so ids must be unique among the player's cars,
        // and likewise among the parts below. The disks are joined into text because a list inside
        // a record would be compared by reference, not by content.
        var cars = data.Cars.ToDictionary(c => c.Id, c => new CarRow(
            c.ItemId, c.ColorId, c.DiskId, string.Join(',', c.Disks), c.VinylId, c.VinylSet, c.RpmMax, c.RpmMaxMax, c.MaxSpeed, c.MomentBonus));
        var items = data.Items.ToDictionary(i => i.Id, i => new ItemRow(i.CarId, i.ItemId, i.Grade, i.Life, i.TimeLeft));
        // The inventory is copied into a new dictionary; sharing the live one would make old and
        // new always look equal.
        return new PlayerSnapshot(player, cars, items, new Dictionary<int, int>(data.Inventory), Pairs(data.Variables));
    }

    /// <summary>
    /// Puts new and changed rows, then deletes those that are gone. With old rows 1 and 2, and now
    /// a changed 2 and a new 3, it puts 2 and 3 and deletes 1. Without old rows it puts everything
    /// and deletes nothing.
    /// </summary>
    private static void SaveRows<T>(SqlWriter writer, IReadOnlyDictionary<int, T>? old, IReadOnlyDictionary<int, T> now, string table, Action<int, T> put)
        where T : class
    {
        foreach (var (id, row) in now)
        {
            if (old is null || !old.TryGetValue(id, out var before) || !before.Equals(row))
            {
                put(id, row);
            }
        }

        // The ids are those of the last write, so only rows known from that snapshot are deleted.
        foreach (var id in old?.Keys.Where(k => !now.ContainsKey(k)) ?? [])
        {
            // the table name is one of ours, never from a request
            writer.Execute("DELETE FROM " + table + " WHERE id = $p0", id);
        }
    }

    // names never hold a line break or an equals sign the client would send; a text with them is cut there
    private static string Pairs(OrderedDictionary<string, int> pairs)
    {
        // One pair makes one line: a = 1 and b = 2 give "a=1\nb=2\n". The order of the dictionary
        // is kept, so it is part of what a comparison sees.
        var text = new StringBuilder();
        foreach (var (name, value) in pairs)
        {
            // A line break or equals sign in a name becomes a space, so "a=b" with value 3 is
            // written as "a b=3" and the line can still be split.
            text.Append(name.Replace('\n', ' ').Replace('=', ' ')).Append('=').Append(value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>
    /// Undoes the packing of Snapshot for the two text columns. It returns the same object, so Load
    /// can call it inside the row reader.
    /// </summary>
    private static PlayerData WithTexts(this PlayerData data, string tutorial, string unlocked)
    {
        foreach (var line in tutorial.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits "intro=3" into "intro" and 3. A line with no equals sign, an empty name or a
            // value that is not an int is skipped, so one bad line does not stop the load.
            var equals = line.LastIndexOf('=');
            if (equals > 0 && int.TryParse(line.AsSpan(equals + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                data.TutorialStage[line[..equals]] = value;
            }
        }

        foreach (var id in Numbers(unlocked))
        {
            data.UnlockedCars.Add(id);
        }

        return data;
    }

    /// <summary>
    /// Empty and unreadable entries are left out without an error: "4,,x,7" gives 4 and 7, and an
    /// empty text gives nothing.
    /// </summary>
    private static IEnumerable<int> Numbers(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : (int?)null)
            .Where(v => v is not null).Select(v => v!.Value);
}
