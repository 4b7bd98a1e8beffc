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

    public static GameServers Start(string? contentServer, bool interactive = false)
    {
        if (!string.IsNullOrWhiteSpace(contentServer))
        {
            SigninSettings.Current.ContentServer = contentServer.TrimEnd('/');
            EngineLog.Info("content server " + SigninSettings.Current.ContentServer);
            UseSocialNetworks(SigninSettings.Current.ContentServer, interactive);
            return new GameServers(null);
        }

        // the world lives in the game's data folder, so --data-dir moves both together
        var options = new LocalServersOptions();
        options.Game.DataDirectory = Path.Combine(Application.PersistentDataPath, "server");
        options.PaintStarterGarage = true;
        var local = LocalServers.Start(options);
        SigninSettings.Current.ContentServer = local.Content.BaseUrl;
        ShellSettings.Current.RadioUrl = local.Content.BaseUrl + "/radio/stream.mp3";
        UseSocialNetworks(local.Content.BaseUrl, interactive);
        foreach (var line in local.Describe())
        {
            EngineLog.Info(line);
        }

        return new GameServers(local);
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
