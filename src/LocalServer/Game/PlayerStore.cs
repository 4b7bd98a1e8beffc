/*
 * Loads the accounts from the world's database once, then answers lookups from two in-memory
 * dictionaries holding the same PlayerState objects, one keyed by network identity and one by id.
 * Register and Merge share one lock, write to the database first and touch the dictionaries only
 * after that write returns, so a write that throws leaves memory as it was. Lookups take no lock.
 */
using System.Collections.Concurrent;
using LocalServer.Storage;

namespace LocalServer.Game;

/// <summary>The registered players, by network and network id and by server id; kept in the world's database.</summary>
public sealed class PlayerStore
{
    private readonly ConcurrentDictionary<string, PlayerState> mByNetwork = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<int, PlayerState> mById = new();
    private readonly object mRegisterLock = new();
    private readonly WorldDatabase mWorld;
    /// <summary>
    /// The highest id in use rather than the next free one: Register hands out this plus one, so an
    /// empty world starts at 1001.
    /// </summary>
    private int mNextId = 1000;

    public PlayerStore(WorldDatabase world)
    {
        ArgumentNullException.ThrowIfNull(world);
        mWorld = world;
        foreach (var player in world.Read(PlayerRows.Accounts))
        {
            mByNetwork[NetworkKey(player.NetworkType, player.NetworkId)] = player;
            mById[player.Id] = player;
            // Keeps new ids above the stored ones whatever order the rows arrive in: rows 1007 and
            // 1003 leave 1007 here, and the next account gets 1008.
            mNextId = Math.Max(mNextId, player.Id);
        }
    }

    public int Count => mById.Count;

    /// <summary>
    /// ConcurrentDictionary builds Values as a snapshot, so players registered later do not appear
    /// in a collection already handed out.
    /// </summary>
    public IReadOnlyCollection<PlayerState> All => (IReadOnlyCollection<PlayerState>)mById.Values;

    public static string NetworkKey(string networkType, string networkId) => networkType + ":" + networkId;

    /// <summary>A new player, or null when the network id is taken.</summary>
    public PlayerState? Register(string name, string passwordHash, int gender, string networkType, string networkId)
    {
        // The check and the insert share the lock, so two simultaneous registrations of one
        // identity cannot both pass.
        lock (mRegisterLock)
        {
            var key = NetworkKey(networkType, networkId);
            if (mByNetwork.ContainsKey(key))
            {
                return null;
            }

            var player = new PlayerState
            {
                Id = mNextId + 1,
                Name = name,
                PasswordHash = passwordHash,
                Gender = gender,
                NetworkType = networkType,
                NetworkId = networkId,
            };
            mWorld.Write("register", writer => PlayerRows.InsertAccount(writer, player));
            mNextId = player.Id;
            mByNetwork[key] = player;
            mById[player.Id] = player;
            return player;
        }
    }

    /// <summary>
    /// Gives the kept account a network identity and password and sets the other account aside under
    /// a name no login can reach, in one transaction; its game stays in the world, unplayed.
    /// </summary>
    public (PlayerState Kept, PlayerState Retired) Merge(PlayerState kept, PlayerState retired, string networkType, string networkId, string passwordHash)
    {
        ArgumentNullException.ThrowIfNull(kept);
        ArgumentNullException.ThrowIfNull(retired);
        lock (mRegisterLock)
        {
            var asideType = "moved";
            // Retired identity ab:77 merged into player 1001 becomes type "moved" with id
            // "ab:77:1001", which frees ab:77 for the kept account.
            var asideId = NetworkKey(retired.NetworkType, retired.NetworkId) + ":" + kept.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var newRetired = Renamed(retired, asideType, asideId, retired.PasswordHash);
            var newKept = Renamed(kept, networkType, networkId, passwordHash);
            mWorld.Write("merge accounts", writer =>
            {
                const string Rename = "UPDATE players SET network_type = $p1, network_id = $p2, password_hash = $p3 WHERE id = $p0";
                writer.Execute(Rename, retired.Id, asideType, asideId, retired.PasswordHash);
                writer.Execute(Rename, kept.Id, networkType, networkId, passwordHash);
            });
            // Both old keys go before the new ones are set, because the kept account may take over
            // the retired one's identity; removing afterwards would delete the entry just written.
            mByNetwork.TryRemove(NetworkKey(retired.NetworkType, retired.NetworkId), out _);
            mByNetwork.TryRemove(NetworkKey(kept.NetworkType, kept.NetworkId), out _);
            mByNetwork[NetworkKey(asideType, asideId)] = newRetired;
            mByNetwork[NetworkKey(networkType, networkId)] = newKept;
            mById[retired.Id] = newRetired;
            mById[kept.Id] = newKept;
            return (newKept, newRetired);
        }
    }

    public PlayerState? FindByNetwork(string networkType, string networkId) =>
        mByNetwork.TryGetValue(NetworkKey(networkType, networkId), out var player) ? player : null;

    public PlayerState? FindById(int id) => mById.TryGetValue(id, out var player) ? player : null;

    /// <summary>
    /// Identity properties are init-only, so a change needs a new object, and references taken
    /// earlier still show the old identity. Idle is not copied and starts false.
    /// </summary>
    private static PlayerState Renamed(PlayerState player, string networkType, string networkId, string passwordHash) => new()
    {
        Id = player.Id,
        Name = player.Name,
        Gender = player.Gender,
        NetworkType = networkType,
        NetworkId = networkId,
        PasswordHash = passwordHash,
    };
}
