using Engine;
using Game.Tests.Net;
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

    /// <summary>A host whose game signs in with the simulated VK network's first account, whose people's pictures come from the content server.</summary>
    public HeadlessHost NewVkGame(out Sdk.SimulatedSdks sdks)
    {
        var host = NewGame("device-vk");
        var content = Servers.Content.BaseUrl;
        sdks = new Sdk.SimulatedSdks(new Sdk.SimulatedSdkOptions
        {
            UploadAddress = LocalServer.Content.ContentServer.SocialUploadAddress(content),
            PictureBaseAddress = LocalServer.Content.ContentServer.SocialPictureBase(content),
        });
        Sdk.SdkServices.Of(host).Sdks = sdks.ToSet();
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, "VK");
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

/// <summary>A test whose games share one local server; each game it makes starts at the start scene.</summary>
public abstract class GamesOnOneServerTest : IAsyncLifetime
{
    protected GamesOnOneServer Games { get; } = new();

    protected LocalServers Servers => Games.Servers;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync() => await Games.DisposeAsync();

    protected HeadlessHost NewGame(string device)
    {
        var host = Games.NewGame(device);
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        return host;
    }

    protected HeadlessHost NewVkGame(out Sdk.SimulatedSdks sdks)
    {
        var host = Games.NewVkGame(out sdks);
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        return host;
    }

    protected static T In<T>(HeadlessHost host, Func<T> read) => GamesOnOneServer.In(host, read);

    protected static void Do(HeadlessHost host, Action act) => GamesOnOneServer.Do(host, act);

    protected void Until(Func<bool> condition, string what) => Wait.Until(condition, Games.Frame, what);
}
