/*
 * Registers a scene whose single object boots a race without the sign-in screen. Start brings up
 * or reuses the local servers, connects and subscribes to the server's events, which mostly just
 * raise flags. The SignIn routine waits for those flags one after another (connected, logged in,
 * user info received) and then loads the race scene. The booting object is kept across scenes, so
 * the connection it owns and its timed screenshots carry on during the race.
 */
using System.Runtime.CompilerServices;
using Engine;
using LocalServer;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace App;

/// <summary>
/// Starts a race straight away, until the garage's race button exists: the scene "RaceLocal" starts
/// the local servers, signs in a local player and opens the race scene against whoever is in the pool.
/// </summary>
public static class RaceSandbox
{
    public const string Name = "RaceLocal";

    // one set of servers per game, however often the scene is opened
    private static readonly PerHost<StrongBox<LocalServers?>> Servers = new(static () => new());

    public static void Register()
    {
        RaceSceneBuilder.Register();
        // The check lets Register be called again without adding the scene twice.
        if (!SceneManager.IsRegistered(Name))
        {
            SceneManager.Register(Name, _ => new SceneObject("RaceSandbox").AddComponent<Boot>());
        }
    }

    private sealed class Boot : Behaviour
    {
        private Server? mServer;
        private bool mConnected;
        private bool mLoggedIn;
        private bool mInfo;
        private bool mOpened;

        protected override void Start()
        {
            LoadTexts();
            var servers = Servers.Value;
            // The handler is hooked only while no servers have been started, so reopening the
            // scene does not stack up handlers. It reads the box when the game quits, not now, and
            // waits at most five seconds so that a slow shutdown cannot hold up the exit.
            if (servers.Value is null && HostBase.Current is { } host)
            {
                host.Quitting += () => servers.Value?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
            }

            servers.Value ??= LocalServers.Start();

            var networkId = Environment.GetEnvironmentVariable("RACE_PLAYER_ID") ?? "local-racer";
            // Derived from the id alone, so the same RACE_PLAYER_ID gives the same password on
            // each run, as a player who is already registered needs.
            var password = Server.CalculateMD5Hash(networkId + "-local");
            SceneObject.KeepAcrossScenes(SceneObject);
            mServer = new Server(new ServerParameters { Host = "127.0.0.1", Port = servers.Value.Game.GameEndPoint.Port, NetworkType = 1, Locale = "en" });
            mServer.ConnectionSucceeded += _ => mConnected = true;
            mServer.LoginSucceeded += _ => mLoggedIn = true;
            mServer.LoginFailed += e =>
            {
                // Only an unknown player is registered. Registering raises no flag itself: SignIn
                // moves on when LoginSucceeded arrives.
                if (e.Data?["errorCode"] is "userNotFound")
                {
                    mServer.RegisterUser("VK" + networkId, password, 1, networkId, false);
                }
            };
            mServer.PersInfoUpdated += _ => mInfo = true;
            // Or-ing keeps the flag up once raised; a plain assignment would clear it again at the
            // next message of another type.
            mServer.DataReceived += e => mInfo |= e.Data?["type"] is "user.info";
            mServer.Connect();
            StartRoutine(SignIn(password, networkId));
        }

        /// <summary>
        /// The flags are never lowered, so an answer that arrives before its wait begins is not
        /// missed.
        /// </summary>
        private System.Collections.IEnumerator SignIn(string password, string networkId)
        {
            yield return new WaitUntil(() => mConnected);
            mServer!.LoginMD5("$VK$", password, networkId);
            yield return new WaitUntil(() => mLoggedIn);
            mServer.Request("user.info");
            yield return new WaitUntil(() => mInfo);
            mServer.Race.Active = true;
            Global.race_distance_long = Environment.GetEnvironmentVariable("RACE_LONG") == "1";
            Global.race_bet = 0;
            mOpened = true;
            SceneManager.LoadScene(RaceSceneBuilder.SceneName);
        }

        // no sign-in screen runs here to fetch the texts: the shipped ones of the player's language
        private static void LoadTexts()
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "configs", "locale");
            var code = UILoginLocalization.InitialCode();
            // The code becomes a folder name, so anything but lower-case ASCII letters falls back
            // to "en". The length is tested as well because All is true for an empty string.
            var file = Path.Combine(folder, code.Length > 0 && code.All(char.IsAsciiLetterLower) ? code : "en", "strings.properties");
            Velkor.Utils.LocaleManager.SetLocaleData(File.ReadAllText(File.Exists(file) ? file : Path.Combine(folder, "en", "strings.properties")));
        }

        // with RACE_SHOTS_DIR set, a picture of the screen every second, to look at a run afterwards
        private float mNextShot = 1f;
        private int mShots;

        protected override void Update()
        {
            if (Environment.GetEnvironmentVariable("RACE_SHOTS_DIR") is not { Length: > 0 } dir || Time.RealtimeSinceStartup < mNextShot)
            {
                return;
            }

            // Stepping by one second from the last due time, not from now, keeps the schedule but
            // catches up after a delay: if the first picture comes at 3.2 s, the next two frames
            // take one each before the wait until 4 s.
            mNextShot += 1f;
            Directory.CreateDirectory(dir);
            var name = Path.Combine(dir, "shot-" + (mShots++).ToString("D2", System.Globalization.CultureInfo.InvariantCulture) + ".png");
            File.WriteAllBytes(name, Engine.Media.ImageCodec.EncodeToPng(Graphics.CaptureScreen()));
        }

        protected override void OnApplicationQuit()
        {
            if (mOpened)
            {
                mServer?.Disconnect();
            }
        }
    }
}
