using Engine;
using Game.Tests.Core;
using LocalServer;
using Sdk;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Commerce;

/// <summary>
/// Games that sign in against one local server, each host with its own simulated platform
/// services; two games on the same folder are one installation started twice.
/// </summary>
public abstract class StoreGames : IAsyncLifetime
{
    private readonly List<HeadlessHost> mHosts = [];
    private readonly List<string> mFolders = [];
    private readonly HashSet<HeadlessHost> mEnded = [];

    protected LocalServers Servers { get; } = LocalServers.Start();

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var host in mHosts.Where(h => !mEnded.Contains(h)))
        {
            using (host.Enter())
            {
                Global.Server?.Disconnect();
            }

            host.Dispose();
        }

        await Servers.DisposeAsync();
        foreach (var folder in mFolders)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>The game stops where it is: no logout, nothing more from it; its files stay as they are.</summary>
    protected void Kill(HeadlessHost host)
    {
        mEnded.Add(host);

        // as the system closes a dead process's sockets: no logout goes out
        In(host, () =>
        {
            Global.Server?.CommunicatorCommon.Client?.Disconnect();
            return 0;
        });
        host.Dispose();
    }

    protected string NewFolder()
    {
        var folder = Directory.CreateTempSubdirectory("store-").FullName;
        mFolders.Add(folder);
        return folder;
    }

    /// <summary>A game on the folder, signed in to the garage, with its simulated services.</summary>
    protected (HeadlessHost Host, SimulatedSdks Sdks, LogCapture Log) StartGame(string folder, string device = "store-device", bool races = false, Action<GameState>? setup = null)
    {
        var host = new HeadlessHost();
        mHosts.Add(host);
        Application.DataDirectoryOverride = folder;
        var log = new LogCapture();
        var game = GameState.Of(host);
        game.SigninSettings.ContentServer = Servers.Content.BaseUrl;
        game.PlatformSocialAPIFakeProvider.DeviceId = () => device;
        var sdks = new SimulatedSdks(new SimulatedSdkOptions { DataFolder = folder });
        sdks.Ads.LoadSeconds = 0.05;
        sdks.Ads.AdSeconds = 0.05;
        SdkServices.Current.Sdks = sdks.ToSet();
        setup?.Invoke(game);
        SigninScenes.Register();
        if (races)
        {
            RaceSceneBuilder.Register();
            host.FrameDelta = 1.0 / 60.0;
        }

        SceneManager.LoadScene(SigninScenes.SCENE_START);
        bool InGarage() => Player.UserInfo is { moneyRU: > 0 } && ListGUI.curScene == GarageSceneType.CarFront;

        // a game started before waits on the login screen for the player's press on Play; a first start signs
        // in by itself, and a press then would start a second sign-in beside the first
        static bool WaitsForPlay() => EngineObject.FindObjectOfType<UILogin>() is { laterBtn.ActiveInHierarchy: true } login && login.fader is not { ActiveSelf: true };
        Until(host, () => InGarage() || WaitsForPlay(), "the garage or the login screen's Play");
        if (!In(host, InGarage))
        {
            In(host, () =>
            {
                EngineObject.FindObjectOfType<UILogin>()!.Play();
                return 0;
            });
        }

        Until(host, InGarage, "the garage");

        return (host, sdks, log);
    }

    /// <summary>Steps the game until the condition holds; the bound is only a safety net for a machine under load.</summary>
    protected static void Until(HeadlessHost host, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!In(host, condition))
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting for " + what);
            host.Step();
            Thread.Sleep(2);
        }
    }

    protected static T In<T>(HeadlessHost host, Func<T> read)
    {
        using (host.Enter())
        {
            return read();
        }
    }

    /// <summary>What the server holds of the game's player.</summary>
    protected LocalServer.Game.Data.PlayerData ServerPlayer(HeadlessHost host)
    {
        var id = In(host, () => Response.userLogin!.id);
        return Servers.Game.Data.FindById(Servers.Game.Players, id)!;
    }
}
