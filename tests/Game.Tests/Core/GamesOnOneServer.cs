using Engine;
using LocalServer;
using Velkor.Ravenbolt;

namespace Game.Tests.Core;

/// <summary>Headless hosts in one process, each a game with its own device account and folder, all on one local server.</summary>
public sealed class GamesOnOneServer : IAsyncDisposable
{
    private readonly List<(HeadlessHost Host, string Folder)> mGames = [];

    public LocalServers Servers { get; } = LocalServers.Start();

    /// <summary>A host whose game signs in with its own device account; its scenes are registered, none is loaded.</summary>
    public HeadlessHost NewGame(string device)
    {
        var host = new HeadlessHost();
        var folder = Directory.CreateTempSubdirectory("games-").FullName;
        mGames.Add((host, folder));
        Application.DataDirectoryOverride = folder;
        var game = GameState.Of(host);
        game.SigninSettings.ContentServer = Servers.Content.BaseUrl;
        game.PlatformSocialAPIFakeProvider.DeviceId = () => device;
        SigninScenes.Register();
        return host;
    }

    public static T In<T>(HeadlessHost host, Func<T> read)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(read);
        using (host.Enter())
        {
            return read();
        }
    }

    public static void Do(HeadlessHost host, Action act) => In(host, () =>
    {
        act();
        return 0;
    });

    /// <summary>One frame of every game.</summary>
    public void Frame()
    {
        foreach (var (host, _) in mGames)
        {
            host.Step();
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var (host, folder) in mGames)
        {
            using (host.Enter())
            {
                Global.Server?.Disconnect();
            }

            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        await Servers.DisposeAsync();
    }
}
