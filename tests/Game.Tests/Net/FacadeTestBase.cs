/*
 * Gives each test its own local game server and a facade aimed at that server's port, and queues
 * what the facade raises so that tests can assert on it. xUnit awaits InitializeAsync before each
 * test and DisposeAsync after it, so Game and Facade are usable only in between. Nothing is
 * delivered by waiting alone: tests call Frame, or Until, which hands Frame to the polling helper,
 * and the queues fill as the host steps.
 */
using System.Collections.Concurrent;
using Engine;
using LocalServer;
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Net;

/// <summary>A facade against a fresh local game server, with every event it raises recorded.</summary>
public abstract class FacadeTestBase : IAsyncLifetime
{
    protected const string LoginName = "$VK$";

    /// <summary>
    /// Filled by MakeFacade, so that DisposeAsync can also disconnect facades a test made beyond
    /// the first.
    /// </summary>
    private readonly List<Server> mFacades = [];

    // made here, not in InitializeAsync: what an async override sets up must land in this host
    protected HeadlessHost Host { get; } = new();

    protected LocalServers Servers { get; private set; } = null!;

    protected GameServer Game => Servers.Game;

    protected Server Facade { get; set; } = null!;

    /// <summary>
    /// Holds event names only, in the order they were raised. MakeFacade empties it, so counts
    /// start again with each new facade.
    /// </summary>
    protected ConcurrentQueue<string> Events { get; } = new();

    protected ConcurrentQueue<ExpandoObject> Data { get; } = new();

    protected static string Password { get; } = Server.CalculateMD5Hash("profile-secret");

    public virtual Task InitializeAsync()
    {
        Servers = LocalServers.Start();
        Facade = MakeFacade(new ServerParameters
        {
            Host = "127.0.0.1",
            Port = Game.GameEndPoint.Port,
            NetworkType = 1,
            Locale = "en",
        });
        return Task.CompletedTask;
    }

    public virtual async Task DisposeAsync()
    {
        foreach (var facade in mFacades)
        {
            facade.Disconnect();
        }

        // One more frame runs after the disconnects, while the host and the server both still
        // exist.
        Host.Step();
        Host.Dispose();
        await Servers.DisposeAsync();
    }

    /// <summary>
    /// Returns the facade without assigning it to Facade; a test that wants the helpers below to
    /// use it must assign it itself.
    /// </summary>
    protected Server MakeFacade(ServerParameters parameters)
    {
        var facade = new Server(parameters);

        // making it closed the previous facade, whose farewell events are not this one's
        Events.Clear();
        Data.Clear();
        mFacades.Add(facade);
        Record(facade);
        return facade;
    }

    protected void Record(Server facade)
    {
        facade.DataReceived += e => Data.Enqueue(e.Data!);
        // C# cannot pass an event as an argument, so each call supplies a small lambda that does
        // the subscribing.
        Track(facade, nameof(Server.ConnectionSucceeded), h => facade.ConnectionSucceeded += h);
        Track(facade, nameof(Server.ConnectionFailed), h => facade.ConnectionFailed += h);
        Track(facade, nameof(Server.LoginSucceeded), h => facade.LoginSucceeded += h);
        Track(facade, nameof(Server.LoginFailed), h => facade.LoginFailed += h);
        Track(facade, nameof(Server.RegistrationSuccess), h => facade.RegistrationSuccess += h);
        Track(facade, nameof(Server.RegistrationFailed), h => facade.RegistrationFailed += h);
        Track(facade, nameof(Server.NotEnoughtMoney), h => facade.NotEnoughtMoney += h);
        Track(facade, nameof(Server.NotEnoughtEnergy), h => facade.NotEnoughtEnergy += h);
        Track(facade, nameof(Server.NotEnoughtReputation), h => facade.NotEnoughtReputation += h);
        Track(facade, nameof(Server.RaceInitialized), h => facade.RaceInitialized += h);
    }

    /// <summary>One frame of the game: the clients deliver what they received.</summary>
    protected void Frame() => Host.Step();

    protected void Until(Func<bool> condition, string what) => Wait.Until(condition, Frame, what);

    protected int Count(string name) => Events.Count(e => e == name);

    protected List<ReceivedMessage> Received(ServerRole role, string type) =>
        Game.Received.Where(m => m.Role == role && m.Type == type).ToList();

    /// <summary>Connects, and registers and logs in the way the application object does.</summary>
    protected void ConnectAndLogIn(string networkId)
    {
        // Subscribed before connecting, so a first login for an unknown user leads to
        // registration. No second login is sent here; the last wait simply lasts until
        // LoginSucceeded is raised.
        Facade.LoginFailed += e =>
        {
            if (e.Data?["errorCode"] is "userNotFound")
            {
                Facade.RegisterUser("VK" + networkId, Password, 1, networkId, false);
            }
        };
        Facade.Connect();
        // Both waits look for exactly one event, so call this once per facade: names left in the
        // queue by an earlier call would upset the counts.
        Until(() => Count(nameof(Server.ConnectionSucceeded)) == 1, "the connection");
        Facade.LoginMD5(LoginName, Password, networkId);
        Until(() => Count(nameof(Server.LoginSucceeded)) == 1, "the login");
    }

    private void Track(Server facade, string name, Action<Server.ServerEventHandler> subscribe) =>
        subscribe(_ => Events.Enqueue(name));
}
