using System.Collections.Concurrent;
using LocalServer.Storage;

namespace LocalServer.Game.Data;

/// <summary>
/// The game state of every player, read from the world's database on first use and written back
/// change by change, and of the rival drivers that live on the server and are never kept.
/// </summary>
public sealed class GameData
{
    private readonly ConcurrentDictionary<int, PlayerData> mByUser = new();
    private readonly object mLoadLock = new();
    private readonly List<PlayerData> mRivals;
    private readonly WorldDatabase? mWorld;
    private int mNextOwnedId = 10000;

    /// <summary>A world of rivals only, whose players are made afresh and kept nowhere.</summary>
    public GameData()
        : this(null)
    {
    }

    public GameData(WorldDatabase? world, TimeProvider? clock = null)
    {
        mWorld = world;
        Clock = clock ?? TimeProvider.System;
        if (world is not null)
        {
            var highest = world.Read(c => Math.Max(
                Sql.Long(c, "SELECT MAX(id) FROM cars"),
                Math.Max(Sql.Long(c, "SELECT MAX(id) FROM car_items"), Sql.Long(c, "SELECT MAX(vinyl_id) FROM cars"))));
            mNextOwnedId = (int)Math.Max(mNextOwnedId, highest);
        }

        mRivals =
        [
            Rival(501, "VK9001", "VK", "9001", "Max", "Drift", 60000, 105, [(PartKinds.Injection, 2), (PartKinds.Turbo, 1), (PartKinds.Tires, 0)]),
            Rival(502, "VK9002", "VK", "9002", "Lena", "Boost", 20000, 104, [(PartKinds.Intake, 1), (PartKinds.Exhaust, 3)]),
            Rival(503, "OD9003", "OD", "9003", "Ivan", "Torque", 900000, 110,
                [(PartKinds.Engine, 3), (PartKinds.Turbo, 2), (PartKinds.Nitro, 1), (PartKinds.Body, 0)]),
        ];
    }

    public IReadOnlyList<PlayerData> Rivals => mRivals;

    /// <summary>The catalogue car a new player starts with.</summary>
    public const int StarterCarItem = 101;

    /// <summary>The clock the players' timers and periods read.</summary>
    public TimeProvider Clock { get; }

    /// <summary>Called after a player's change was kept, with what was kept before it (null for a new player).</summary>
    internal Action<PlayerData, PlayerSnapshot?>? Committed { get; set; }

    /// <summary>The player's game, made with the starting garage on first use.</summary>
    public PlayerData For(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (mByUser.TryGetValue(player.Id, out var known))
        {
            return known;
        }

        lock (mLoadLock)
        {
            if (mByUser.TryGetValue(player.Id, out known))
            {
                return known;
            }

            var data = mWorld?.Read(c => PlayerRows.Load(c, player));
            if (data is null)
            {
                data = NewPlayer(player);
                data.StartedAt = Clock.GetUtcNow().ToUnixTimeSeconds();
                data.TimersAt = data.StartedAt;
                Commit(data, "new player", always: true);
            }

            data.Clock = Clock;

            mByUser[player.Id] = data;
            return data;
        }
    }

    /// <summary>
    /// Writes what changed in the player's game, and <paramref name="also"/>, as one transaction; call
    /// with the player's lock held. Rivals are not kept.
    /// </summary>
    public void Commit(PlayerData data, string what = "change", Action<SqlWriter>? also = null, bool always = false, PlayerData? other = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (mWorld is null)
        {
            return;
        }

        var kept = always || mByUser.ContainsKey(data.UserId);
        var otherKept = other is not null && mByUser.ContainsKey(other.UserId);
        if (!kept && !otherKept && also is null)
        {
            return;
        }

        var before = data.Saved;
        var otherBefore = other?.Saved;
        PlayerSnapshot? saved = null;
        PlayerSnapshot? otherSaved = null;
        try
        {
            mWorld.Write(what, writer =>
            {
                saved = kept ? PlayerRows.Save(writer, data) : null;
                otherSaved = otherKept ? PlayerRows.Save(writer, other!) : null;
                also?.Invoke(writer);
            });
        }
        catch
        {
            // what is in memory went past what was kept: the next use reads the player back
            mByUser.TryRemove(data.UserId, out _);
            if (other is not null)
            {
                mByUser.TryRemove(other.UserId, out _);
            }

            throw;
        }
        if (kept)
        {
            data.Saved = saved;
        }

        if (otherKept)
        {
            other!.Saved = otherSaved;
        }

        if (kept)
        {
            Committed?.Invoke(data, before);
        }

        if (otherKept)
        {
            Committed?.Invoke(other!, otherBefore);
        }
    }

