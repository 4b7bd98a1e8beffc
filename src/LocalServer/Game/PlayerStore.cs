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
    private int mNextId = 1000;

    public PlayerStore(WorldDatabase world)
    {
        ArgumentNullException.ThrowIfNull(world);
        mWorld = world;
        foreach (var player in world.Read(PlayerRows.Accounts))
        {
            mByNetwork[NetworkKey(player.NetworkType, player.NetworkId)] = player;
            mById[player.Id] = player;
            mNextId = Math.Max(mNextId, player.Id);
        }
    }

    public int Count => mById.Count;

    public IReadOnlyCollection<PlayerState> All => (IReadOnlyCollection<PlayerState>)mById.Values;

    public static string NetworkKey(string networkType, string networkId) => networkType + ":" + networkId;

    /// <summary>A new player, or null when the network id is taken.</summary>
    public PlayerState? Register(string name, string passwordHash, int gender, string networkType, string networkId)
    {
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

    public PlayerState? FindByNetwork(string networkType, string networkId) =>
        mByNetwork.TryGetValue(NetworkKey(networkType, networkId), out var player) ? player : null;

    public PlayerState? FindById(int id) => mById.TryGetValue(id, out var player) ? player : null;
}
