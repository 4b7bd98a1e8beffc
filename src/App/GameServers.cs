using Engine;
using LocalServer;
using Velkor.Social;

namespace App;

/// <summary>
/// Points the game at its content server: the one given on the command line, or the local
/// servers started here on free ports, keeping their world in the game's data folder.
/// </summary>
public sealed class GameServers : IAsyncDisposable
{
    private readonly LocalServers? mLocal;

    private GameServers(LocalServers? local) => mLocal = local;

    public static GameServers Start(string? contentServer)
    {
        if (!string.IsNullOrWhiteSpace(contentServer))
        {
            SigninSettings.Current.ContentServer = contentServer.TrimEnd('/');
            EngineLog.Info("content server " + SigninSettings.Current.ContentServer);
            return new GameServers(null);
        }

        // the world lives in the game's data folder, so --data-dir moves both together
        var options = new LocalServersOptions();
        options.Game.DataDirectory = Path.Combine(Application.PersistentDataPath, "server");
        var local = LocalServers.Start(options);
        SigninSettings.Current.ContentServer = local.Content.BaseUrl;
        foreach (var line in local.Describe())
        {
            EngineLog.Info(line);
        }

        return new GameServers(local);
    }

    public async ValueTask DisposeAsync()
    {
        if (mLocal is not null)
        {
            await mLocal.DisposeAsync().ConfigureAwait(false);
            EngineLog.Info("local servers stopped");
        }
    }
}