    public PlayerData? FindById(PlayerStore players, int userId)
    {
        ArgumentNullException.ThrowIfNull(players);
        if (players.FindById(userId) is { } player)
        {
            return For(player);
        }

        return mRivals.Find(r => r.UserId == userId);
    }

    public PlayerData? FindByNetwork(PlayerStore players, string networkType, string networkId)
    {
        ArgumentNullException.ThrowIfNull(players);
        if (players.FindByNetwork(networkType, networkId) is { } player)
        {
            return For(player);
        }

        return mRivals.Find(r => r.NetworkType == networkType && r.NetworkId == networkId);
    }

    public int NextOwnedId() => Interlocked.Increment(ref mNextOwnedId);

    /// <summary>Drops the player's game from memory (it was written already); the next use reads it back as kept.</summary>
    public void Forget(int userId) => mByUser.TryRemove(userId, out _);

    private PlayerData NewPlayer(PlayerState player)
    {
        var data = new PlayerData
        {
            UserId = player.Id,
            Name = player.Name,
            NetworkType = player.NetworkType,
            NetworkId = player.NetworkId,
            MoneyRU = 25000,
            MoneyEU = 30,
        };

        // a starter car with a part at each grade, so the garage and the tuning screens have something to show
        var car = AddCar(data, StarterCarItem);
        AddItem(data, car, PartKinds.Intake, grade: 0, timeLeft: 0);
        AddItem(data, car, PartKinds.Exhaust, grade: 1, timeLeft: 0);
        AddItem(data, car, PartKinds.Injection, grade: 2, timeLeft: 0);
        AddItem(data, car, PartKinds.Tires, grade: 3, timeLeft: 0);
        data.Inventory[1] = 3;
        data.Inventory[6] = 2;
        data.Variables["race.count"] = 0;
        data.Variables["_hasPayed"] = 0;
        return data;
    }

    private PlayerData Rival(int id, string name, string nt, string nid, string first, string last, int reputation,
        int carItem, (int Kind, int Grade)[] parts)
    {
        var rival = new PlayerData
        {
            UserId = id,
            Name = name,
            NetworkType = nt,
            NetworkId = nid,
            FirstName = first,
            LastName = last,
            MoneyRU = 50000,
            MoneyEU = 100,
            Reputation = reputation,
            Clock = Clock,
        };
        var car = AddCar(rival, carItem);
        car.ColorId = 3 + (id % 5);
        car.DiskId = 2 + (id % 4);
        car.Disks.Add(car.DiskId);
        foreach (var (kind, grade) in parts)
        {
            AddItem(rival, car, kind, grade, timeLeft: 0);
        }

        rival.Variables["race.count"] = reputation / 500;
        return rival;
    }

    private OwnedCar AddCar(PlayerData data, int itemId)
    {
        var car = new OwnedCar { Id = NextOwnedId(), ItemId = itemId };
        data.Cars.Add(car);
        data.CurrentCarId = car.Id;
        return car;
    }

    private void AddItem(PlayerData data, OwnedCar car, int kind, int grade, int timeLeft) =>
        data.Items.Add(new InstalledItem { Id = NextOwnedId(), ItemId = Catalogue.PartFor(car.ItemId, kind)!.Id, CarId = car.Id, Grade = grade, TimeLeft = timeLeft });
}
