using LocalServer.Game;
using LocalServer.Game.Data;

namespace LocalServer.Tests;

/// <summary>A game server on a clock the test moves, with its world in memory or in a folder, and no ticking of its own.</summary>
internal sealed class ClockedServer : IAsyncDisposable
{
    private ClockedServer(GameServer game, FakeClock clock)
    {
        Game = game;
        Clock = clock;
    }

    public GameServer Game { get; }

    public FakeClock Clock { get; }

    public static ClockedServer Start(FakeClock? clock = null, string? folder = null, Action<GameServerOptions>? setUp = null)
    {
        clock ??= new FakeClock();
        var options = new GameServerOptions { Clock = clock, DataDirectory = folder, TickPeriod = Timeout.InfiniteTimeSpan, ListenIPv6 = false };
        setUp?.Invoke(options);
        return new ClockedServer(GameServer.Start(options), clock);
    }

    public RawGameClient SignIn(string networkId) => RawGameClient.SignIn(Game.GameEndPoint, networkId);

    /// <summary>The player's game, changed and kept as a command would.</summary>
    public PlayerData Change(string networkId, Action<PlayerData> change)
    {
        var data = Game.Data.For(Game.Players.FindByNetwork("VK", networkId)!);
        lock (data.Lock)
        {
            change(data);
            Game.Data.Commit(data);
        }

        return data;
    }

    public ValueTask DisposeAsync() => Game.DisposeAsync();
}
