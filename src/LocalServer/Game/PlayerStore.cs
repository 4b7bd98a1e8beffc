using System.Collections.Concurrent;

namespace LocalServer.Game;

/// <summary>The registered players, by network and network id and by server id.</summary>
public sealed class PlayerStore
{
    private readonly ConcurrentDictionary<string, PlayerState> mByNetwork = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<int, PlayerState> mById = new();
    private int mNextId = 1000;

    public int Count => mById.Count;

    public static string NetworkKey(string networkType, string networkId) => networkType + ":" + networkId;

    /// <summary>A new player, or null when the network id is taken.</summary>
    public PlayerState? Register(string name, string passwordHash, int gender, string networkType, string networkId)
    {
        var player = new PlayerState
        {
            Id = Interlocked.Increment(ref mNextId),
            Name = name,
            PasswordHash = passwordHash,
            Gender = gender,
            NetworkType = networkType,
            NetworkId = networkId,
        };
        if (!mByNetwork.TryAdd(NetworkKey(networkType, networkId), player))
        {
            return null;
        }

        mById[player.Id] = player;
        return player;
    }

    public PlayerState? FindByNetwork(string networkType, string networkId) =>
        mByNetwork.TryGetValue(NetworkKey(networkType, networkId), out var player) ? player : null;

    public PlayerState? FindById(int id) => mById.TryGetValue(id, out var player) ? player : null;
}
