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

    /// <summary>
    /// Starts the local servers on the pool, so that the window can open meanwhile; <see cref="Use"/> then
    /// points the game at them, on the game's own thread. Nothing starts when a content server is given.
    /// </summary>
    public static Task<GameServers> StartAsync(string? contentServer)
    {
        if (!string.IsNullOrWhiteSpace(contentServer))
        {
            return Task.FromResult(new GameServers(null));
        }

        // the world lives in the game's data folder, so --data-dir moves both together
        var options = new LocalServersOptions();
        options.Game.DataDirectory = Path.Combine(Application.PersistentDataPath, "server");
        options.PaintStarterGarage = true;
        return Task.Run(() => new GameServers(LocalServers.Start(options)));
    }

    /// <summary>Points the game at the content server given, or else at the local servers started.</summary>
    public GameServers Use(string? contentServer, bool interactive)
    {
        if (mLocal is null)
        {
            SigninSettings.Current.ContentServer = (contentServer ?? string.Empty).TrimEnd('/');
            EngineLog.Info("content server " + SigninSettings.Current.ContentServer);
            UseSocialNetworks(SigninSettings.Current.ContentServer, interactive);
            return this;
        }

        SigninSettings.Current.ContentServer = mLocal.Content.BaseUrl;
        ShellSettings.Current.RadioUrl = mLocal.Content.BaseUrl + "/radio/stream.mp3";
        UseSocialNetworks(mLocal.Content.BaseUrl, interactive);
        foreach (var line in mLocal.Describe())
        {
            EngineLog.Info(line);
        }

        return this;
    }

    /// <summary>
    /// The simulated networks upload to and take their people's pictures from the content server's
    /// host; in a window the player picks the test accounts and answers the networks' dialogs.
    /// </summary>
    public static void UseSocialNetworks(string contentServer, bool interactive)
    {
        Sdk.SdkServices.Current.Sdks = Sdk.SdkSet.Simulated(new Sdk.SimulatedSdkOptions
        {
            Interactive = interactive,
            DataFolder = Application.PersistentDataPath,
            UploadAddress = LocalServer.Content.ContentServer.SocialUploadAddress(contentServer),
            PictureBaseAddress = LocalServer.Content.ContentServer.SocialPictureBase(contentServer),
        });
        SigninSettings.Current.FacebookGraphBaseAddress = LocalServer.Content.ContentServer.SocialGraphBase(contentServer);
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
