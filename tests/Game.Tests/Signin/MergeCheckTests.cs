/*
 * Checks when the merge check connects, how it gives up, and what the move request and the return
 * to the login screen leave behind. The fixture's hook only counts sign-ins; the tests then run
 * CheckMergeAccounts themselves through Run. SilentAboutAccounts plays the game server on a
 * loopback port and counts connections and requests, which shows whether the check asked at all.
 * It serves on background tasks while the tests pump frames, so its counters and socket list are
 * shared between threads.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using ravenbolt.loginconnect;
using Velkor;
using Velkor.Quill;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Signin;

/// <summary>The merge check's rules and limits, and the move request's arguments, without the local game server.</summary>
public sealed class MergeCheckTests : SigninFixture
{
    /// <summary>
    /// Number of sign-ins that reached the hook; tests wait on it to know that a profile is in
    /// place before they go on.
    /// </summary>
    private int mChecks;

    public MergeCheckTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        // Unlike a hook that approves, this one never calls done, so sign-in stops here and the
        // check can be run by hand.
        GameState.Current.UILogin.CheckMergeHook = (_, done) => mChecks++;
    }

    /// <summary>
    /// The network kept is the one that is not the device account "AN". The secondary password is
    /// used exactly when that network is the secondary account: for AN and VK it is true, for VK
    /// and AN false.
    /// </summary>
    [Theory]
    [InlineData("AN", "device-1", "VK", "1001", "VK", true)]
    [InlineData("VK", "1001", "AN", "device-1", "VK", false)]
    [InlineData("OD", "2002", "AN", "device-1", "OD", false)]
    [InlineData("AN", "device-1", "FB", "3003", "FB", true)]
    public void The_move_request_names_both_accounts_the_network_kept_and_whose_password_stays(
        string primaryType, string primaryId, string secondaryType, string secondaryId, string newType, bool useSecondary)
    {
        var data = MergeAccounts.BuildRequestParams(primaryType, primaryId, secondaryType, secondaryId);
        Assert.Equal((primaryType, primaryId, secondaryType, secondaryId, newType, useSecondary),
            (data["primaryNetworkType"], data["primaryNetworkID"], data["secondaryNetworkType"], data["secondaryNetworkID"], data["newNetworkType"], data["useSecondaryPassword"]));
        Assert.Equal((UILogin.GeneratePassword(primaryId), UILogin.GeneratePassword(secondaryId)), (data["primaryPassword"], data["secondaryPassword"]));
    }

    [Fact]
    public void The_check_asks_nothing_for_the_device_account_and_gives_up_on_a_server_that_never_answers_about_the_account()
    {
        using var server = new SilentAboutAccounts();
        // Bounds the wait for an account's answer to 1 second, well inside the limit of 20 that
        // Run allows.
        Game.SigninSettings.MergeWaitSeconds = 1f;
        MergeCheckerManager.CheckMerge(null, _ => { });
        MergeCheckerManager.ServerParams = new ServerParameters { Host = "127.0.0.1", Port = server.Port, Locale = "en" };

        // the first start signs in with the device account only: no connection at all
        SceneManager.LoadScene(SceneLoader.SCENE_MAIN);
        Assert.True(Pump(() => mChecks == 1));
        Assert.False(Run());
        Assert.Equal(0, server.Connections);
        bool? checkedAll = null;
        // The manager's own entry point gives the same refusal, and the log check after it shows
        // that it stopped before loading the configuration.
        MergeCheckerManager.CheckMerge(null, r => checkedAll = r);
        Assert.True(Pump(() => checkedAll.HasValue, 5));
        Assert.False(checkedAll);
        Assert.False(LogHas("loadConfigs done"), "the configuration was loaded for a check that cannot merge");

        // signed in with VK: the server answers only about someone else, then keeps silent
        var login = SceneObject.FindObjectOfType<UILogin>()!;
        login.SetVK();
        Assert.True(Pump(() => mChecks == 2));
        Assert.False(Run());
        // One connection and one question: the reply about "someone-else" neither counts as an
        // answer nor leads to asking again.
        Assert.Equal((1, 1), (server.Connections, server.Requests));
        Assert.False(LogHas("OnCheckAccountServerData ok"), "an answer about another account counted");
        Assert.True(LogHas("no answer about the AN account in time"));
        // Giving up must also let go of the connection, or a later check would find the old one.
        Assert.Null(MergeCheckerWorker_CheckMergeAccounts.mServer);
        Assert.False(UIChooseAccountWindow.mShown);
    }

    [Fact]
    public void The_way_back_to_the_login_screen_tears_the_game_down_and_waits_for_a_button()
    {
        // A stored "VK" signs in by itself, which gives a running game with one counted check to
        // tear down.
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, "VK");
        SceneManager.LoadScene(SceneLoader.SCENE_MAIN);
        Assert.True(Pump(() => mChecks == 1));
        var before = MainApp.Instance;

        MergeAccounts.ShowLoginScreen();
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SceneLoader.SCENE_MAIN && SceneObject.FindObjectOfType<UILogin>() is { mGameCenterProfileInitialized: true }, 10));
        // Time for an unwanted automatic sign-in to start. The check count must still be 1, as the
        // last network has been forgotten and the new panel waits for a press.
        Host.Step(30);
        Assert.False(Preferences.HasKey(UILogin.LAST_LOGIN_NETWORK_KEY));
        Assert.False(MergeAccounts.mJustShowLoginScreen);
        Assert.True(Global.ignore_daily_bonus);
        // A different instance shows that the game was rebuilt, not reused.
        Assert.NotSame(before, MainApp.Instance);
        Assert.Equal(1, mChecks);
        Assert.True(SceneObject.FindObjectOfType<UILogin>()!.laterBtn!.ActiveSelf);
    }

    [Fact]
    public void A_picture_that_arrives_after_its_card_has_gone_is_released_and_not_shown()
    {
        var card = new SceneObject("Card").AddComponent<UIChooseAccountWindowAccount>();
        // The avatar sits on a scene object of its own, so it outlives the card and can still be
        // inspected after the card is destroyed.
        card.avatar = new SceneObject("Avatar").AddComponent<UITexture>();
        var early = new Texture(4, 4);
        card.SetAvatarTexture(early);
        Assert.Same(early, card.avatar.MainTexture);

        EngineObject.Destroy(card.SceneObject);
        Host.Step();
        var late = new Texture(4, 4);
        card.SetAvatarTexture(late);
        // The card takes charge of a texture passed to it. With nowhere to show it, the card has
        // to dispose it, or nobody would.
        Assert.True(late.IsDisposed);
        Assert.Same(early, card.avatar.MainTexture);
    }

    /// <summary>
    /// Runs one merge check to its end and returns its verdict; a check that never reports fails
    /// here instead of passing as false.
    /// </summary>
    private bool Run()
    {
        bool? result = null;
        MergeCheckerWorker_CheckMergeAccounts.CheckMergeAccounts(null, r => result = r);
        Assert.True(Pump(() => result.HasValue, 20), "the check never reported");
        return result!.Value;
    }

    /// <summary>A game server that answers each account question with the record of an account nobody asked for.</summary>
    private sealed class SilentAboutAccounts : IDisposable
    {
        /// <summary>
        /// Port 0 makes the system choose a free port, so Port can be read only once the listener
        /// has started.
        /// </summary>
        private readonly TcpListener mListener = new(IPAddress.Loopback, 0);
        /// <summary>
        /// Touched by the accepting task and by Dispose, hence the lock around each use.
        /// </summary>
        private readonly List<Socket> mSockets = [];
        /// <summary>
        /// Raised on background tasks and read by the test's thread, so it is changed with
        /// Interlocked and read with Volatile.
        /// </summary>
        private int mConnections;
        private int mRequests;

        public SilentAboutAccounts()
        {
            mListener.Start();
            _ = Task.Run(Accept);
        }

        public int Port => ((IPEndPoint)mListener.LocalEndpoint).Port;

        public int Connections => Volatile.Read(ref mConnections);

        public int Requests => Volatile.Read(ref mRequests);

        /// <summary>
        /// Takes connections until Dispose stops the listener; the exception this raises in the
        /// pending accept is the normal way out.
        /// </summary>
        private async Task Accept()
        {
            try
            {
                while (true)
                {
                    var socket = await mListener.AcceptSocketAsync();
                    lock (mSockets)
                    {
                        mSockets.Add(socket);
                    }

                    Interlocked.Increment(ref mConnections);
                    _ = Task.Run(() => Serve(socket));
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
        }

        /// <summary>
        /// Reads one client's requests, each ended by a zero byte. Bytes gather in text across
        /// receives, so a request split over two reads is still whole when its zero arrives, and
        /// two requests in one read are handled one after the other.
        /// </summary>
        private void Serve(Socket socket)
        {
            var buffer = new byte[4096];
            var text = new List<byte>();
            try
            {
                // A receive of 0 bytes means the client has closed the connection, which ends the
                // loop.
                while (socket.Receive(buffer) is > 0 and var read)
                {
                    for (var i = 0; i < read; i++)
                    {
                        if (buffer[i] != 0)
                        {
                            text.Add(buffer[i]);
                            continue;
                        }

                        var request = System.Text.Encoding.UTF8.GetString([.. text]);
                        text.Clear();
                        // Other requests are dropped without a reply and without being counted.
                        if (request.Contains("user.info", StringComparison.Ordinal))
                        {
                            Interlocked.Increment(ref mRequests);
                            // The reply is well formed and marked "ok", but names another account,
                            // so the client can reject it only by comparing the id.
                            var other = new ExpandoObject();
                            (other["type"], other["errorCode"], other["networkid"], other["networktype"]) = ("user.info", "ok", "someone-else", "AN");
                            socket.Send(ServerFrameWriter.Encode(HaxeSerializer.Run(other)));
                        }
                    }
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
            }
        }

        /// <summary>
        /// Stopping the listener ends Accept, and disposing the sockets breaks the blocking
        /// receives in Serve, so the background tasks finish.
        /// </summary>
        public void Dispose()
        {
            mListener.Stop();
            lock (mSockets)
            {
                mSockets.ForEach(s => s.Dispose());
            }
        }
    }
}
